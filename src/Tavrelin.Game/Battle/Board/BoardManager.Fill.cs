namespace Tavrelin.Game.Battle;

// Where runes come from: the first fill and the refill.
public sealed partial class BoardManager
{
    const float FallSeconds = 0.3f;

    /// <summary>Bans that leave a single element would cascade for ever, so from this combo on the refill ignores them.</summary>
    const int RunawayCombo = 10 * rows * cols;

    /// <summary>The element of a predefined board's code. The first three follow the starter, so that it always leads.</summary>
    public static string ElementNumberToString(int code)
    {
        var shift = Player.selectedStarterMonster switch { "turtledragon.1" => 1, "monkpanda.1" => 2, _ => 0 };
        return code switch
        {
            >= 0 and <= 2 => Elements.All[(code + shift) % 3],
            3 => Elements.Light,
            4 => Elements.Dark,
            5 => Elements.Heart,
            _ => "",
        };
    }

    /// <summary>An element that is not banned and, given a cell, makes no line with the runes to its left or below it.</summary>
    public string RandomElement(int currentPosition)
    {
        static string? Pair(Board? near, Board? far) => near?.Rune?.element == far?.Rune?.element ? near?.Rune?.element : null;

        List<string> allowed = [.. Elements.All.Except(!isExplodeAllRunes && combo >= RunawayCombo ? [] : banRunes)];
        var candidates = allowed;
        if (currentPosition != -1)
        {
            var (left, below) = (board[currentPosition].leftNeighbor, board[currentPosition].bottomNeighbor);
            candidates = allowed.FindAll(e => e != Pair(left, left?.leftNeighbor) && e != Pair(below, below?.bottomNeighbor));
        }
        return Stage.Random.Pick(candidates.Count > 0 ? candidates : allowed.Count > 0 ? allowed : Elements.All);
    }

    /// <summary>Lets the runes fall into the empty cells and fills the board up from above.</summary>
    public IEnumerable<Wait> DropNewRunes()
    {
        isDroppingRunes = true;
        foreach (var cell in EmptyCellsFromBelow())
        {
            var above = cell.topNeighbor;
            while (above is { Rune: null })
                above = above.topNeighbor;
            above?.Rune!.MoveInto(cell, FallSeconds, Ease.InOut);
        }
        yield return Wait.Seconds(0.05f);

        foreach (var cell in EmptyCellsFromBelow())
            Drop(TakeRune(NextElement(-1, runeDroppedThisGame + rows * cols)), cell, (cell.Row + 1) * Board.Pitch - 100);
        foreach (var group in FindGroupMatch().Where(group => group.Exists(rune => !rune.isExploded)))
            group.ForEach(rune => rune.isExploded = false);
        yield return Wait.Seconds(FallSeconds);
        isDroppingRunes = false;
    }

    /// <summary>A hidden rune from the pool.</summary>
    internal static Rune TakeRune(string element, bool isEnchanted = false)
    {
        var rune = BattlePool.Take<Rune>(Rune.PoolTag);
        rune.SetElement(element, isEnchanted);
        return rune;
    }

    IEnumerable<Wait> SetupBoard()
    {
        foreach (var cell in board)
            cell.Link(board);
        isDroppingRunes = true;
        yield return Wait.Seconds(0.1f);
        foreach (var row in board.Chunk(cols).Reverse())
        {
            foreach (var cell in row.Where(cell => cell.Rune is null))
            {
                var rune = TakeRune(NextElement(cell.Index, cell.Index));
                GiveMechanic(rune, Dungeon.mechanics);
                Drop(rune, cell, (cell.Row + 1) * Board.Pitch);
            }
            yield return Wait.Seconds(0.1f);
        }
        SoundManager.instance.PlayEffect(GameManager.switchingSound);
        isDroppingRunes = false;
    }

    static void GiveMechanic(Rune rune, string mechanic)
    {
        if (mechanic == "" || Stage.Random.Next(3) != 0)
            return;
        (rune.isPrisoned, rune.isFrozen, rune.isBoxed) = (mechanic == "prisoned", mechanic == "frozen", mechanic == "boxed");
        if (mechanic == "bomb")
            (rune.isBomb, rune.bombCooldown) = (true, 4);
    }

    string NextElement(int position, int entry) =>
        entry < Dungeon.predefinedBoard.Count ? ElementNumberToString(Dungeon.predefinedBoard[entry]) : RandomElement(position);

    // Lazy on purpose: a cell that a falling rune has just left is met as empty.
    IEnumerable<Board> EmptyCellsFromBelow() =>
        board.Chunk(cols).Reverse().SelectMany(row => row).Where(cell => cell.Rune is null);

    void Drop(Rune rune, Board cell, float height)
    {
        cell.Add(rune.At(0, height)).Show();
        rune.Settle(FallSeconds, Ease.InOut);
        rune.Tween(0.12f, t => rune.Emphasis = t, Ease.Out);
        runeDroppedThisGame++;
    }

    void Remove(Rune rune) => View.Add(rune.Hidden());
}
