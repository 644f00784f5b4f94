namespace Tavrelin.Dev;

/// <summary>./dev bench server. Each figure comes with the one it is compared to, taken in turns in the same run.</summary>
static class ServerBench
{
    public static IEnumerable<Figure> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("tavrelin-bench").FullName;
        try
        {
            var saves = SaveBench.Measure(folder).GetAwaiter().GetResult();
            return
            [
                .. saves,
                .. CrowdBench.Measure(folder).GetAwaiter().GetResult(),
                .. SearchBench.Measure(folder).GetAwaiter().GetResult(),
                .. GuildRequestsBench.Measure(folder).GetAwaiter().GetResult(),
                .. DurableFloodBench.Measure(folder).GetAwaiter().GetResult(),
            ];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
