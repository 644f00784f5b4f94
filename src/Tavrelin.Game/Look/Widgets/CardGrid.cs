namespace Tavrelin.Game.Look;

/// <summary>A scrolling grid of any length that only ever holds the cards in view, and reuses them as it scrolls.</summary>
public class CardGrid<TItem, TCard> : ScrollView where TCard : Node
{
    const float Margin = 8;

    readonly Dictionary<int, TCard> cards = [];

    /// <summary>How far its top stands below where it was built to.</summary>
    float lowered;
    readonly Stack<TCard> spare = [];
    readonly int columns;
    readonly Vector2 cell;
    readonly Func<TCard> create;
    Action<TCard, TItem> show = (_, _) => { };

    public CardGrid(float height, int columns, Vector2 cell, Func<TCard> create, string emptyTerm = "nothing_here_yet")
        : base(columns * cell.X + 2 * Margin, height, new Node())
    {
        (this.columns, this.cell, this.create, FullHeight) = (columns, cell, create, height);
        EmptyNote = Add(new Label(emptyTerm, Theme.Body.In(Theme.Lilac), Width - 80).Hidden());
    }

    public IReadOnlyList<TItem> Items { get; private set; } = [];

    /// <summary>The height that it was built with.</summary>
    public float FullHeight { get; }

    /// <summary>How far it scrolls past its last row.</summary>
    public float RoomAtEnd { get; init; }
    public Label EmptyNote { get; }

    /// <summary>Replaces the items, and stays where it is scrolled to as far as they reach.</summary>
    /// <param name="show">Sets a card up for an item. The card may have shown another item before.</param>
    public void Fill(IEnumerable<TItem> items, Action<TCard, TItem> show)
    {
        (Items, this.show) = ([.. items], show);
        EmptyNote.Visible = Items.Count == 0;
        Content.Size = new(Width, (Items.Count + columns - 1) / columns * cell.Y + 2 * Margin + RoomAtEnd);
        Offset = Math.Min(Offset, Range);
        FollowView();
        Refresh();
    }

    /// <summary>Sets the cards in view up again, as after a change of selection.</summary>
    public void Refresh()
    {
        foreach (var (index, card) in cards)
            show(card, Items[index]);
    }

    /// <summary>The cards in view.</summary>
    public IEnumerable<TCard> Cards => cards.Values;

    /// <summary>The card of an item; null while it is out of view.</summary>
    public TCard? CardAt(int index) => cards.GetValueOrDefault(index);

    /// <summary>Scrolls no further than it must to bring an item wholly into view.</summary>
    public void ScrollTo(int index)
    {
        var top = index / columns * cell.Y;
        Offset = Math.Min(top, Math.Max(Offset, top + cell.Y + 2 * Margin - Height));
        FollowView();
    }

    /// <summary>Where on the stage its top and its end stand as it was built, whatever it spans meanwhile.</summary>
    public (float Top, float End) Built => (WorldBounds.Max.Y + lowered, WorldBounds.Max.Y + lowered - FullHeight);

    /// <summary>
    /// Begins the view lower on the stage or ends it higher, within what it was built to span, clear of something that lies over
    /// its upper or its lower part; null for either keeps that end where it was built.
    /// </summary>
    public void Span(float? top, float? end)
    {
        var built = Built;
        var (from, to) = (Math.Min(built.Top, top ?? built.Top), Math.Max(built.End, end ?? built.End));
        var height = Math.Max(0, from - to);
        if (height == Height && built.Top - from == lowered)
            return;
        Y += (1 - Pivot.Y) * (Height - height) + from - (built.Top - lowered);
        (Height, lowered) = (height, built.Top - from);
        Offset = Math.Min(Offset, Range);
        FollowView();
    }

    protected override void Update(float seconds)
    {
        base.Update(seconds);
        FollowView();
    }

    void FollowView()
    {
        var first = Math.Max(0, (int)((Offset - Margin) / cell.Y)) * columns;
        var end = Math.Min(Items.Count, ((int)((Offset + Height) / cell.Y) + 1) * columns);
        foreach (var (index, card) in cards)
        {
            if (index >= first && index < end)
                continue;
            cards.Remove(index);
            spare.Push(card.Hidden());
        }
        for (var index = first; index < end; index++)
        {
            if (!cards.ContainsKey(index))
                Deal(index);
        }
    }

    void Deal(int index)
    {
        var card = cards[index] = spare.Count > 0 ? spare.Pop() : Content.Add(create());
        var (row, column) = Math.DivRem(index, columns);
        card.Anchor = Side.Top;
        card.At((column - (columns - 1) / 2f) * cell.X, -Margin - (row + 0.5f) * cell.Y);
        show(card, Items[index]);
        card.Show();
    }
}

/// <summary>Monster cards, five to a row.</summary>
public sealed class MonsterGrid(float height, string emptyTerm = "no_monsters_here")
    : CardGrid<MonsterData, MonsterCard>(height, 5, new(MonsterCard.CellWidth, MonsterCard.CellHeight), () => new(), emptyTerm)
{
    public Action<MonsterData>? Tapped { get; set; }
    public Action<MonsterData>? Held { get; set; }

    /// <summary>Switches the marks of a card on, after it has been given its monster.</summary>
    public Action<MonsterCard, MonsterData>? Mark { get; set; }

    public void Fill(IEnumerable<MonsterData> monsters) => Fill(monsters, (card, monster) =>
    {
        card.Set(monster);
        card.onClick = () => Tapped?.Invoke(monster);
        card.onLongPress = () => Held?.Invoke(monster);
        Mark?.Invoke(card, monster);
    });
}
