namespace Tavrelin.Game.Battle;

/// <summary>The controller of the battle scene. This file: the state that the board, the enemies and the skills share.</summary>
[Scene(SceneName)]
public sealed partial class GameManager : Controller<BattleView>
{
    public const int SlotCount = 5;

    public const string clearSound = "Effects/clear", switchingSound = "Effects/switch", hitSound = "Effects/hit";
    public const string useSkillSound = "Effects/skill", healSound = "Effects/heal", newWaveSound = "Effects/wave";
    public const string hitAirSound = "Effects/hitAir";

    /// <summary>The team by slot; an empty slot holds null.</summary>
    public readonly MonsterController?[] monsterStatus = new MonsterController?[SlotCount];

    /// <summary>By slot, the runes of the monster's element still to be cleared before its skill fires.</summary>
    public readonly int?[] monsterCooldown = new int?[SlotCount];

    /// <summary>The living enemies of the wave, in the order they were created.</summary>
    public readonly List<Enemy> enemies = [];

    public List<List<MonsterData?>> enemiesData = [];
    public int totalHp, currentHp, totalRCV, monstersInTeam;
    public int teamStatBonus, goldBonusPercent;

    /// <summary>The number of waves begun.</summary>
    public int currentWave;

    /// <summary>The places of the current wave, empty ones included.</summary>
    public int enemyCountThisWave;

    /// <summary>Counted down in the boss raid and the titan battle only.</summary>
    public int turnLeft = 10;

    public bool gameOver, isExtraTurn, isUsingSkill, isTransitionBetweenWave, isPlayedTutorialThisRound;

    public static GameManager instance => Stage.Get<GameManager>();

    /// <summary>The target of rune shots and of skills that hit one enemy. A fallen enemy reads as none.</summary>
    public Enemy? currentEnemy
    {
        get => field is not null && enemies.Contains(field) ? field : null;
        set;
    }

    /// <summary>Holds the enemies, their bars and icons, and what they drop. Every canvas is in stage coordinates.</summary>
    public Node gameCanvas => View.Field.Canvas;
    public Node damageTextCanvas => View.Numbers;
    public Node targetPoint => View.Field.Target;
    public Node miniChestIcon => View.Hud.CoinIcon;
    public Label coinText => View.Hud.Coins;
    public Node transparentPanel => View.TransparentPanel;
    public Node elementAdvantageDialog => View.ElementChart;

    static BoardManager RuneBoard => BoardManager.instance;
    static AnalyticsManager Analytics => AnalyticsManager.instance;
    static SoundManager Sounds => SoundManager.instance;
    static DungeonData Dungeon => RunRecord.currentDungeon ?? new();
    static bool IsPlayerBattle => RunRecord.gameType is GameTypes.Arena or GameTypes.GuildWar;
    static bool IsRaid => RunRecord.gameType is GameTypes.Boss or GameTypes.Titan;

    public static Sprite? GetElementSprite(string? element) => Stage.Resources.Find($"elements/{element}");
}
