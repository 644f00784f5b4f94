namespace Tavrelin.Dev;

/// <summary>Plays a battle by pointer input alone: it reads the board as a player sees it and drags or swipes.</summary>
public sealed class BattleBot(Playtest game)
{
    /// <summary>Open sky, where a tap dismisses a hint and does nothing else.</summary>
    static readonly Vector2 Sky = new(0, 690);

    float enemyHpBefore;

    /// <summary>The most swaps of one move. With 1 the bot plays like a beginner, who only swipes.</summary>
    public int Skill { get; set; } = 7;

    public GameManager Battle => game.Get<GameManager>();

    public BoardManager Board => game.Get<BoardManager>();

    /// <summary>The outcome is decided, or the battle's scene is gone.</summary>
    public bool IsOver => game.Scene != GameManager.SceneName || Battle.gameOver;

    /// <summary>Plays until the outcome is decided; true for a victory. The result's scene is still to come.</summary>
    public bool Play(int mostTurns = 200)
    {
        game.WaitUntil(() => game.Scene == GameManager.SceneName);
        var battle = Battle;
        for (var turn = 0; TakeTurn(); turn++)
        {
            if (turn == mostTurns)
                throw new PlaytestException($"The battle is undecided after {mostTurns} turns.");
        }
        return battle is { enemies.Count: 0, currentHp: > 0 };
    }

    /// <summary>Waits for the player's turn and makes the best move it finds; false when the battle is over instead.</summary>
    public bool TakeTurn()
    {
        if (!WaitForTurn())
            return false;

        // Damage caps and last stands end only in an enemies' phase, which extra turns would put off for ever.
        var enemyHp = Battle.enemies.Sum(enemy => enemy.currentHp);
        Drag(PlanMove(enemyHp == enemyHpBefore ? 1 : Skill));
        enemyHpBefore = enemyHp;
        game.Wait(0.25f);
        return true;
    }

    /// <summary>Runs until the board takes a move, tapping hints away; false when the battle is over instead.</summary>
    public bool WaitForTurn()
    {
        bool IsHinting() => TutorialManager.instance.tutorialBox.Visible || Battle.elementAdvantageDialog.Visible;

        while (true)
        {
            game.WaitUntil(() => IsOver || Board.IsEligibleToSwapRune() || IsHinting(), 120, "the player's turn");
            if (IsOver || !IsHinting())
                return !IsOver;
            game.Wait(0.2f).Click(Sky).Tick();
        }
    }

    /// <summary>The cells of the best drag, from the rune to pick up onwards.</summary>
    public List<int> PlanMove(int? mostSwaps = null) => new MovePlanner(Board.ReadGrid(), Worth)
        .Plan(Board.Runes.Where(rune => !rune.isPrisoned).Select(rune => rune.Cell!.Index), mostSwaps ?? Skill);

    /// <summary>Takes a rune through these cells. Two cells make a swipe.</summary>
    public void Drag(params IEnumerable<int> cells) =>
        game.Drag([.. cells.Select(PointOf)], framesPerLeg: Math.Max(1, (int)(0.07f / game.FrameSeconds)));

    public Vector2 PointOf(int cell) => Board.board[cell].WorldCenter;

    // What one cleared rune of a kind is good for, in hit points dealt or healed.
    float Worth(string kind)
    {
        if (kind == Elements.Heart)
            return Math.Min(Battle.totalRCV, Battle.totalHp - Battle.currentHp) + 1;
        var target = Battle.currentEnemy ?? Battle.enemies.MinBy(enemy => enemy.currentHp);
        var advantage = DamageRules.ElementalBonus(kind, target?.m.element ?? "");
        return Math.Max(0, Board.GetAttackOfElement(kind) * (1 + 0.5f * advantage) - (target?.m.defense ?? 0)) + 1;
    }
}
