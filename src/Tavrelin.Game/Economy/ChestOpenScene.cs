namespace Tavrelin.Game.Economy;

/// <summary>
/// Presents the contents of an opened chest: a card for each tap, then all of them together. It grants nothing; its host has
/// booked the items, and knows that the presentation is over when the view is hidden again.
/// </summary>
public sealed class ChestOpenScene() : Controller<ChestOpenView>(new ChestOpenView()), IBackHandler
{
    const float HalfTurn = 0.25f, Rise = 0.25f;
    const string chestAppearSfx = "Effects/chestappear", chestOpenSound = "Effects/chestopen";

    public string chestType = "";
    public List<string> itemsInChest = [];

    /// <summary>The next card; the number of items once all are turned, and one more while the summary is shown.</summary>
    public int cursor { get; private set; }
    public bool isAnimatedCard { get; private set; }
    public ChestModel? currentChest { get; private set; }

    public void Present(string type, List<string> items)
    {
        View.Hide();
        (chestType, itemsInChest) = (type, items);
        View.Show();
    }

    protected override void OnShown()
    {
        (cursor, isAnimatedCard) = (0, false);
        View.Reset(GameNames.Chest(chestType));
        Run(BringChest());
    }

    protected override void OnHidden() => currentChest = null;

    protected override void Update(float seconds)
    {
        if (Stage.Input.WentDown)
            Advance();
    }

    bool IBackHandler.OnBack()
    {
        Advance();
        return true;
    }

    void Advance()
    {
        if (isAnimatedCard)
            return;
        if (cursor < itemsInChest.Count)
            Run(TurnCard());
        else if (cursor == itemsInChest.Count)
            ShowSummary();
        else
            View.Hide();
    }

    IEnumerable<Wait> BringChest()
    {
        yield return Wait.Seconds(0.35f);
        if (ChestKind.Find(chestType) is { } kind)
            currentChest = View.ChestPlace.Add(new ChestModel(kind).At(0, -500));
        // Without a chest to wait for, a card may be up already.
        if (cursor == 0 && (currentChest is not null || !isAnimatedCard))
            View.cardNoti.ShowCount(itemsInChest.Count);
        yield return Wait.Seconds(0.1f);
        SoundManager.instance.PlayEffect(chestAppearSfx);
    }

    IEnumerable<Wait> TurnCard()
    {
        var card = View.card;
        isAnimatedCard = true;
        card.Fill(Reward.Parse(itemsInChest[cursor]));
        if (ChestKind.Find(chestType) is not null)
            yield return Wait.Until(() => currentChest is not null);
        currentChest?.Reopen();
        SoundManager.instance.PlayEffect(chestOpenSound);
        card.Show();
        View.cardNoti.ShowCount(itemsInChest.Count - cursor - 1);
        yield return Wait.Tween(HalfTurn, t => card.At(0, 400 * t).Turn(90 * t, size: 0.5f + 0.5f * t));
        yield return Wait.Tween(HalfTurn, t => card.Turn(90 + 90 * t, size: 1));
        isAnimatedCard = false;
        cursor++;
    }

    void ShowSummary()
    {
        cursor++;
        View.card.Hide();
        currentChest?.MoveTo(currentChest.Position + new Vector2(0, 200), Rise);
        foreach (var item in itemsInChest.Select(Reward.Parse).Where(ChestCard.CanShow))
            View.Summary.Put(item);
        View.itemsGroup.Show();
        View.itemsGroup.MoveTo(new(0, 70), Rise);
    }
}
