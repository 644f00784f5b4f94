/*
 * Checks the enemies' skills by the moment at which they act: on appearing, before the team's
 * attack, after it, on a strike or at death. Each test gives the skill to one or more foes in a
 * Duel and compares hit points, attack or board state with figures worked out from the skill's
 * settings. Hits that must count within a turn go in the callback of Turn, which runs after the
 * skills that precede the attack and before PlayerAttack.
 */
using static Tavrelin.Game.Tests.Duel;

namespace Tavrelin.Game.Tests;

public sealed class EnemySkillTests
{
    /// <summary>The skill, then the team's hit points and the enemy's attack and hit points.</summary>
    [Theory]
    [InlineData("HpDepletePercent percentDeplete=33", 3_350, 1_000, 10_000)]
    [InlineData("HpDepleteTo1", 1, 1_000, 10_000)]
    [InlineData("IncreaseAttackByElement elementBuff=fire percentBuffPerElement=15", 5_000, 1_300, 10_000)]
    [InlineData("IncreaseAttackByNonElement elementNotBuff=water percentBuffPerElement=15", 5_000, 1_450, 10_000)]
    [InlineData("IncreaseHpByElement elementBuff=fire percentBuffPerElement=20", 5_000, 1_000, 14_000)]
    [InlineData("IncreaseHpByNonElement elementNotBuff=dark percentBuffPerElement=20", 5_000, 1_000, 18_000)]
    public void SomeSkillsActAsTheEnemyAppears(string skill, int teamHp, int attack, int hp)
    {
        using var duel = new Duel(Foe(skill));
        // Bonuses count team members, two fire, one water and one plant. At 15% each, two fires
        // give 1,300 attack and three that are not water give 1,450; at 20% each, all four are not
        // dark and give 18,000 hit points. Depleting 33% of 5,000 leaves 3,350.
        Assert.Equal((teamHp, attack), (duel.Battle.currentHp, duel.First.m.attack));
        Assert.Equal((hp, hp), (duel.First.m.hitPoint, (int)duel.First.currentHp));
    }

    /// <summary>A turn that takes 6,001 from the enemy, clearing 7 fire, 3 water, 3 plant, 4 dark runes and 3 hearts.</summary>
    [Theory]
    [InlineData("DamageOnElementDissolve damagePercentPerRune=2 element=fire", 700, 0)]
    [InlineData("DamageOnElementDissolve damagePercentPerRune=2 element=light", 0, 0)]
    [InlineData("DamageOnNonElementDissolve damagePercentPerRune=1 elementNotDamage=fire", 650, 0)]
    [InlineData("ReflectDamagePercent percentReflect=50", 3_000, 0)]
    [InlineData("HealAllEnemies amountHeal=260", 0, 260)]
    [InlineData("HealIfAttackedWithElement percentHeal=8 elementHeal=water", 0, 800)]
    [InlineData("HealIfAttackedWithElement percentHeal=8 elementHeal=dark", 0, 0)]
    [InlineData("HealIfAttackedWithNonElement percentHeal=3 elementNotHeal=plant", 0, 600)]
    [InlineData("HealOnElementDissolve healPercentPerRune=1.5 elementHeal=dark", 0, 600)]
    [InlineData("HealOnNonElementDissolve healPercentPerRune=0.25 elementNotHeal=fire", 0, 325)]
    [InlineData("HealOnNonElementDissolve healPercentPerRune=50 elementNotHeal=fire", 0, 6_001)]
    public void SomeSkillsAnswerWhatTheTurnCleared(string skill, int teamLoss, int healed)
    {
        // Rune skills multiply by runes cleared: 7 fires at 2% cost the team 14% of 5,000, or 700,
        // and the 13 others, hearts included, cost 13%, or 650. The attacked-with skills count
        // elements instead: fire and water at 3% each heal 600, and dark counts for nothing, as no
        // team member is dark. Healing stops at full health, so 650% restores just the 6,001 lost.
        using var duel = new Duel(Foe(skill));
        duel.Turn(() =>
        {
            duel.Hit(6_001);
            foreach (var (kind, runes) in new[] { ("fire", 7), ("water", 3), ("plant", 3), ("dark", 4), ("heart", 3) })
                (duel.Board.runeTypesCount[kind], duel.Board.elementDamages[kind]) = (runes, 100);
        });
        Assert.Equal((5_000 - teamLoss, 3_999 + healed), (duel.Battle.currentHp, (int)duel.First.currentHp));
    }

