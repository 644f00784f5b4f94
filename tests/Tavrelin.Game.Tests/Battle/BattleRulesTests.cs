/*
 * Checks the rules of a battle without starting one: finding lines, groups and moves, placing the
 * enchanted rune, the formulas and the building of waves. Grid turns a short text into a board of
 * 5 rows by 7 cells, and Write turns found groups back into text. Cells are numbered row by row
 * from 0, so cell 9 is the third of the second row.
 */
namespace Tavrelin.Game.Tests;

public sealed class BattleRulesTests
{
    // A dot is an empty cell and a capital a boxed rune; rows that are left out are empty.
    static RuneGrid Grid(string text) =>
        new(string.Concat(text.Split(' ').Select(row => row.PadRight(7, '.'))).PadRight(35, '.').Select(Read));

    static RuneState? Read(char letter) => letter == '.' ? null : new($"{char.ToLower(letter)}", IsBoxed: char.IsUpper(letter));

    static string Write(IEnumerable<List<int>> groups) => string.Join(" | ", groups.Select(group => string.Join(' ', group)));

    /// <summary>
    /// Lines do not wrap, so cells 5 to 7 make none. In the full 3 by 3 block the rows add no new
    /// rune and three columns stay apart, while in the H the row adds cell 8 and joins both
    /// columns.
    /// </summary>
    [Theory]
    [InlineData("fff .f", "0 1 2")]
    [InlineData(".....ff f", "")]
    [InlineData("ff.f", "")]
    [InlineData("fffffff", "0 1 2 3 4 5 6")]
    [InlineData(".f fff .f", "1 8 15 7 9")]
    [InlineData("www www", "0 1 2 | 7 8 9")]
    [InlineData("fff fff fff", "0 7 14 | 1 8 15 | 2 9 16")]
    [InlineData("f.f fff f.f", "0 7 14 8 9 2 16")]
    [InlineData("www...f ......f ......f", "6 13 20 | 0 1 2")]
    public void LinesAreGroupedColumnsFirstAndJoinWhereARowBringsANewRune(string board, string groups) =>
        Assert.Equal(groups, Write(Grid(board).FindGroups()));

    [Fact]
    public void ABoxBreaksALineButNotItsGroup()
    {
        var grid = Grid("fFf wwwW");
        // The boxed cell 1 leaves no line in the top row and the boxed cell 10 is left off the
        // second, yet FindGroups takes both in.
        Assert.Equal([7, 8, 9], grid.FindMatch());
        Assert.Equal("0 1 2 | 7 8 9 10", Write(grid.FindGroups()));
    }

    /// <summary>
    /// Of an even count the later middle cell is taken: 3 of the cells 0 to 5.
    /// </summary>
    [Theory]
    [InlineData(".fffff", 3)]
    [InlineData("ffffff", 3)]
    [InlineData("f f f f f", 14)]
    [InlineData(".f fff .f", 8)]
    [InlineData("f f fff", 14)]
    public void AnEnchantedRuneIsLeftInTheMiddleOrWhereTheLinesMeet(string board, int cell) =>
        Assert.Equal(cell, RuneGrid.EnchantedCell(Grid(board).FindGroups().Single()));

    [Fact]
    public void TheHintKnowsDiagonalsAndLeavesStandingLinesAlone()
    {
        Assert.Equal([(2, 10)], Grid("ffw ...f").FindMoves());
        Assert.Equal([(3, 9)], Grid("...f ffw").FindMoves());
        Assert.Empty(Grid("ffw ...fff").FindMoves());
    }

    [Fact]
    public void TheFormulasRoundHalvesToEvenAndBonusesDown()
    {
        Assert.Equal((1542, 331), (BattleMath.WithTeamBonus(1234, 25), BattleMath.WithTeamBonus(301, 10)));
        // Each combo after the first adds 5 percent, so the ninth adds 40.
        Assert.Equal((140, 131), (BattleMath.WithComboBonus(100, 9), BattleMath.WithComboBonus(125, 2)));
        Assert.Equal((2, 4, 1), (BattleMath.Strike(50, 5), BattleMath.Strike(50, 7), BattleMath.Strike(0, 1000)));
    }

    [Fact]
    public void WavesKeepEmptyPlacesStaggerTheFirstCountdownsAndAddTheFormationAfterEquipment()
    {
        EnemyData Foe() => Skirmish.Foe("darkboar.1", attack: 100);
        var armed = Foe();
        armed.weaponsEquipped = [new() { statBonusType = "attack", statBonusValue = 200 }];
        var dungeon = Skirmish.Waves([armed, null, Foe()], [Foe(), Foe(), Foe()]);

        var waves = BattleLaunch.BuildWaves(dungeon, new ScriptData { ["attack"] = 12.5 });

        // Equipment comes first: 100 + 200 = 300, and 12.5 percent more is 337.5, which rounds to
        // the even 338. The unarmed enemy's 112.5 rounds to 112.
        Assert.Equal([338, null, 112], waves[0].Select(enemy => enemy?.attack));
        Assert.Equal([3, null, 1, 2, 3, 3], waves.SelectMany(wave => wave).Select(enemy => enemy?.currentCooldown));
        // The tutorial ignores the equipment that the same enemy carries.
        var plain = BattleLaunch.BuildTutorialWaves(dungeon)[0][0]!;
        Assert.Equal((100, 1), (plain.attack, plain.level));
    }
}
