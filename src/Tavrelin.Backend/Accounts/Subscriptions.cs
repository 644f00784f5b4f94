namespace Tavrelin.Backend.Accounts;

/// <summary>The daily gems of the VIP kinds. The game mails them to itself; the backend marks and counts the days.</summary>
static class Subscriptions
{
    const string File = "tables/subscriptions.json";

    static Kinds Table => Tables.Load<Kinds>(File);

    [Handles("GetMonthlySubscriptionData")]
    public static object GetData(EventContext context) => new { data = Table };

    [Handles("CheckDailyVIPRewards")]
    public static void MarkClaimed(EventContext context) => context.Player.Document.Set("isClaimVIPToday", 1);

    [OnNewDay]
    public static void CountDown(Player player, int daysPassed) =>
        player.Document.Set("vipDaysLeft", Math.Max(0, player.Document.Int("vipDaysLeft") - daysPassed));

    [ChecksContent]
    public static void Check(ContentCheck check) =>
        check.Require(Table is { Vip.Daily: > 0, SuperVip.Daily: > 0, DeluxeVip.Daily: > 0 }, File, "daily", "must be above 0");

    sealed record Kinds(Benefit Vip, Benefit SuperVip, Benefit DeluxeVip);

    sealed record Benefit(int Daily);
}
