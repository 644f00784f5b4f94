/*
 * Shows the weekly tower, counts attempts, records results and names the final prize. Floor
 * carries the progress: each win raises it by one, and only a value above the last floor lets
 * ClaimPrize through. GetFloors alone asks whether the season is open, so a result that arrives
 * during the closing break is still taken. The run and the cycle are both chosen by the current
 * week.
 */
namespace Tavrelin.Backend.Modes;

/// <summary>A player's climb of this week's tower.</summary>
public sealed class TowerRun : IPeriodDocument
{
    public static string Kind => "towerRun";

    public int PeriodIndex { get; set; }

    /// <summary>The floor to fight next.</summary>
    public int Floor { get; set; } = 1;

    public int Attempts { get; set; }

    public bool IsPrizeClaimed { get; set; }

    /// <summary>The campaign dungeons cleared at the first visit. Floors are sized by it, so they can be outgrown.</summary>
    public int? Cleared { get; set; }

    public static TowerRun Of(Player player) => player.Get<TowerRun>(Period.Week(player.Context.Now));

    [Handles("getTowerFloorsData")]
    internal static object GetFloors(EventContext context)
    {
        var season = Season.At(context.Now);
        // During the break the reply holds only the countdown to the next week, and no floors.
        if (!season.IsOpen)
            return new { data = new { timeLeft = new TimeLeft(-1, 0, 0, 0), timeLeftCycle = season.UntilNext } };

        var cycle = CycleAt(context);
        var run = Of(context.Player);
        // A closed tower has returned above, so a visit during the break does not fix this figure.
        // Later visits reuse it, whatever the campaign has reached by then.
        var cleared = run.Cleared ??= context.Player.Document.Dungeon;
        var towerData = Enumerable.Range(1, TowerTable.Floors).Select(floor =>
        {
            // Only the floor to fight next gets its enemies. After the tenth win Floor is 11,
            // which matches none, and every floor is sent without them.
            var guards = floor == run.Floor ? cycle.GuardsOf(floor, cleared) : null;
            return new { floor, boss = $"{cycle.GuardianOf(floor)}.{cycle.Element}", guards?.Wave, guards?.Enemies };
        });
        return new
        {
            data = new
            {
                timeLeft = season.UntilClosing,
                currentFloor = run.Floor,
                claimedFinishedReward = run.IsPrizeClaimed ? 1 : 0,
                TowerTable.Current.FloorRewards,
                towerData = towerData.ToList(),
                cycle.Element,
            },
        };
    }

    [Handles("PlayTowerMode")]
    internal static void NoteAttempt(EventContext context) => Of(context.Player).Attempts++;

    [Handles("finishTowerFloor")]
    internal static object FinishFloor(EventContext context)
    {
        var isWon = context.Attributes.OneOf("result", "win", "lose") == "win";
        // A loss leaves the run untouched and pays an empty list, so the same floor can be fought
        // again.
        if (isWon)
        {
            var run = Of(context.Player);
            // Checked before the step up, so Floor stops at 11: a win on floor 10 passes and makes
            // it 11, and another win is refused.
            Refusal.Unless(run.Floor <= TowerTable.Floors, "result", "NO_FLOOR_LEFT");
            run.Floor++;
            context.Progress.Count(Counters.PlayTower);
        }
        var defaultRewards = isWon ? TowerTable.Current.FloorRewards : [];
        return new { rewards = new { chooseRewards = Array.Empty<string>(), defaultRewards } };
    }

    /// <summary>Only names the prize: the game adds the monster itself.</summary>
    [Handles("ClaimTowerFinishedReward")]
    internal static object ClaimPrize(EventContext context)
    {
        var run = Of(context.Player);
        Refusal.Unless(run.Floor > TowerTable.Floors, "tower", "NOT_FINISHED");
        Refusal.Unless(!run.IsPrizeClaimed, "tower", "ALREADY_CLAIMED");
        // The flag is stored with the week's run, so the prize can be claimed once for each week's
        // climb.
        run.IsPrizeClaimed = true;
        return new { data = new { shortCode = CycleAt(context).Prize } };
    }

    static TowerCycle CycleAt(EventContext context) => Period.Week(context.Now).Pick(TowerTable.Current.Cycles);
}
