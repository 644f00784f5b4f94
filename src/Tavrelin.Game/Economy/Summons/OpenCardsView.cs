namespace Tavrelin.Game.Economy;

/// <summary>Where a summon's cards are dealt: one large card, or up to ten in rows of three, four and three.</summary>
public sealed class OpenCardsView : Node
{
    const float Pitch = 216, RowPitch = 320, Middle = 70, SingleScale = 2.3f;

    static readonly int[] Rows = [3, 4, 3];

    static readonly Vector2[] Places =
    [
        .. Rows.SelectMany((count, row) => Enumerable.Range(0, count)
            .Select(column => new Vector2((column - (count - 1) / 2f) * Pitch, Middle + (1 - row) * RowPitch))),
    ];

    readonly TitleRibbon title = new TitleRibbon("", 600).Dock(Side.Top, 0, 60);
    readonly Box flash = new Box(new(Color.White)) { Opacity = 0 }.Stretched();

    public OpenCardsView() : base(Stage.Width, Stage.Height)
    {
        Add(new Backdrop("summon") { Tint = new(0.6f, 0.55f, 0.75f) }.Scaled(1.06f), title, Hint.At(0, -500));
        Add(new Node().Holding([.. cards]), piggyBankGroup.At(0, -560));
        Add(openAllBtn.At(0, -650), backButton.At(-215, -650), summonAgainBtn.At(175, -650), flash);
    }

    public List<SummonCard> cards { get; } = [.. Places.Select(_ => new SummonCard().Hidden())];

    public Label Hint { get; } =
        new Label("summon_tap_cards", Theme.Heading, 820, 60).With(new WarningTextAnimate { stopAlpha = 0.6f });

    /// <summary>The orbs saved so far. Nothing spends them yet, so the reveal keeps this hidden.</summary>
    public ProgressBar piggyBankGroup { get; } = new(480, 44, Theme.GoldButton);

    public TextButton openAllBtn { get; } = new("summon_open_all", Theme.GoldButton, 400, 116);

    public TextButton backButton { get; } = new TextButton("summon_back", width: 320, height: 116, icon: "icons/back").Hidden();

    public PriceButton summonAgainBtn { get; } = new PriceButton("gems", "summon_again", width: 400, height: 116).Hidden();

    /// <summary>Sends a card for each entry to its place.</summary>
    /// <returns>How many cards were dealt.</returns>
    public int SetCards(List<string> entries, string kind)
    {
        title.Label.Term = SummonKind.TitleTerm(kind);
        flash.Opacity = 0;
        Hint.Show();
        cards.ForEach(card => card.Hide());
        foreach (var (card, entry, place) in cards.Zip(entries, Places))
        {
            (card.x_position, card.y_position) = entries.Count == 1 ? (0, Middle) : (place.X, place.Y);
            card.At(0, -270).Scaled(entries.Count == 1 ? SingleScale : 1);
            card.Fill(entry, kind);
            card.Show();
        }
        return Math.Min(entries.Count, cards.Count);
    }

    /// <summary>The whole table answers to an epic or a legendary card.</summary>
    public void Resound(CardGrade? grade)
    {
        if (grade is not { Rank: > 1 })
            return;
        SoundManager.instance.PlayEffect4(grade == CardGrade.Legendary ? "Effects/levelUp" : "Effects/firework");
        this.Shake(7 * grade.Rank, 0.5f);
        flash.Tint = grade.Color;
        Tween(0.5f, t => flash.Opacity = 0.17f * grade.Rank * (1 - t));
        if (grade != CardGrade.Legendary)
            return;
        foreach (var (index, position) in Celebration.FireworkPositions.Index())
            After(0.3f + 0.2f * index, () => Celebration.Firework(this, position));
    }
}
