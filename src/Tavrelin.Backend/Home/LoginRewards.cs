namespace Tavrelin.Backend.Home;

/// <summary>The count of a player's logins, the seven-day gift and the streak. The game books the rewards.</summary>
public sealed class LoginRewards : IDocument
{
    const string File = "tables/login-rewards.json";
    const string GiftTaken = "dailyLogin", StreakTaken = "checkConsecutiveLogin", Streak = "consecutiveLogin";
    const int GiftDays = 7;

    public static string Kind => "loginRewards";

    public int GiftsClaimed { get; set; }

    /// <summary>The <see cref="PlayerDocument.Day"/> of the last login that was counted.</summary>
    public int LastDayCounted { get; set; }

    static Boards Table => Tables.Load<Boards>(File);

    [Handles("AddLoginQuestProgress")]
    internal static void CountLogin(EventContext context)
    {
        var (days, today) = (context.Player.Get<LoginRewards>(), context.Player.Document.Day);
        if (days.LastDayCounted == today)
            return;
        days.LastDayCounted = today;
        context.Progress.Count(Counters.Login);
        context.Progress.Count(Counters.LoginTask);
    }

    [Handles("CheckDailyGift")]
    internal static object CheckGift(EventContext context)
    {
        // On the eighth day the game asks before it has counted that login, and a board would begin again at day 1.
        var day = context.Player.Get<LoginRewards>().GiftsClaimed;
        var isOver = day >= GiftDays && context.Player.Document.Int(GiftTaken) == 0;
        return new { data = isOver ? null : new { day, rewards = Table.Gift } };
    }

    [Handles("GetDailyGift")]
    internal static void ClaimGift(EventContext context)
    {
        if (context.Player.Document.Int(GiftTaken) != 0)
            return;
        context.Player.Document.Set(GiftTaken, 1);
        context.Player.Get<LoginRewards>().GiftsClaimed++;
    }

    [Handles("CheckConsecutiveLoginRewards")]
    internal static object CheckStreak(EventContext context) =>
        new { data = new { rewards = Table.Streak.Select(rewards => new { rewards }) } };

    [Handles("ClaimConsecutiveLoginReward")]
    internal static void ClaimStreak(EventContext context)
    {
        var document = context.Player.Document;
        Refusal.Unless(document.Int(StreakTaken) == 0, "reward", "ALREADY_CLAIMED");
        document.Set(StreakTaken, 1);
        document.Add(Streak, 1);
    }

    /// <summary>A whole day away ends the streak. A day of play without a claim only holds it up.</summary>
    [OnNewDay]
    internal static void BreakStreak(Player player, int daysPassed)
    {
        if (daysPassed > 1)
            player.Document.Set(Streak, 0);
    }

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        check.Require(Table.Gift.Count == GiftDays, File, "gift", "needs seven rewards");
        check.Require(Table.Streak.Count > 0 && Table.Streak.All(day => day.Count > 0), File, "streak", "needs rewards each day");
        check.RequireShown(Table.Gift, ShownRewards.Gift, File, "gift");
        check.RequireShown(Table.Streak.SelectMany(day => day), ShownRewards.Thumbnails, File, "streak");
    }

    sealed record Boards(IReadOnlyList<string> Gift, IReadOnlyList<IReadOnlyList<string>> Streak);
}
