namespace Tavrelin.Game.Battle;

/// <summary>The controller of the rune board. This file: the state that the turn loop and the skills share.</summary>
public sealed partial class BoardManager(BattleView scene) : Controller<BoardView>(scene.Board)
{
    public const int rows = 5, cols = 7;

    /// <summary>The elements that random runes never take.</summary>
    public readonly List<string> banRunes = [];

    /// <summary>This turn: 100 for an element that the team has attacked with; for hearts, the heal tally.</summary>
    public readonly Dictionary<string, int> elementDamages = ForEveryKind(0);

    /// <summary>The runes cleared this turn.</summary>
    public readonly Dictionary<string, int> runeTypesCount = ForEveryKind(0);

    public readonly FactorTable buffAttackMultiplierForElements = new(1);

    /// <summary>The percentage of a strike that the team takes, by the enemy's element.</summary>
    public readonly FactorTable damagePercentTakeForElements = new(100);

    /// <summary>The seconds that a drag may last.</summary>
    public float moveTime = 7;

    public int globalRecoveryMultiplier = 1;
    public int combo, runeDroppedThisGame;

    /// <summary>The rune shots in flight. The attack phase waits for them.</summary>
    public int activeProjectile;

    public bool isPlayerTurn, isSwitchingRune;
    public bool isExplodeAllRunes = true, isDroppingRunes = true, isAbleToPlayHitEnemySFX = true;

    public static BoardManager instance => Stage.Get<BoardManager>();

    /// <summary>The 35 cells, row by row from the top left.</summary>
    public IReadOnlyList<Board> board => View.Cells;

    /// <summary>The runes in play, in cell order.</summary>
    public IEnumerable<Rune> Runes => board.Select(cell => cell.Rune).OfType<Rune>();

    static GameManager Battle => GameManager.instance;
    static TutorialManager Tutorial => TutorialManager.instance;
    static DungeonData Dungeon => RunRecord.currentDungeon ?? new();

    /// <summary>A copy of the board as it stands.</summary>
    public RuneGrid ReadGrid() => new(board.Select(cell => cell.Rune?.State));

    protected override void OnCreated()
    {
        Stage.Register(this);
        banRunes.AddRange(Dungeon.banRunes);
    }

    protected override void OnStarted() => Run(SetupBoard());

    static Dictionary<string, T> ForEveryKind<T>(T value) =>
        Elements.All.Append(Elements.Heart).ToDictionary(kind => kind, _ => value);
}
