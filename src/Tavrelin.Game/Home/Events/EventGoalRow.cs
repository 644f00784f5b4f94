/*
 * Shows one event goal with its reward tiles and its state. The bar, the claim button and the
 * claimed mark share the lower left corner, and the conditions on their visibility let at most one
 * show. The constructor sets the first state; ShowClaimed can be called again once a claim has
 * gone through.
 */
namespace Tavrelin.Game.Home;

/// <summary>A goal beside its rewards. Under its text stands the bar, the claim button or the claimed mark.</summary>
public sealed class EventGoalRow : Box
{
    public const float RowWidth = 788;

    public EventGoalRow(EventGoal goal, Action<EventGoalRow> claim) : base(Theme.Card, RowWidth, 148)
    {
        Goal = goal;
        Add(new Label(Theme.Body.OfSize(28).Left, 410, 60) { Text = goal.Text }.Dock(Side.TopLeft, 24, 8));
        Add(Bar.Dock(Side.BottomLeft, 22, 28), Claim.Dock(Side.BottomLeft, 22, 14), ClaimedMark.Dock(Side.BottomLeft, 22, 20));
        var slots = Add(new Row(8).Dock(Side.Right, 16));
        foreach (var reward in goal.Rewards)
            Menu.SetItemIcon(reward, slots.Add(new RewardTile(106)));

        // The cast avoids whole-number division, which would give 0 for 3 of 10 instead of 0.3.
        Bar.Value = (float)goal.Progress / goal.Target;
        Bar.Label.Text = $"{goal.Progress} / {goal.Target}";
        Bar.Visible = !goal.IsReached;
        // Hands over the row itself, so the handler can read its Goal and update its state.
        Claim.Clicked = () => claim(this);
        ShowClaimed(goal.IsClaimed);
    }

    public EventGoal Goal { get; }
    public ProgressBar Bar { get; } = new(400, 40);
    public TextButton Claim { get; } = new("get_reward", Theme.GoldButton, 240, 68);
    public Row ClaimedMark { get; } = new(8, new Picture("icons/check", 52), new Label("completed", Theme.Body.In(Theme.Good)));

    /// <summary>
    /// An unreached goal shows neither button nor mark, whatever the argument. The bar is left
    /// alone, as the goal's progress is fixed for the life of the row.
    /// </summary>
    public void ShowClaimed(bool isClaimed)
    {
        ClaimedMark.Visible = Goal.IsReached && isClaimed;
        Claim.Visible = Goal.IsReached && !isClaimed;
        // Reads the button's visibility, so it must follow the line that sets it.
        Style = Claim.Visible ? Theme.ActiveCard : Theme.Card;
    }
}
