namespace Tavrelin.Game.Tests;

/// <summary>
/// A real battle with round figures, at the player's first turn. The team has 5,000 hit points: two fire monsters, a water
/// and a plant one, each of attack 101.
/// </summary>
sealed class Duel : IDisposable
{
    public Duel(params MonsterData[] enemies) : this(null, GameTypes.Dungeon, enemies) { }

    /// <param name="activeSkill">The skill of both fire monsters.</param>
    public Duel(string? activeSkill, string gameType, params MonsterData[] enemies)
    {
        Game.AsVeteran();
        var dungeon = new DungeonData { order = 40, gold = 600, background = "FantasyForest", wave = [enemies.Length] };
        dungeon.enemies.AddRange(enemies.Select(_ => new EnemyData()));
        dungeon.testedMonsterData.AddRange([Ally("fire", activeSkill), Ally("fire", activeSkill), Ally("water"), Ally("plant")]);
        Run.PrepareBattle(gameType, dungeon);
        Run.enemiesData.Add([.. enemies]);
        Game.Load(GameManager.SceneName).WaitUntil(() => Battle.enemies.Count > 0 && Board.isPlayerTurn);
        Enemies = [.. Battle.enemies];
    }

    public Playtest Game { get; } = new();
    public GameManager Battle => Game.Get<GameManager>();
    public BoardManager Board => Game.Get<BoardManager>();
    public PersistentData Run => Game.Get<PersistentData>();

    /// <summary>The wave as it was spawned, the fallen included.</summary>
    public List<Enemy> Enemies { get; }
    public Enemy First => Enemies[0];

    /// <summary>A record from its type and settings: <c>"HealSelf amountHeal=50"</c>.</summary>
    public static ScriptData? Record(string? text)
    {
        if (text?.Split(' ') is not [var type, .. var settings])
            return null;
        var pairs = settings.Select(setting => setting.Split('='))
            .Select(pair => $",\"{pair[0]}\":" + (char.IsDigit(pair[1][0]) ? pair[1] : $"\"{pair[1]}\""));
        return ScriptData.Parse($"{{\"type\":\"{type}\"{string.Concat(pairs)}}}");
    }

    public static Duel WithSkill(string activeSkill, params MonsterData[] enemies) =>
        new(activeSkill, GameTypes.Dungeon, enemies);

    public static MonsterData Foe(
        string? skill = null, int hp = 10_000, int attack = 1_000, int turns = 99, string element = "light") =>
        new()
        {
            shortCode = "lightmushroom.1",
            element = element,
            hitPoint = hp,
            attack = attack,
            cooldown = turns,
            currentCooldown = turns,
            enemySkill = Record(skill),
        };

    /// <summary>An enemy that only keeps the wave from ending.</summary>
    public static MonsterData Bystander() => Foe(element: "dark");

    /// <summary>Hits an enemy, and answers the hit points it lost.</summary>
    public int Hit(int damage, string element = "fire", int enemy = 0)
    {
        var before = Enemies[enemy].currentHp;
        Enemies[enemy].CalculateDamage(damage, element, 0, -1);
        return (int)(before - Enemies[enemy].currentHp);
    }

    public void Kill(int enemy = 0) => Hit(1_000_000, enemy: enemy);

    /// <summary>Plays a turn from the end of the move, with <paramref name="clearing"/> in place of the runes.</summary>
    public void Turn(Action? clearing = null)
    {
        Board.isPlayerTurn = false;
        Battle.CallBeforeAttackEnemySkills();
        clearing?.Invoke();
        Battle.Run(Battle.PlayerAttack());
        Game.WaitUntil(() => Board.isPlayerTurn).Wait(1);
    }

    /// <summary>Fires a slot's skill at once and lets it land.</summary>
    public void Fire(int slot = 0)
    {
        var monster = Battle.monsterStatus[slot]!;
        Battle.monsterCooldown[slot] = 0;
        monster.activeSkillBehavior!.TriggerAbility(monster);
        Assert.Equal(3 * monster.cooldown, Battle.monsterCooldown[slot]);
        Game.Wait(1.5f);
    }

    public int Runes(string kind) => Board.Runes.Count(rune => rune.element == kind);

    public void Dispose() => Game.Dispose();

    static MonsterData Ally(string element, string? skill = null) => new()
    {
        shortCode = $"{(element == "plant" ? "wood" : element)}boxcat.1",
        element = element,
        stars = 2,
        hitPoint = 1_250,
        attack = 101,
        cooldown = 4,
        activeSkill = Record(skill),
    };
}
