namespace Tavrelin.Backend.Campaign;

/// <summary>The hand-made side of the campaign, from tables/campaign.json.</summary>
public sealed record CampaignTable(
    IReadOnlyList<TeamStrength> TeamStrength,
    IReadOnlyList<Pressure> Pressure,
    IReadOnlyList<StaminaCost> Stamina,
    IReadOnlyList<Region> Regions,
    IReadOnlyList<LineUp> LineUps,
    IReadOnlyList<Milestone> Milestones,
    TutorialStage Tutorial)
{
    const string File = "tables/campaign.json";

    // The battle keeps hit points in single precision, which holds whole numbers up to here.
    const int HitPointLimit = 1 << 24;

    public static CampaignTable Current => Tables.Load<CampaignTable>(File);

    /// <summary>The region of each of a difficulty's stages, with the boss that ends the stage.</summary>
    public IReadOnlyList<(Region Region, string Boss)> Stages =>
        [.. Regions.SelectMany(region => region.Bosses.Select(boss => (region, boss)))];

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        var table = Current;
        var unknown = table.Regions.SelectMany(region => region.Dwellers.Concat(region.Bosses)).Select(line => line + ".3")
            .Concat(table.LineUps.SelectMany(lineUp => lineUp.Waves.SelectMany(wave => wave)))
            .Concat(table.Tutorial.Enemies)
            .Where(code => SpeciesTable.Find(code) is null)
            .ToList();
        var isWhole = table.Stages.Count == Dungeons.StagesPerDifficulty;
        unknown.ForEach(code => check.Require(false, File, code, "is not a species"));
        check.Require(isWhole, File, "regions", "need one boss for each of the 25 stages");
        check.Require(Rises(table.TeamStrength.Select(row => row.Order)), File, "teamStrength", "must be in order");
        check.Require(Rises(table.Pressure.Select(row => row.Order)), File, "pressure", "must be in order");
        check.Require(Rises(table.Stamina.Select(row => row.UpTo)), File, "stamina", "must be in order");
        check.Require(Rises(table.Milestones.Select(row => row.Order)), File, "milestones", "must be in order");
        check.RequireRewards(table.Milestones.Select(row => row.Reward), File, "milestones");
        foreach (var (_, reward) in table.Milestones)
        {
            var canBeShown = reward.Split('.')[^1] is "gems" or "legendaryOrbs" || SpeciesTable.Find(reward) is not null;
            check.Require(canBeShown, File, reward, "a milestone pays gems, legendary orbs or a monster");
        }

        var sources = GameSettings.Current.WhereToFindEvolveMaterials.SelectMany(source => source.DungeonsToFind);
        check.Require(sources.All(order => order <= Dungeons.Last), File, "materials", "are found beyond the last dungeon");
        if (unknown.Count > 0 || !isWhole)
            return;
        for (var order = 0; order <= Dungeons.Last; order++)
            CheckDungeon(check, Dungeons.Build(order));
    }

    static void CheckDungeon(ContentCheck check, Dungeon dungeon)
    {
        var key = $"dungeon {dungeon.Order}";
        var bans = dungeon.Enemies.Select(enemy => enemy.EnemySkill?.GetString("banRune")).Concat(dungeon.BanRunes);
        check.Require(dungeon.Wave.All(size => size is >= 1 and <= 5), File, key, "a wave has 1 to 5 enemies");
        check.Require(SpeciesTable.Elements.Except(bans).Count() >= 3, File, key, "bans must leave three elements");
        check.Require(dungeon.Enemies.All(enemy => enemy.HitPoint is > 0 and < HitPointLimit), File, key, "hit points overflow");
    }

    static bool Rises(IEnumerable<int> orders) => orders.SequenceEqual(orders.Distinct().Order());
}

/// <summary>What the dungeons cost, from the row before up to this order.</summary>
public sealed record StaminaCost(int UpTo, int Cost);

/// <summary>A part of the map. It has one stage for each boss; bosses and dwellers are lines of species.</summary>
public sealed record Region(string Name, IReadOnlyList<string> Dwellers, IReadOnlyList<string> Bosses);

/// <summary>The species of a dungeon, wave by wave. The one in the middle of the last wave leads them.</summary>
public sealed record LineUp(int Order, IReadOnlyList<IReadOnlyList<string>> Waves, string? Background = null);

/// <summary>The special reward for the first victory in a dungeon.</summary>
public sealed record Milestone(int Order, string Reward);
