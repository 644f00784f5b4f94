namespace Tavrelin.Backend.Modes;

/// <summary>One tier of a season's boss. Every player fights their own, and each that falls returns a tier higher.</summary>
sealed record Boss(Species Species, BossLeague League, int Tier)
{
    /// <summary>A fight lasts for this many moves.</summary>
    public const int Moves = 10;

    static readonly string[] Drops = ["weapon", "boots", "gloves", "helmet", "armor"];

    int Order => League.Order + (Tier - 1) * (5 + League.Order / 8);

    TeamStrength Team => TeamStrength.At(Order);

    /// <summary>A good fight's work at first, and more fights with every tier.</summary>
    public int HitPoint => (int)Math.Min(Team.MoveDamage * Moves * (1 + 0.25 * Tier), 16_000_000) / 100 * 100;

    public List<string> Rewards =>
    [
        Reward.Of(2 + League.Rank, "gems"),
        Reward.Of(1000 + 100 * Order, "gold"),
        Reward.Of(20 + Order / 2, "stones"),
        Reward.Of(15 + 5 * League.Rank + 2 * Tier, "bossTokens"),
        Reward.Equipment(Drops[(Tier - 1) % Drops.Length], Math.Min(2 + Order / 40, 7)),
    ];

    /// <summary>The game shows "bossName_th" in every language, so it holds the name that all can read.</summary>
    public object ToRecord(int damage) => new
    {
        Species.ShortCode,
        Species.Element,
        Species.Stars,
        level = Tier,
        bossName = Species.Name,
        bossName_th = Species.Name,
        HitPoint,
        // Never 0, at which it would start full: retuned tables may leave a boss with more wounds than hit points.
        hitPointLeft = Math.Max(1, HitPoint - damage),
        attack = Team.HitPoints / (Moves + 1),
        defense = (int)(Team.ShotDamage * 0.03),
        speed = Species.MinSpeed,
        skill = Species.DefenseSkill,
        Rewards,
    };
}
