/*
 * Adds up a given team's stats and shows them in a dialog. The constructor makes one labelled box
 * per element plus one for the heart, which stands for recovery, and Show writes the sums into
 * them by key.
 */
namespace Tavrelin.Game.Collection;

/// <summary>A team's hit points, its attack in each element and its recovery.</summary>
public sealed class TeamStatDialog : Dialog
{
    /// <summary>
    /// Keyed by the names in Elements; Show looks them up without a check, so the constructor must
    /// fill one for each.
    /// </summary>
    readonly Dictionary<string, Label> totals = [];

    public TeamStatDialog() : base("team_stats_title")
    {
        Body.Add(new Row(12, new Picture("icons/hp", 64), HitPoints));
        HitPoints.Label.Style = Theme.Body;
        var grid = Body.Add(new Grid(3, 232, 104));
        foreach (var rune in Elements.All.Append(Elements.Heart))
        {
            totals[rune] = new Label(Theme.Heading, 124, 56).Dock(Side.Right, 8);
            grid.Add(new Box(Theme.Well, 220, 92).Holding(new Picture("runes/" + rune, 72).Dock(Side.Left, 12), totals[rune]));
        }
        AddText("team_stats_text").Style = Theme.Note;
    }

    public ProgressBar HitPoints { get; } = new(600, 54) { Value = 1 };

    public void Show(IReadOnlyList<MonsterData> team)
    {
        var hitPoints = team.Sum(monster => monster.hitPoint);
        // The bar stays full, so the sum appears on both sides: 1200 and 800 give "2000 / 2000".
        HitPoints.Label.Text = $"{hitPoints} / {hitPoints}";
        // An element that no member has shows 0; two members of one element with attack 300 and
        // 450 show 750.
        foreach (var element in Elements.All)
            totals[element].Text = Numbers.Plain(team.Sum(monster => monster.element == element ? monster.attack : 0));
        totals[Elements.Heart].Text = Numbers.Plain(team.Sum(monster => monster.recovery));
        Show();
    }
}