    /// <summary>The skill of two enemies, then what it changes while both, one and neither of them lives.</summary>
    [Theory]
    [InlineData("DebuffAttackElement elementDebuff=fire percentDebuff=50", "fire", 0.25f, 0.5f, 1)]
    [InlineData("DebuffAttackElement elementDebuff=fire", "fire", 0, 0, 1)]
    [InlineData("NonDebuffAttackElement elementNotDebuff=fire percentDebuff=150", "water", 0, 0, 1)]
    [InlineData("NonDebuffAttackElement elementNotDebuff=fire", "fire", 1, 1, 1)]
    [InlineData("NonDebuffAttackElement elementNotDebuff=fire", "heart", 1, 1, 1)]
    [InlineData("RecoveryDebuff percentDebuff=50", "heart", 0.25f, 0.5f, 1)]
    [InlineData("RecoveryDebuff", "recovery", 0, 0, 1)]
    [InlineData("ReduceRuneSwitchTime timeReduce=2", "time", 3, 5, 7)]
    [InlineData("BanRune banRune=fire", "bans", 2, 1, 0)]
    [InlineData("BuffAllEnemies typeBuff=attack percentBuff=10", "attack", 1_210, 1_100, 1_000)]
    [InlineData("SelfDestruct damage=160", "team", 5_000, 4_840, 4_680)]
    public void SomeSkillsHoldUntilTheEnemyDies(string skill, string what, float both, float one, float neither)
    {
        // The bystander keeps the wave going after both foes die, and is also the ally whose
        // attack is read.
        using var duel = new Duel(Foe(skill), Foe(skill, element: "water"), Bystander());
        float Read() => what switch
        {
            "recovery" => duel.Board.globalRecoveryMultiplier,
            "time" => duel.Board.moveTime,
            "bans" => duel.Board.banRunes.Count(kind => kind == "fire"),
            "attack" => duel.Enemies[2].m.attack,
            "team" => duel.Battle.currentHp,
            _ => duel.Board.buffAttackMultiplierForElements[what],
        };

        // Two halvings multiply to 0.25, and two buffs of 10% make 1,000 into 1,210. A missing
        // percentDebuff blocks entirely, and 150% stops at 0. Bans are held once per enemy, so
        // fire stays banned until both are dead.
        Assert.Equal(both, Read());
        duel.Kill(0);
        // The second kill hits an enemy already dead, which must neither undo its effect again nor
        // repeat its self-destruct damage.
        duel.Kill(0);
        Assert.Equal(one, Read());
        duel.Kill(1);
        Assert.Equal(neither, Read());
    }

    [Theory]
    [InlineData("BlockXHitsEachTurn hitsBlocked=2", 0, 0, 50)]
    [InlineData("DamageCapAtXPerTurn damageCapPercent=10", 60, 40, 0)]
    public void AGuardIsRenewedEveryTurn(string skill, params int[] dealt)
    {
        using var duel = new Duel(Foe(skill, hp: 995));
        // The same three hits give the same results in both turns, so the guard starts afresh. The
        // cap is 10% of 995, rounded up to 100: 60 passes, then 40 of the 50, then nothing.
        for (var turn = 0; turn < 2; turn++)
            duel.Turn(() => Assert.Equal(dealt, new[] { duel.Hit(60), duel.Hit(50), duel.Hit(50) }));
    }

    [Fact]
    public void GatedEnemiesNeedTheComboOrFullHealth()
    {
        using var duel = new Duel(Foe("ReceiveDamageAboveCombo comboNeed=5"), Foe("HurtWhenPlayerFullHp", element: "dark"));
        duel.Turn(() =>
        {
            (duel.Board.combo, duel.Battle.currentHp) = (4, 4_999);
            // One combo short and one hit point short both block all damage; reaching exactly 5
            // and 5,000 opens both.
            Assert.Equal((0, 0), (duel.Hit(70), duel.Hit(70, enemy: 1)));
            (duel.Board.combo, duel.Battle.currentHp) = (5, 5_000);
            Assert.Equal((70, 70), (duel.Hit(70), duel.Hit(70, enemy: 1)));
        });
    }

    [Fact]
    public void ASurvivorFallsOnlyAfterAnEnemiesPhaseAtOneHitPoint()
    {
        using var duel = new Duel(Foe("SurviveWithHp1"), Bystander());
        // An enemies' phase at full health must not use up the protection. The next hit leaves 1
        // hit point, a second in the same turn takes nothing, and only after the phase that
        // follows can it die.
        duel.Turn();
        duel.Turn(() => Assert.Equal((9_999, 0), (duel.Hit(50_000), duel.Hit(50_000))));
        duel.Hit(1);
        Assert.False(duel.First.isAlive);
    }

    [Fact]
    public void AReflectionThatRoundsToNothingIsNoStrike()
    {
        using var duel = new Duel(Foe("ReflectDamagePercent percentReflect=10"));
        // A tenth of 1 rounds to 0.
        duel.Turn(() => duel.Hit(1));
        Assert.Equal(5_000, duel.Battle.currentHp);
    }

    [Theory]
    [InlineData("MoreTurnMoreAttack percentDamageIncreasePerTurn=10", 1_000, 1_000, 1_100, 1_100, 1_210)]
    [InlineData("LessHpMoreAttack maxPercentIncrease=50", 1_075, 1_150, 1_225, 1_300, 1_375)]
    public void SomeEnemiesGrowAngrier(string skill, params int[] attacks)
    {
        using var duel = new Duel(Foe(skill, turns: 2));
        // Striking every second turn, the first enemy compounds: 1,000, 1,100, 1,210. The second
        // works from its starting attack: each hit takes 15% of its health and adds 15% of the
        // maximum 50%, or 75.
        foreach (var attack in attacks)
        {
            duel.Turn(() => duel.Hit(1_500));
            Assert.Equal(attack, duel.First.m.attack);
        }
    }

    [Theory]
    [InlineData("SwitchRuneCountOnAttack toRune=heart count=4", 4)]
    [InlineData("SwitchRuneOnAttack fromRune=water toRune=heart", null)]
    public void RunesChangeOnlyAfterAStrike(string skill, int? hearts)
    {
        using var duel = new Duel(Foe(skill, turns: 2));
        // With a countdown of 2, the first turn passes without a strike and must leave the board
        // without hearts. Waters are counted just before the second, which brings it.
        duel.Turn();
        Assert.Equal(0, duel.Runes("heart"));
        var waters = duel.Runes("water");
        duel.Turn();
        Assert.Equal(hearts ?? waters, duel.Runes("heart"));
    }
}
