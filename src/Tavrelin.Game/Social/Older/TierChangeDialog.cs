namespace Tavrelin.Game.Social;

/// <summary>Announces that the player has gone up or down a tier.</summary>
public sealed class TierChangeDialog : NoticeDialog
{
    readonly Picture badge = new(150);

    public TierChangeDialog() : base("arena_title") => Body.Insert(0, new Node(300, 200).Holding(new Shine(300), badge));

    public void Show(int change, int tier)
    {
        if (change is 1 or -1)
            Message.Term = change == 1 ? "ระดับเพิ่มขึ้น" : "ระดับลดลง";
        badge.Sprite = GameArt.RankBadge("arena", tier);
        Show();
    }
}
