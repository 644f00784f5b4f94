/*
 * Checks what an enemy itself keeps and shows: its countdown, debuffs, remaining health, drops and
 * damage numbers. The tests call the enemy directly or through Hit and Kill of a Duel, and use
 * Turn or Wait where an effect needs a turn or some time to finish.
 */
using static Tavrelin.Game.Tests.Duel;

namespace Tavrelin.Game.Tests;

public sealed class EnemyTests
{
    [Fact]
    public void TheCountdownShowsZeroDuringTheStrikeAndThenStartsAgain()
    {
        using var duel = new Duel(Foe(turns: 2));
        Assert.Equal((false, "1"), (duel.First.CheckIfAttack(), duel.First.cooldownText!.Text));
        // The call that reaches zero returns true and also starts the strike, which lands and
        // resets the text during the wait.
        Assert.Equal((true, "0"), (duel.First.CheckIfAttack(), duel.First.cooldownText.Text));
        duel.Game.Wait(1.1f);
        Assert.Equal(("2", 4_000), (duel.First.cooldownText.Text, duel.Battle.currentHp));
    }

    [Fact]
    public void DebuffsMultiplyAndOnlyTwoIconsShow()
    {
        var armoured = Foe();
        armoured.defense = 200;
        using var duel = new Duel(armoured);
        duel.First.AddNewBuff("defense", 30, 1);
        duel.First.AddNewBuff("defense", 50, 2);
        duel.First.AddNewBuff("attack", 10, 2);
        var icons = duel.First.buffs.ConvertAll(buff => buff.icon!);
        // Defence is 200 × 0.7 × 0.5 = 70, so 30 of 100 gets through. After the turn the 30%
        // debuff has run out, defence is 100, the hidden third icon appears and 110 deals 10.
        Assert.Equal((30, false), (duel.Hit(100), icons[2].IsShown));
        duel.Turn();
        Assert.Equal([false, true, true], icons.Select(icon => icon.IsShown));
        Assert.Equal(10, duel.Hit(110));
    }

    [Fact]
    public void ABossCanBeHurtBeyondTenMillionAndCountsOnlyWhatItHadLeft()
    {
        using var duel = new Duel(null, GameTypes.Boss, Foe(hp: 10_000_050));
        duel.Turn(() => duel.Hit(10_000_000));
        duel.Hit(80);
        // The first hit leaves 50, so the killing hit of 80 adds only 50 to the total.
        Assert.Equal((false, 10_000_050), (duel.First.isAlive, duel.Run.totalDamageDeal));
    }

    [Theory]
    [InlineData(GameTypes.Dungeon, true, 1)]
    [InlineData(GameTypes.Tower, false, 1)]
    [InlineData(GameTypes.SpecialDungeon, false, 0)]
    public void TheFallenLeaveCoinsAndTheLastOneAChest(string gameType, bool dropsCoins, int chests)
    {
        using var duel = new Duel(null, gameType, Foe(), Bystander());
        int Chests() => duel.Game.Wire.SentAs("AddChest").Count;
        duel.Kill(0);
        duel.Game.Wait(3);
        Assert.True(duel.First.IsDestroyed);
        Assert.Single(duel.Game.All<EnemyHpBar>());
        Assert.Equal((duel.Enemies[1], 0), (duel.Battle.currentEnemy, Chests()));
        Assert.Contains(duel.Run.goldReceived, dropsCoins ? [600, 900] : new[] { 0 });
        duel.Kill(1);
        // Killing the last enemy twice must not send a second chest.
        duel.Kill(1);
        duel.Game.Settle();
        Assert.Equal(chests, Chests());
    }

    [Fact]
    public void DamageNumbersShowTheAdvantageAndReturnToThePool()
    {
        using var duel = new Duel(Foe(element: "plant"));
        duel.Hit(80, "fire");
        duel.Hit(80, "water");
        duel.Hit(0, "dark");
        var numbers = duel.Game.All<DamageText>().Select(text => (text.Text, (int)text.Style.Size));
        // Fire on plant is 80 × 1.5 and drawn largest, water on plant is half and smallest. A hit
        // of zero shows no minus sign.
        Assert.Equal([("-120", 75), ("-40", 55), ("0", 65)], numbers);
        Assert.Empty(duel.Game.Wait(1.1f).All<DamageText>());
    }
}
