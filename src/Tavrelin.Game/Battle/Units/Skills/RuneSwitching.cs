namespace Tavrelin.Game.Battle;

/// <summary>The three ways in which skills change runes on the board.</summary>
public static class RuneSwitching
{
    const int MostDraws = 11;

    /// <summary>Cells whose runes are not yet of the wanted type. A rune for which no such cell is drawn is given up.</summary>
    /// <param name="cells">The type of each cell's rune; null for an empty cell.</param>
    public static List<int> ChooseOthers(IReadOnlyList<string?> cells, int count, string toRune, Random random)
    {
        var filled = Enumerable.Range(0, cells.Count).Where(cell => cells[cell] is not null).ToList();
        List<int> chosen = [];
        for (var i = 0; i < count && filled.Count > 0; i++)
        {
            var candidates = Draws(() => random.Pick(filled)).Where(cell => cells[cell] != toRune);
            chosen.AddRange(candidates.Except(chosen).Take(1).ToList());
        }
        return chosen;
    }

    /// <summary>Any cells. The choosing stops at the first rune for which only chosen cells are drawn.</summary>
    public static List<int> ChooseAny(int cellCount, int count, Random random)
    {
        List<int> chosen = [];
        for (var i = 0; i < count && chosen.Count == i; i++)
            chosen.AddRange(Draws(() => random.Next(cellCount)).Except(chosen).Take(1).ToList());
        return chosen;
    }

    internal static void SwitchOthers(int count, string toRune) =>
        Switch(ChooseOthers([.. Cells.Select(cell => cell.Rune?.element)], count, toRune, Stage.Random), toRune);

    internal static void SwitchAny(int count, string toRune) => Switch(ChooseAny(Cells.Count, count, Stage.Random), toRune);

    internal static void SwitchAll(string fromRune, string toRune) =>
        Switch([.. Enumerable.Range(0, Cells.Count).Where(cell => Cells[cell].Rune?.element == fromRune)], toRune);

    static IReadOnlyList<Board> Cells => BoardManager.instance.board;

    static IEnumerable<int> Draws(Func<int> draw) => Enumerable.Range(0, MostDraws).Select(_ => draw());

    static void Switch(List<int> cells, string toRune)
    {
        // A record that names no rune type must not fill the board with runes that match nothing.
        if (toRune is Elements.Heart or Rune.AnyElement || Elements.All.Contains(toRune))
            cells.ForEach(cell => Cells[cell].Rune?.SwitchRuneType(toRune));
    }
}
