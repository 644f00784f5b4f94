/*
 * Checks the active skills of the team's monsters: buffs, damage, healing and rune changes. Each
 * test builds a Duel whose two fire monsters share the skill, fires it at once with Fire, and
 * plays Turn when a duration or an enemy strike matters. The expected figures rest on the Duel's
 * round numbers: 5,000 team hit points, attack 101 and a move time of 7.
 */
using static Tavrelin.Game.Tests.Duel;

namespace Tavrelin.Game.Tests;

public sealed class ActiveSkillTests
{
    /// <summary>The skill, then shots of fire, water and hearts, damage taken from fire and water, and the move time.</summary>
    [Theory]
    [InlineData("BuffAttack turnBuff=2 attackMultiplier=1.5", "1.5 1.5 1 100 100 7")]
    [InlineData("BuffElementAttack elementBuff=water turnBuff=2 attackMultiplier=2", "1 2 1 100 100 7")]
    [InlineData("BuffDefense turnBuff=2 defensePercent=30", "1 1 1 70 70 7")]
    [InlineData("BuffDefense turnBuff=2 defensePercent=100", "1 1 1 0 0 7")]
    [InlineData("BuffElementDefense elementBuff=fire turnBuff=2 defensePercent=25", "1 1 1 75 100 7")]
    [InlineData("BuffElementDefense elementBuff=fire turnBuff=2 defensePercent=120", "1 1 1 0 100 7")]
    [InlineData("ExtendMoveTime timeExtend=2.5 turnBuff=2", "1 1 1 100 100 9.5")]
    [InlineData("DealDamageToAll damageMultiplier=1 elementBuff=fire turnBuff=3 attackMultiplier=2", "2 1 1 100 100 7")]
    public void ABuffAppliesOnceLastsTwoMoreTurnsAndIsUndone(string skill, string buffed)
    {
        using var duel = Duel.WithSkill(skill, Foe());
        // Both tables are fetched once and read again later, so the board has to change them in
        // place. Invariant formatting keeps 9.5 from becoming 9,5 in some cultures.
        var (shots, taken) = (duel.Board.buffAttackMultiplierForElements, duel.Board.damagePercentTakeForElements);
        string Tables() => FormattableString.Invariant(
            $"{shots["fire"]} {shots["water"]} {shots["heart"]} {taken["fire"]} {taken["water"]} {duel.Board.moveTime}");

        duel.Fire();
        duel.Turn();
        // Firing again while the buff runs renews it without stacking: an attack multiplier of 1.5
        // stays 1.5, not 2.25. The buff then survives two turns and is gone after the third.
        // Defence above 100% stops at 0 damage taken.
        duel.Fire();
        duel.Turn();
        duel.Turn();
        Assert.Equal(buffed, Tables());
        duel.Turn();
        Assert.Equal("1 1 1 100 100 7", Tables());
    }

    [Fact]
    public void BuffsOfTwoMonstersMultiplyAndSoftenAStrike()
    {
        using var duel = Duel.WithSkill("BuffDefense turnBuff=1 defensePercent=30", Foe(turns: 1));
        duel.Fire(0);
        duel.Fire(1);
        duel.Turn();
        // Two cuts of 30% leave 0.7 × 0.7 = 0.49 of the strike of 1,000; adding them would leave
        // 400.
        Assert.Equal(5_000 - 490, duel.Battle.currentHp);
    }

    [Fact]
    public void DamageToAllHitsEachByItsElementAndBringsItsExtras()
    {
        const string Skill = "DealDamageToAll vfx=FireBurst damageMultiplier=1.5 toRune=heart runeCount=4 heal=300";
        using var duel = Duel.WithSkill(Skill, Foe(), Foe(element: "plant"));
        // The team must be hurt first, or the heal of 300 would be lost at full health.
        duel.Battle.DealDamageToPlayer(1_000, "");
        duel.Fire();
        // 101 × 1.5 = 151.5 rounds up to 152. Fire has the advantage over plant, so that enemy
        // takes half as much again, 228.
        Assert.Equal([10_000 - 152, 10_000 - 228], duel.Enemies.Select(enemy => enemy.currentHp));
        Assert.Equal((4_300, 4), (duel.Battle.currentHp, duel.Runes("heart")));
    }

    [Fact]
    public void DamageToOneWeakensOnlyTheTargetsNextStrike()
    {
        const string Skill = "DealDamageToOne damageMultiplier=2 typeDebuff=attack percentDebuff=30 turnDebuff=1";
        using var duel = Duel.WithSkill(Skill, Bystander(), Foe(hp: 900, turns: 1));
        duel.Fire();
        Assert.Equal([10_000, 698], duel.Enemies.Select(enemy => enemy.currentHp));
        duel.Turn();
        duel.Turn();
        // The first strike is cut by 30% to 700. The debuff lasts one turn, so the second lands in
        // full.
        Assert.Equal(5_000 - 700 - 1_000, duel.Battle.currentHp);
    }

    [Fact]
    public void AHealStopsAtFullHealth()
    {
        using var duel = Duel.WithSkill("HealSelf amountHeal=700", Foe());
        duel.Battle.DealDamageToPlayer(1_000, "");
        duel.Fire();
        Assert.Equal(4_700, duel.Battle.currentHp);
        duel.Fire();
        Assert.Equal(5_000, duel.Battle.currentHp);
    }

    [Theory]
    [InlineData("SwitchRune toRune=heart count=5", 5)]
    [InlineData("SwitchRune toRune=heart count=5 fromRune=fire", null)]
    [InlineData("SwitchRune count=5", 0)]
    public void SwitchRuneChangesACountOrAWholeType(string skill, int? hearts)
    {
        using var duel = Duel.WithSkill(skill, Foe());
        // Counted before the skill fires, because switching a whole type must turn exactly this
        // many into hearts. The row without toRune expects no change and no rune left with an
        // empty element.
        var fires = duel.Runes("fire");
        duel.Fire();
        Assert.Equal((hearts ?? fires, 0), (duel.Runes("heart"), duel.Runes("")));
    }

    [Fact]
    public void ARandomTargetDrawsOneOfTheFiveForEachRune()
    {
        using var duel = Duel.WithSkill("SwitchRune fromRune=fire toRune=random", Foe());
        var fires = duel.Runes("fire");
        duel.Fire();
        // A fire rune may draw fire again, so some may remain, but at least one has to change.
        Assert.InRange(duel.Runes("fire"), 0, fires - 1);
        Assert.Equal(35, duel.Board.Runes.Count(rune => Elements.All.Contains(rune.element)));
    }
}
