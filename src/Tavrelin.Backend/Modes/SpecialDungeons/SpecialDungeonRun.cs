/*
 * Keeps a player's progress for one week and answers the requests to show it, record a win and
 * mark a reward as claimed. The handlers reach the run through Of, which asks for the current
 * week's, so progress does not carry over. Beat has to record a day before Claim accepts it, and
 * both change the run only after their refusals have passed. Describe builds the same reply for
 * the login data and the direct request.
 */
namespace Tavrelin.Backend.Modes;

/// <summary>A player's way up this week's special dungeon, of which one more day opens every midnight.</summary>
public sealed class SpecialDungeonRun : IPeriodDocument
{
    public static string Kind => "specialDungeon";

    public int PeriodIndex { get; set; }

    /// <summary>Days are beaten in order, so their number tells which.</summary>
    public int Beaten { get; set; }

    public List<int> Claimed { get; init; } = [];

    public static SpecialDungeonRun Of(Player player) => player.Get<SpecialDungeonRun>(Period.Week(player.Context.Now));

    [AddsToLogin]
    internal static void AddToLogin(Player player, ScriptData document) => document["specialDungeonData"] = Describe(player);

    [Handles("GetSpecialDungeonData")]
    internal static object Get(EventContext context) => new { data = Describe(context.Player) };

    [Handles("beatSpecialDungeon")]
    internal static void Beat(EventContext context)
    {
        var run = Of(context.Player);
        var day = context.Attributes.Int("day", min: 1);
        // A day already beaten is accepted again and changes nothing, while a new one must be both
        // next in order and open. With two beaten on the third day of the week, day 3 passes and
        // day 4 is refused.
        Refusal.Unless(day <= run.Beaten || (day == run.Beaten + 1 && day <= OpenDays(context.Now)), "day", "NOT_PLAYABLE");
        run.Beaten = Math.Max(run.Beaten, day);
    }

    [Handles("ClaimSpecialDungeonReward")]
    internal static void Claim(EventContext context)
    {
        var run = Of(context.Player);
        var day = context.Attributes.Int("day", min: 1);
        Refusal.Unless(day <= run.Beaten, "day", "NOT_BEATEN");
        Refusal.Unless(!run.Claimed.Contains(day), "day", "ALREADY_CLAIMED");
        // Only the claim is noted here, and the day number in the list is what makes a second
        // claim fail.
        run.Claimed.Add(day);
    }

    /// <summary>
    /// Days drops the fraction, so 30 hours into the week gives 1 + 1 = 2 open days.
    /// </summary>
    static int OpenDays(DateTimeOffset now) => (now - Period.Week(now).Start).Days + 1;

    static object Describe(Player player)
    {
        var now = player.Context.Now;
        var week = Period.Week(now);
        var theme = week.Pick(SpecialDungeonTable.Current.Events);
        var run = Of(player);
        return new
        {
            timeLeft = week.TimeLeft(now),
            dungeons = new
            {
                theme.Background,
                theme.Mechanics,
                featureImage = theme.Feature,
                unlock = OpenDays(now),
                beatDungeons = Enumerable.Range(1, run.Beaten),
                claimedRewards = run.Claimed,
                dungeonData = SpecialDungeonTable.Current.Rewards.Select((reward, index) => Day(index + 1, reward)).ToList(),
            },
        };

        object Day(int day, string reward)
        {
            // Enemies are mustered for the next unbeaten day alone, even if it is not open yet.
            // Other days carry null, as do all of them once the last is beaten.
            var guards = day == run.Beaten + 1 ? Guards(theme, day, player.Document.Dungeon) : null;
            return new { day, reward, guards?.Wave, guards?.Enemies };
        }
    }

    /// <summary>The week begins well behind the player's place in the campaign, and ends about there or beyond.</summary>
    static Garrison Guards(SpecialDungeonTheme theme, int day, int cleared) => Garrison.Muster(
        Species.Code(theme.Feature, 1 + day / 3),
        [.. theme.Dwellers.Select(line => Species.Code(line, 1 + day / 4))],
        order: cleared * (12 + day) / 20 + 2 * day,
        turn: 1,
        SpecialDungeonTable.Current.Ferocity[day - 1],
        usesSkill: day > 1);
}
