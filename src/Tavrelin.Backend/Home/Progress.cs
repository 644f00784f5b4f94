/*
 * Names the things that are counted and routes each count to its store. Handlers call
 * Progress.Count, which raises either an achievement counter on the player document or the current
 * day's and week's task boards, then runs the progress hooks. Special event progress takes a
 * separate path: the game sends it, and AddSpecialEventProgress passes it to hooks of its own
 * without touching those counters.
 */
namespace Tavrelin.Backend.Home;

/// <summary>What <see cref="Progress"/> counts: achievement counters in lower case, task keys in upper.</summary>
public static class Counters
{
    public const string Login = "login";
    public const string Clear = "clear";
    public const string Gacha = "gacha";
    public const string Evolve = "evolve";
    public const string Fuse = "fuse";
    public const string Beat = "beat";
    public const string DailyDungeon = "dailydun";
    public const string BossRaid = "bossraid";
    public const string Chest = "chest";

    /// <summary>
    /// Differs from Login only in its capital, and the comparison in Count is case-sensitive:
    /// "login" raises the achievement, "Login" the tasks.
    /// </summary>
    public const string LoginTask = "Login";
    public const string PlayDungeons = "PlayDungeons";
    public const string PlayArena = "PlayArena";
    public const string PlayTower = "PlayTower";
    public const string PlayTitanMode = "PlayTitanMode";
    public const string OpenChest = "OpenChest";
    public const string OpenPremiumGacha = "OpenPremiumGacha";
    public const string UpgradeMonster = "UpgradeMonster";
    public const string UpgradeWeapon = "UpgradeWeapon";
    public const string EvolveMonster = "EvolveMonster";
    public const string SpinWheel = "SpinWheel";
    public const string CheckInGuild = "CheckInGuild";
    public const string ClaimDailyTasks = "ClaimDailyTasks";

    /// <summary>
    /// Membership here decides the route in Count. A counter left out would go to the task boards
    /// instead, and QuestLadder.Check would reject a ladder built on it.
    /// </summary>
    public static IReadOnlyList<string> Achievements { get; } =
        [Login, Clear, Gacha, Evolve, Fuse, Beat, DailyDungeon, BossRaid, Chest];

    public static IReadOnlyList<string> Tasks { get; } =
    [
        LoginTask, PlayDungeons, PlayArena, PlayTower, PlayTitanMode, OpenChest, OpenPremiumGacha, UpgradeMonster,
        UpgradeWeapon, EvolveMonster, SpinWheel, CheckInGuild, ClaimDailyTasks,
    ];
}

/// <summary>A player's progress. The game never reports it: handlers count it from the events they see.</summary>
public sealed class Progress(Player player)
{
    const int MostPerReport = 100_000;

    /// <summary>
    /// The period is worked out from the current time at each access, so a board kept in a variable
    /// past midnight may belong to the day before.
    /// </summary>
    public TaskBoard Daily => player.Get<DailyTasks>(Period.Day(player.Context.Now));

    public TaskBoard Weekly => player.Get<WeeklyTasks>(Period.Week(player.Context.Now));

    /// <summary>Adds to an achievement counter, or to the daily and the weekly task of that key.</summary>
    public void Count(string counter, int amount = 1)
    {
        if (Counters.Achievements.Contains(counter))
        {
            player.Document.Add(counter, amount);
        }
        else
        {
            Daily.Count(counter, amount);
            Weekly.Count(counter, amount);
        }

        // Hooks run after the stores are raised, for achievements and tasks alike, and get the
        // amount added rather than the new total.
        foreach (var onProgress in Hooks<OnProgressAttribute, Action<Player, string, int>>.All)
            onProgress(player, counter, amount);
    }

    /// <summary>Special events are the exception: the game reports their progress itself.</summary>
    [Handles("AddSpecialEventProgress")]
    internal static void AddSpecialEventProgress(EventContext context)
    {
        var eventShortCode = context.Attributes.Text("eventShortCode");
        var numbers = context.Attributes.IntList("numbers", min: 0, MostPerReport);
        // The count of numbers serves as both lower and upper limit, so the lists match in length.
        // Zip would otherwise drop the surplus silently.
        var types = context.Attributes.TextList("progressTypes", numbers.Count, numbers.Count);

        foreach (var (type, number) in types.Zip(numbers))
        {
            foreach (var onProgress in Hooks<OnSpecialEventProgressAttribute, Action<Player, string, string, int>>.All)
                onProgress(context.Player, eventShortCode, type, number);
        }
    }
}
