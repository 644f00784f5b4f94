namespace Tavrelin.Backend.Economy;

/// <summary>The species of one grade and stage, which share a chance evenly.</summary>
public sealed record SummonBand(int Stars, int Stage, double Percent)
{
    public List<Species> Members() => [.. SpeciesTable.All.Where(species => species.Stars == Stars && species.Stage == Stage)];
}

/// <summary>What a summon can call. Draws and the rates that players read both come from <see cref="Chances"/>.</summary>
/// <param name="FirstDraw">A player's very first monster from this pool, which the tutorial builds on.</param>
public sealed record SummonPool(IReadOnlyList<SummonBand> Bands, string? FirstDraw = null)
{
    public List<(Species Species, double Percent)> Chances() =>
    [
        .. from band in Bands
           let members = band.Members()
           from species in members
           select (species, band.Percent / members.Count),
    ];

    public Species Draw(Random random) => random.PickWeighted(Chances(), chance => chance.Percent).Species;

    /// <summary>The bands of a step's star range, in their usual proportions.</summary>
    public SummonPool Within(SummonStep step) =>
        new([.. Bands.Where(band => band.Stars >= step.MinStars && band.Stars <= step.MaxStars)]);
}

/// <summary>One step of the step-up summon: a premium draw within a star range, or the featured monster at a stage.</summary>
public sealed record SummonStep(int MinStars, int MaxStars, int? TierGuarantee = null);

/// <summary>The pools, the steps and the featured monsters, from tables/summons.json.</summary>
public sealed record SummonTable(
    SummonPool Normal, SummonPool Premium, SummonPool Legendary, SummonPool Scratch, IReadOnlyList<SummonStep> Steps,
    IReadOnlyList<string> StepUpLines, IReadOnlyList<string> EventLines, int EventDays)
{
    const string File = "tables/summons.json";
    const int StepCount = 7;

    public static SummonTable Current => Tables.Load<SummonTable>(File);

    public SummonPool Pool(string kind) => kind switch
    {
        "normal" => Normal,
        "premium" => Premium,
        "legendary" => Legendary,
        "scratch" => Scratch,
        _ => throw new Refusal("gachaType", "UNKNOWN"),
    };

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        var table = Current;
        foreach (var kind in new[] { "normal", "premium", "legendary", "scratch" })
        {
            var (bands, first) = table.Pool(kind);
            check.Require(Math.Abs(bands.Sum(band => band.Percent) - 100) < 1e-6, File, kind, "must total 100 percent");
            check.Require(bands.All(band => band.Percent > 0 && band.Members().Count > 0), File, kind, "has an empty band");
            check.Require(first is null || SpeciesTable.Find(first) is not null, File, kind, "begins with an unknown species");
        }

        check.Require(table.Steps is { Count: StepCount } and [.., { TierGuarantee: not null }], File, "steps",
            "must be seven, the last with a guarantee");
        foreach (var step in table.Steps)
        {
            check.Require(table.Premium.Within(step).Bands.Count > 0, File, "steps", "a star range holds no premium monster");
            check.Require(step.TierGuarantee is null or (>= 1 and <= 3), File, "steps", "a guarantee names no stage");
        }

        check.Require(table is { StepUpLines.Count: > 0, EventLines.Count: > 0, EventDays: > 0 }, File, "lines", "one must run");
        foreach (var line in table.StepUpLines.Concat(table.EventLines))
            check.Require(SpeciesTable.Find(line + ".3") is not null, File, line, "is not a line of three stages");
    }
}
