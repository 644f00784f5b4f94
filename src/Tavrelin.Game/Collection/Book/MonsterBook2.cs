/*
 * Drives the monster book: a tab picks an element, whose short codes fill the card grid, and a
 * card opens a detail dialog. Cards are drawn at once from the found list at hand, and redrawn
 * when the server's list arrives. The chosen element outlives a closing of the screen, so the book
 * reopens on the same page.
 */
namespace Tavrelin.Game.Collection;

/// <summary>Every monster of the game by element, greyed until the player has found it.</summary>
[MenuScreen(nameof(UIManager.monsterBook))]
public sealed class MonsterBook2() : Controller<MonsterBookView>(new())
{
    static readonly Color notFound = Color.Bytes(150, 150, 150);

    public string currentElement = Elements.Fire;
    public List<string> monsterFoundList = [];

    Routine? detailWait;

    public void ShowMonstersInElement(string element)
    {
        // Scrolls to the top only for a different element; reopening the same page leaves the
        // scroll offset alone.
        if (element != currentElement)
            View.content.Offset = 0;
        currentElement = element;
        SetGroupNavigation(element);
        // An element without a page gives an empty grid.
        View.content.Fill(BookRoster.monstersByElements.GetValueOrDefault(element, []), ShowCard);
    }

    public void SetGroupNavigation(string element)
    {
        foreach (var tab in View.Tabs)
            tab.Highlight.Visible = tab.Element == element;
    }

    public void GetMonsterFoundedList() => Menu.Load(new ServerEvent("getMonsterFounded"), reply =>
    {
        // A reply without a list counts as nothing found, which greys every card.
        monsterFoundList = reply.GetStringList("list") ?? [];
        View.content.Refresh();
    });

    /// <summary>Shows the monster at its best: at its level cap and fully fused.</summary>
    public static IEnumerable<Wait> ShowDetail(string code)
    {
        // The same object goes to the request and then to the dialog, which opens only if the
        // request succeeded.
        var sample = new MonsterData { shortCode = code, exp = FusionRules.MostPoints };
        var request = Backend.GetMonsterData(sample, isSample: true);
        yield return Wait.Until(() => request.IsDone);
        if (request.Succeeded)
            Menu.ShowMonsterDetailDialog(sample);
    }

    protected override void OnCreated()
    {
        View.Top.Back.Clicked = Menu.BackBtn;
        foreach (var tab in View.Tabs)
            tab.Clicked = () => ShowMonstersInElement(tab.Element);
    }

    protected override void OnShown()
    {
        ShowMonstersInElement(currentElement);
        GetMonsterFoundedList();
    }

    void ShowCard(MonsterCard card, string code)
    {
        card.SetSpecies(code);
        card.Level.Bind(() => GameNames.Level(MonsterList.instance.GetMaxLevel(code)));
        card.Portrait.Tint = monsterFoundList.Contains(code) ? Color.White : notFound;
        card.Portrait.Greyed = !monsterFoundList.Contains(code);
        card.onClick = () =>
        {
            // Drops the wait for a card pressed earlier, so that two quick presses do not open two
            // dialogs.
            detailWait?.Stop();
            detailWait = Run(ShowDetail(code));
        };
    }
}
