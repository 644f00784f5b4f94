namespace Tavrelin.Game.Social;

/// <summary>What the defence teams of the arena and the guild war share: how they are read, filled and fought.</summary>
public static class DefenseTeam
{
    public static bool IsEmpty(IEnumerable<string> ids) => ids.All(id => id == TeamData.EmptyPosition);

    /// <summary>The player's monsters by position; null where the id names none.</summary>
    public static List<MonsterData?> Resolve(IEnumerable<string> ids) =>
        [.. ids.Select(MonsterList.instance.GetMonsterDataFromID).Select(monster => monster.shortCode == "" ? null : monster)];

    /// <summary>Another player's positions as the backend sends them; null for an empty one.</summary>
    public static List<MonsterData?> Read(IEnumerable<ScriptData> positions) =>
        [.. positions.Select(position => position.ContainsKey("empty") ? null : MonsterData.FromEntry(position))];

    public static bool HoldsLineOf(IEnumerable<MonsterData?> team, MonsterData monster) =>
        team.Any(member => member is not null && LineOf(member) == LineOf(monster));

    public static int Power(IEnumerable<MonsterData?> team) => team.Sum(monster => monster?.GetSelfMonsterPower() ?? 0);

    /// <summary>One wave, in which empty positions keep their places.</summary>
    /// <param name="turn">The turns between a defender's attacks.</param>
    public static DungeonData ToBattle(IReadOnlyList<MonsterData?> team, int turn, bool withLevels) => new()
    {
        music = 1,
        background = "Outskirts",
        wave = [team.Count],
        enemies = [.. team.Select(monster => monster is null ? null : ToEnemy(monster, turn, withLevels))],
    };

    static string LineOf(MonsterData monster) => monster.shortCode.Split('.')[0];

    static EnemyData ToEnemy(MonsterData monster, int turn, bool withLevel)
    {
        var enemy = EnemyData.FromMonster(monster, turn);

        // A defender shields itself with its recovery, for which it has no other use.
        enemy.defense = monster.recovery;
        enemy.level = withLevel ? monster.level : 1;
        return enemy;
    }
}
