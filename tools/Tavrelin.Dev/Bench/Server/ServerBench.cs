namespace Tavrelin.Dev;

/// <summary>
/// ./dev bench server. Each figure comes with the one it is compared to, taken in turns in the same run.
/// TAVRELIN_BENCH_ONLY=frame_flood,idle_sockets measures only the scenarios named, and is the only way to measure those that
/// take minutes each.
/// </summary>
static class ServerBench
{
    static readonly (string Name, Func<string, Task<Figure[]>> Measure)[] Scenarios =
    [
        ("saves", SaveBench.Measure),
        ("crowd", CrowdBench.Measure),
        ("idle_sockets", IdleSocketBench.Measure),
        ("frame_flood", FrameFloodBench.Measure),
        ("passwords", PasswordBench.Measure),
        ("password_attacks", PasswordAttackBench.Measure),
        ("search", SearchBench.Measure),
        ("guild_requests", GuildRequestsBench.Measure),
        ("durable_flood", DurableFloodBench.Measure),
    ];

    /// <summary>Attacks that take minutes each, measured only when named.</summary>
    static readonly (string Name, Func<string, Task<Figure[]>> Measure)[] Named =
    [
        ("signin_homes_flood", PasswordAttackBench.HomesFlood),
        ("signin_newcomers_flood", PasswordAttackBench.NewcomersFlood),
        ("signin_account_crowd", PasswordAttackBench.AccountCrowd),
    ];

    public static IEnumerable<Figure> Measure()
    {
        var only = Environment.GetEnvironmentVariable("TAVRELIN_BENCH_ONLY")?.Split(',');
        var folder = Directory.CreateTempSubdirectory("tavrelin-bench").FullName;
        try
        {
            List<Figure> figures = [];
            var picked = Scenarios.Where(scenario => only is null || only.Contains(scenario.Name))
                .Concat(Named.Where(scenario => only?.Contains(scenario.Name) == true));
            foreach (var (name, measure) in picked)
                figures.AddRange(measure(folder).GetAwaiter().GetResult());
            return figures;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
