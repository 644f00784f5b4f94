namespace Tavrelin.Game.Home;

/// <summary>The board of the login streak, whose days repeat for as long as the streak lasts.</summary>
public sealed class ConsecutiveLoginDialog : Dialog
{
    readonly Column days = new(12);
    List<List<string>> rewardsByDay = [];

    public ConsecutiveLoginDialog() : base("streak_title")
    {
        Body.Add(new Row(14, new Picture("icons/calendar", 84), Header));
        Body.Add(days);
        Body.Add(Claim);
    }

    public Label Header { get; } = new(Theme.Heading, 420, 64);
    public TextButton Claim { get; } = new("get_reward", Theme.GoldButton, 380, 104);
    public IEnumerable<StreakDay> Days => days.Children.Cast<StreakDay>();

    public void Show(List<List<string>> rewardsByDay)
    {
        this.rewardsByDay = rewardsByDay;
        Draw();
        Show();
    }

    /// <summary>Shows today's reward as claimed, and stamps its tick.</summary>
    public void ShowClaimed()
    {
        if (rewardsByDay.Count == 0)
            return;
        Draw();
        var day = Days.ElementAt((Player.consecutiveLogin - 1) % rewardsByDay.Count);
        day.IsClaimed = true;
        day.Tick.Hide();
        Run(DailyGift.Stamp(day.Tick));
    }

    void Draw()
    {
        var count = rewardsByDay.Count;
        var today = Player.consecutiveLogin % count;
        var isClaimed = Player is { checkConsecutiveLogin: not 0, consecutiveLogin: > 0 };
        var isAllClaimed = today == 0 && isClaimed;
        // Once claimed, the day to look at is the one just claimed, as on the gift board.
        var highlighted = isClaimed ? (today + count - 1) % count : today;
        Header.Text = Terms.Translate("you_consecutively_logged_in_for_days", ("1", Player.consecutiveLogin));
        days.DestroyChildren();
        foreach (var (i, rewards) in rewardsByDay.Index())
        {
            var row = days.Add(new StreakDay(i + 1, rewards, InnerWidth));
            row.Tick.Visible = row.IsClaimed = i < today || isAllClaimed;
            row.Style = i == highlighted ? Theme.ActiveCard : Theme.Card;
        }
        Claim.Clicked = () => Menu.ClaimConsecutiveLoginReward(rewardsByDay[today]);
        // Greyed once claimed, yet still pressable: a second press says to come back tomorrow.
        Claim.Greyed = Player.checkConsecutiveLogin != 0;
    }
}

/// <summary>One day of the streak board.</summary>
public sealed class StreakDay : Box
{
    public StreakDay(int day, List<string> rewards, float width) : base(Theme.Card, width, 136)
    {
        Add(new Label(Theme.Heading, 160, 60) { Text = Terms.Translate("day_x", ("x", day)) }.Dock(Side.Left, 14));
        Add(new Row(10, [.. rewards.Select(Slot)]).Dock(Side.Left, 184));
        Add(Tick.Dock(Side.Right, 22));
    }

    /// <summary>A claimed day's rewards are veiled as the gift board's are, so only the days still to come read bright.</summary>
    public bool IsClaimed
    {
        get => veils.Count > 0 && veils[0].Visible;
        set => veils.ForEach(veil => veil.Visible = value);
    }

    readonly List<Node> veils = [];

    /// <summary>The tick in its frame. A day not yet claimed shows neither, so no empty box waits to be ticked.</summary>
    public Node Tick { get; } = new Box(Theme.Well, 84, 84).Holding(new Picture("icons/check", 76));

    Node Slot(string reward)
    {
        var picture = new Picture(70) { Sprite = Menu.GetRewardThumbnail(reward), Y = 14 };
        picture.FitLongerSide(70);
        var amount = new Label(Theme.Caption, 120, 34) { Text = Reward.Parse(reward).AmountText };
        var veil = new Box(Theme.Dim with { Radius = 22 }, 124, 110) { Visible = false };
        veils.Add(veil);
        return new Box(Theme.Well, 124, 110).Holding(picture, amount.Dock(Side.Bottom, 0, 2), veil);
    }
}
