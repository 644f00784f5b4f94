/*
 * Shows the badge and name of the league the player now belongs to, under a title that tells the
 * direction of the move.
 */
namespace Tavrelin.Game.Modes;

/// <summary>Tells of a move to another league of the boss raid.</summary>
public sealed class BossRankUpdateDialog : NoticeDialog
{
    readonly Picture badge = new(200);

    public BossRankUpdateDialog() : base("boss_title")
    {
        Body.Insert(0, new Node(300, 230).Holding(new Shine(340), badge));
        Message.Style = Theme.Title;
    }

    public void Show(int rank, int change)
    {
        // A change of 1 or -1 picks the title; other values leave it as it stands.
        if (change is 1 or -1)
            Title.Term = change == 1 ? "ระดับเพิ่มขึ้น" : "ระดับลดลง";
        badge.Sprite = GameArt.RankBadge("boss", rank);
        Message.Text = GameNames.League(rank);
        Show();
    }
}
