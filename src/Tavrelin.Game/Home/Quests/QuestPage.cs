/*
 * Gives the quest pages their tabs, badge dots and list handling. The constructor wires all three
 * tabs, after which a derived page calls MakeCurrent on its own tab to take that click away again.
 * The dots follow three counters on Player, so a page updates its counter before it calls ShowRows
 * or UpdateBadges.
 */
namespace Tavrelin.Game.Home;

/// <summary>What the three pages of the quest area do alike: the tabs, their dots and the wording of a goal.</summary>
public abstract class QuestPage<TView> : Controller<TView> where TView : QuestPageView
{
    protected QuestPage(TView view) : base(view)
    {
        View.Top.Back.Clicked = Menu.BackBtn;
        View.Daily.Clicked = Menu.ShowQuest;
        View.Weekly.Clicked = Menu.ShowWeeklyQuests;
        View.Achievements.Clicked = Menu.ShowNormalQuest;
    }

    public Node content => View.List.Content;
    public Badge dailyQuestNoti => View.Daily.Dot;
    public Badge weeklyQuestNoti => View.Weekly.Dot;
    public Badge normalQuestNoti => View.Achievements.Dot;

    public void SetNoti()
    {
        dailyQuestNoti.Visible = Player.dailyQuestNoti > 0;
        weeklyQuestNoti.Visible = Player.weeklyQuestNoti > 0;
        normalQuestNoti.Visible = Player.questNoti > 0;
    }

    /// <summary>As "Open a chest 3 times".</summary>
    protected static string Times(string? term, int target) =>
        $"{(term is null ? "" : Terms.Translate(term))} {target} {Numbers.Counted("times", target)}";

    protected override void OnLanguageChanged()
    {
        // Row texts are translated when the rows are built, so a shown page loads anew.
        if (IsShown)
            OnShown();
    }

    protected override void OnHidden() => content.DestroyChildren();

    protected void ShowRows(IEnumerable<QuestRow> rows)
    {
        // A reply can arrive after the page was left; its rows are then dropped, but the badges
        // are still refreshed.
        if (IsShown)
        {
            View.List.Fill(rows);
            View.List.Offset = 0;
        }
        UpdateBadges();
    }

    protected void UpdateBadges()
    {
        Stage.Find<UIManager>()?.UpdateQuestNoti();
        SetNoti();
    }
}
