namespace Tavrelin.Game.Shell;

/// <summary>The menu's one dialog for a short message.</summary>
public sealed class MessageDialog : NoticeDialog
{
    public MessageDialog() : base("notice_title") => Message.Style = Theme.Body.OfSize(34);
}

/// <summary>A notice under a shining picture.</summary>
public class PictureDialog : NoticeDialog
{
    public PictureDialog(string titleTerm, string picture, string term, string buttonTerm = "ok")
        : base(titleTerm, term, buttonTerm) => Body.Insert(0, Showpiece(picture));

    /// <summary>A picture in front of turning rays, to head a dialog's body.</summary>
    public static Node Showpiece(string picture) => new Node(300, 230).Holding(new Shine(340), new Picture(picture, 200));
}

/// <summary>Says that gems are short, and leads to where they are had.</summary>
public sealed class NotEnoughGemsDialog : PictureDialog
{
    public NotEnoughGemsDialog() : base("need_gems_title", "piles/gems3", "need_gems_text", "need_gems_button") =>
        Button.Clicked = () => Menu.ShowBuyGems();
}

/// <summary>Says that gold is short, and leads to the gold exchange.</summary>
public sealed class NotEnoughGoldDialog : PictureDialog
{
    public NotEnoughGoldDialog() : base("need_gold_title", "piles/gold3", "need_gold_text", "need_gold_button") =>
        Button.Clicked = () => Menu.ShowBuyGold();
}

public sealed class GuildWarRunningDialog() : PictureDialog("war_running_title", "icons/war", "war_running_text");

public sealed class GuildWarWaitingDialog() : PictureDialog("war_waiting_title", "icons/clock", "war_waiting_text");

/// <summary>Counts down to the opening of the boss raid.</summary>
public sealed class TimeBeforeEventStartDialog : PictureDialog
{
    public TimeBeforeEventStartDialog() : base("raid_waiting_title", "icons/boss", "raid_waiting_text")
    {
        Button.Layer = 1;
        Body.Add(new Box(Theme.Well, 400, 90).Holding(Time));
    }

    public TimeCounter Time { get; } = new(Theme.Title, 380, 70) { shouldHavePreText = false };

    public void Show(ScriptData timeLeft)
    {
        Show();
        Time.StopTimer();
        Time.SetTimer(timeLeft);
    }
}
