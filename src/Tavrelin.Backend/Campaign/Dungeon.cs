namespace Tavrelin.Backend.Campaign;

/// <summary>The set-up of a campaign battle, as the game reads it. <see cref="Stars"/> are the asking player's.</summary>
public sealed record Dungeon(int Order, string Background, string Boss, IReadOnlyList<int> Wave, IReadOnlyList<Foe> Enemies)
{
    public string Name => "Stage " + Dungeons.Number(Order);

    public string ThaiName => "ด่าน " + Dungeons.Number(Order);

    public int Stamina { get; init; }

    /// <summary>The battle's coins pay two to three times this.</summary>
    public int Gold { get; init; }

    public int Exp { get; init; }

    public int Stars { get; init; }

    public IReadOnlyList<string> BanRunes { get; init; } = [];

    public IReadOnlyList<int> PredefinedBoard { get; init; } = [];
}

/// <summary>One enemy of a set-up. Its name is its species' short code.</summary>
public sealed record Foe(string Name, string MonsterName, string ThaiName, string Element, int Stars, int Speed)
{
    public const string BossTag = "boss";

    public Foe(Species species)
        : this(species.ShortCode, species.Name, species.ThaiName, species.Element, species.Stars, species.MinSpeed) { }

    /// <summary>Moves between its strikes.</summary>
    public required int Turn { get; init; }

    public required int HitPoint { get; init; }

    public required int Attack { get; init; }

    public int Defense { get; init; }

    public string Tag { get; init; } = "";

    public ScriptData? EnemySkill { get; init; }
}
