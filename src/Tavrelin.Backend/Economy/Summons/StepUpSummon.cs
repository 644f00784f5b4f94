/*
 * Runs the weekly step-up summon: GetData describes the steps and the player's progress, and Open
 * takes the next step. Both find the featured monster through Featured, which rotates by week.
 * Open passes its monster to Summons.Hand, so a step also counts towards the event summon.
 */
namespace Tavrelin.Backend.Economy;

/// <summary>A player's climb through this week's step-up summon.</summary>
public sealed class StepUpSummon : IPeriodDocument
{
    // The game charges this much for any step, so it is no matter for the table.
    const int Cost = 10;

    public static string Kind => "stepUpSummon";

    public int PeriodIndex { get; set; }

    /// <summary>The step to take next, from 1; one past the last when all are taken.</summary>
    public int Step { get; set; } = 1;

    public static StepUpSummon Of(EventContext context) => context.Player.Get<StepUpSummon>(Period.Week(context.Now));

    [Handles("GetStepUpGachaData")]
    internal static object GetData(EventContext context)
    {
        var prize = Featured(context, SummonTable.Current.Steps[^1].TierGuarantee ?? 1);
        var progress = new { Of(context).Step, featureMon = prize.Line, prize.Element, monsterName = prize.Name };
        var stepUpData = SummonTable.Current.Steps.Select((step, index) => new
        {
            step = index + 1,
            cost = Cost,
            items = new { monsters = new { step.TierGuarantee, number = 1, step.MinStars, step.MaxStars } },
        });
        return new { stepUpGacha = new { progress = new[] { progress }, stepUpData } };
    }

    [Handles("OpenStepUpGacha")]
    internal static object Open(EventContext context)
    {
        var (table, climb) = (SummonTable.Current, Of(context));
        // Refuses a game that still shows another week's monster.
        Refusal.Unless(context.Attributes.Text("featureMon") == Featured(context, 1).Line, "featureMon", "NOT_FEATURED");
        // Must precede the lookup below: after the last of seven steps, Step is 8 and would index
        // past the list.
        Refusal.Unless(climb.Step <= table.Steps.Count, "step", "FINISHED");

        var step = table.Steps[climb.Step - 1];
        climb.Step++;
        // A guaranteed step hands over the featured monster at that stage without a draw and
        // ignores its star range. Other steps draw from the premium bands within the range.
        var drawn = step.TierGuarantee is { } stage ? Featured(context, stage) : table.Premium.Within(step).Draw(context.Random);
        return Summons.Hand(context, [drawn]);
    }

    static Species Featured(EventContext context, int stage)
    {
        var line = Period.Week(context.Now).Pick(SummonTable.Current.StepUpLines);
        return SpeciesTable.Get(Species.Code(line, stage));
    }
}
