/*
 * Shows progress towards the next win-streak reward and lets the player claim it. Set takes the
 * streak and the backend's progress, draws the ladder and arms the bubble through Offer. A claim
 * first disarms the bubble, then asks the backend, books the rewards and redraws the ladder with
 * the next target.
 */
namespace Tavrelin.Game.Social;

/// <summary>The win-streak ladder: the way to the next step, and the bubble that claims its reward.</summary>
public sealed class WinStreakPanel : Panel
{
    /// <summary>
    /// A target of this size or more means that the ladder is finished, and is not itself shown.
    /// </summary>
    const int FinishedTarget = 100;

    static readonly Color Waiting = Color.Bytes(0, 237, 255), Ready = Color.Bytes(255, 189, 0);

    readonly Picture prize = new("icons/gems", 66);
    readonly Badge claimMark = new();

    public WinStreakPanel() : base(820, 140)
    {
        winStreakRewardBubble.Add(prize.At(0, 16), Amount.At(0, -30), claimMark.Dock(Side.TopRight, -8, -8));
        Add(winStreakTitle.Dock(Side.TopLeft, 36, 20), winStreakBar.Dock(Side.BottomLeft, 32, 26));
        Add(winStreakRewardBubble.Dock(Side.Right, 20).Hidden());
    }

    public Label winStreakTitle { get; } = new("win_streak", Theme.Body.OfSize(32).Left, 600, 48);
    public ProgressBar winStreakBar { get; } = new(630, 38, Theme.GoldButton);
    public PlateButton winStreakRewardBubble { get; } = new(Theme.Paper with { Radius = 99 }, 120, 120) { Name = "streakReward" };
    public Label Amount { get; } = new(Theme.Body.OfSize(28) with { OutlineWidth = 4 }, 100, 40);

    public void Set(int winStreak, ScriptData progress)
    {
        var target = progress.RequireInt("target");
        // Wins beyond the target are not counted: a streak of 7 with a target of 5 shows 5 / 5.
        var streak = Math.Min(winStreak, target);
        ShowLadder(streak, target);
        if (target >= FinishedTarget)
            return;

        var rewards = progress.GetStringList("rewards") ?? [];
        prize.Sprite = GameArt.Of(Reward.Parse(rewards[0]));
        // The amount stands before the dot, so "50.gems" gives "x50".
        Amount.Text = "x" + rewards[0].Split('.')[0];
        winStreakRewardBubble.Show();
        // The bubble is disarmed before the request goes out, so a second tap while waiting brings
        // up the explanation and not another claim.
        Offer(streak < target ? null : () =>
        {
            Offer(null);
            ClaimWinStreakReward(rewards, streak);
        });
    }

    /// <summary>
    /// The streak passed in is the capped one, so after a claim at 5 with a next target of 10 the
    /// ladder reads 5 / 10 and the bar is half full.
    /// </summary>
    public void ClaimWinStreakReward(List<string> rewards, int winStreak) =>
        // The backend has moved the ladder on, so the step is booked even if the player has left the menu meanwhile.
        BackendManager.Request(new ServerEvent("claimArenaWinStreakReward"), this,
            book: _ => Claims.Receive(rewards, GameTypes.Arena), show: reply => ShowLadder(winStreak, reply.RequireInt("nextTarget")));

    void Offer(Action? claim)
    {
        // Null means that the step is not reached yet: the bubble takes the waiting colour, loses
        // its mark and only explains itself.
        winStreakRewardBubble.Plate.Tint = claim is null ? Waiting : Ready;
        claimMark.Visible = claim is not null;
        winStreakRewardBubble.Clicked = claim ?? (() => Menu.ShowMessageDialog("reward_for_consecutive_win"));
    }

    void ShowLadder(int streak, int target)
    {
        // A finished ladder is drawn as 5 / 5, which fills the bar, and has no bubble because
        // nothing is left to claim.
        if (target >= FinishedTarget)
        {
            (streak, target) = (5, 5);
            winStreakRewardBubble.Hide();
        }
        winStreakTitle.Bind(() => $"{Terms.Translate("win_streak")} {streak} / {target}");
        winStreakBar.Value = (float)streak / target;
    }
}
