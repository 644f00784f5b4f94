/*
 * Plays turns on scripted boards and checks what clearing runes does to damage, healing, combo,
 * refills and the obstacles on runes. SetUp fixes the board and its refills, special runes are
 * marked after StartBattle, and Move returns once the turn is over. With an attack of 100 the
 * shots grow by 5 with each combo, so the first three make 100 + 105 + 110 = 315. The default
 * enemy counts down from 50 and does not strike within these turns.
 */
namespace Tavrelin.Game.Tests;

public sealed class ClearingTests : BattleTest
{
    [Theory]
    [InlineData(144)]
    [InlineData(12)]
    public void ASwipedLineShootsWithItsComboAndIsRefilledFromEntry70AtAnyFrameRate(int framesPerSecond)
    {
        Game.FrameSeconds = 1f / framesPerSecond;
        Game.StartBattle(SetUp(ThreeFires, "wph", [Ally(attack: 333)]));

        Move(9, 2);

        // The second and third shots are 349.65 and 366.3 before rounding.
        Assert.Equal((333 + 350 + 366, 1), (DamageDealt, Moves));
        Assert.Equal(("wphldpw plwdwpl", 147), (Written[..15], Battle.monsterCooldown[0]));
    }

    [Fact]
    public void ACascadeCarriesTheComboOnAndHeartsHeal()
    {
        Game.StartBattle(SetUp(ThreeFires, "hhh fff wpl"));
        // Lowered from 5000 to leave room for the healing.
        Battle.currentHp = 1000;

        Move(9, 2);

        // The hearts take the combos 4 to 6 without doing damage, so the last three fire runes
        // shoot at 7 to 9.
        Assert.Equal((9, 315 + 130 + 135 + 140, 1225), (Board.combo, DamageDealt, Battle.currentHp));
    }

    [Fact]
    public void FiveEarnAnExtraTurnAndAnEnchantedRuneWhoseMatchClearsItsElement()
    {
        Game.StartBattle(SetUp("ffwffpw plfdwpl dfwpldf wpldfwp ldfwpld", "fwfl wpldwpldw", null, [Dummy(turn: 1)]));

        Move(9, 2);
        // Five shots of 100 to 120 make 550. The enemy's countdown was 1, so full health shows
        // that the extra turn held its strike back.
        Assert.Equal((550, 5000), (DamageDealt, Battle.currentHp));
        // The refills f, w, f and l fill the cells around the enchanted rune, which stays in cell
        // 2.
        Assert.Equal(("fwfflpw", true), (Written[..7], RuneAt(2).isEnchanted));

        // Seven fire runes are on the board. None of them gets a combo bonus.
        Bot.Drag(0, 1);
        // The board is read in mid-turn, which Move would wait out. The line takes three of the
        // seven runes, and a bolt goes to each of the other four.
        Game.WaitUntil(() => Game.All<LightningBolt>().Count == 4).WaitUntil(() => Board.isDroppingRunes);
        Assert.DoesNotContain(Board.Runes, rune => rune.element == "fire");
        Game.WaitUntil(() => DamageDealt >= 550 + 725);
        Assert.Equal(550 + 725, DamageDealt);
    }

    [Fact]
    public void ASwipeThatTakesAnEnchantedRuneAlongLetsTheFirstGroupOfItsElementCallTheLightning()
    {
        // Swiping cell 9 up lines the enchanted water rune of cell 0 up in the top row, while column 6 already stands.
        Game.StartBattle(SetUp("wwfldpw plwdflw dflpldw wpldfwp ldfwpld", "fpldfpldfpldfpld", [Ally("water")]));
        // The lightning adds nothing to the combo, which stays at the 3 of the column.
        RuneAt(0).SetToEnchanted();

        Move(9, 2);

        // Column 6 first, with its combo: 100 + 105 + 110. Then the lightning: 125 for the enchanted rune, 100 for five others.
        Assert.Equal((3, 315 + 625), (Board.combo, DamageDealt));
    }

    [Fact]
    public void IceAndPrisonsBreakInPlaceOfTheirRunesAndALineOfBoxesIsLeftAlone()
    {
        Game.StartBattle(SetUp("ffwldpw plfdwpl dfwpldf wpldfwp ldfwddd", "h"));
        RuneAt(0).isFrozen = RuneAt(1).isPrisoned = true;
        foreach (var cell in new[] { 3, 32, 33, 34 })
            RuneAt(cell).isBoxed = true;

        Move(9, 2);

        // The frozen and the imprisoned rune use up combos 1 and 2 without a shot, so the third
        // alone deals 110. Cell 3 lies beside the cleared cell 2 and loses its box; the boxed line
        // at the bottom keeps its own.
        Assert.Equal((110, "ffhldpw"), (DamageDealt, Written[..7]));
        var held = Board.Runes.Where(rune => rune.isBoxed || rune.isFrozen || rune.isPrisoned);
        Assert.Equal([32, 33, 34], held.Select(rune => rune.Cell!.Index));
    }

    [Fact]
    public void IceThatBrokeJoinsTheLineThatTheRefillBringsItInTheSameMove()
    {
        // The first two refills land in cells 1 and 2, beside the fire rune that the ice kept in
        // cell 0.
        Game.StartBattle(SetUp(ThreeFires, "ffwpl"));
        RuneAt(0).isFrozen = true;

        Move(9, 2);

        // The ice costs the first rune its shot: 105 + 110, then 115 + 120 + 125 once the new pair has joined it.
        Assert.Equal((6, 575, "wplldpw"), (Board.combo, DamageDealt, Written[..7]));
    }

    [Fact]
    public void ABombCountsDownEachTurnThenHurtsWithTheTeamsOwnAttackAndIsReplaced()
    {
        Game.StartBattle(SetUp(Still, "h", [Ally(attack: 333)]));
        (RuneAt(0).isBomb, RuneAt(0).bombCooldown) = (true, 2);

        // Passing clears nothing, so the countdown alone is at work: 2 to 1, then the explosion.
        Pass();
        Assert.Equal(5000, Battle.currentHp);
        Pass();

        Assert.Equal((5000 - 333, "h" + Still[1..]), (Battle.currentHp, Written));
    }

    [Fact]
    public void TheFirstFillFollowsTheStarterAndFillsUpAShortBoardAndNoBansCanHangATurn()
    {
        Game.PlayerData.selectedStarterMonster = "turtledragon.1";
        var dungeon = SetUp("fwpldh");
        dungeon.banRunes = ["fire", "water", "plant", "light"];
        Game.StartBattle(dungeon);
        // The starter turns the scripted f, w and p into w, p and f and leaves l, d and h. Past
        // these six cells, dark is the one element not banned.
        Assert.Equal("wpfldhd ddddddd", Written[..15]);
        // The turn ends although the board is full of dark lines.
        Pass();
        Assert.Equal(1, Moves);

        dungeon = SetUp("");
        dungeon.banRunes = [.. Elements.All];
        Game.StartBattle(dungeon);
        Assert.Equal(35, Board.Runes.Count());

        Game.StartBattle(SetUp(""));
        // A random first fill brings neither a standing line nor hearts.
        Assert.Empty(Board.FindMatch());
        Assert.DoesNotContain('h', Written);
    }
}
