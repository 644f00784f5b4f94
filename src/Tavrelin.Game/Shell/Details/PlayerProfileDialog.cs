/*
 * Shows the player's own avatar, name, rank and progress to the next rank, refilled from
 * PlayerData at each Show. The Details button gets its action from UIManager, which sets it before
 * showing the dialog.
 */
namespace Tavrelin.Game.Shell;

/// <summary>The player's own name and rank, and how far the next rank is.</summary>
public sealed class PlayerProfileDialog : Dialog
{
    public PlayerProfileDialog() : base("profile", 720)
    {
        Body.Add(new Node(InnerWidth, 250).Holding(new Shine(380), Avatar));
        Body.Add(NameText, RankText, ExpBar, Details);
    }

    public AvatarView Avatar { get; } = new(180);
    public Label NameText { get; } = new(Theme.Heading.OfSize(44), 620, 60);
    public Label RankText { get; } = new(Theme.Body.In(Theme.Yellow), 620, 42);
    public ProgressBar ExpBar { get; } = new(560, 44, Theme.BlueButton);
    public TextButton Details { get; } = new("player_details", Theme.GoldButton, 380);

    public void Show(PlayerData player)
    {
        Avatar.Set(player.avatar, player.GetRank());
        Avatar.SetFrame(player.vipType, name: NameText);
        NameText.Text = player.displayName;
        RankText.Text = $"{Terms.Translate("rank")} {player.GetRank()}";
        ExpBar.Value = Rank.Progress(player.exp);
        // The cast cuts the fraction off, so a value of 0.996 reads "99%" and only a full bar
        // reads "100%".
        ExpBar.Label.Text = $"{(int)(ExpBar.Value * 100)}%";
        Show();
    }
}
