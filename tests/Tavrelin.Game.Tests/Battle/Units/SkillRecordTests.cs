/*
 * Checks how skill records turn into skills: the figures in their descriptions, the fallback for
 * bad records, and the records of the species table. A record's text is a type followed by
 * key=value pairs, which Duel.Record parses and AbilityFactory builds through Active or Enemy. The
 * last test reads species.json from the content folder, so a mistake in that table fails here
 * without any battle being played.
 */
namespace Tavrelin.Game.Tests;

public sealed class SkillRecordTests : GameTest
{
    [Theory]
    [InlineData("BuffElementAttack elementBuff=fire turnBuff=3 attackMultiplier=1.05", "x1.05 for 3 turns")]
    [InlineData("BuffElementDefense elementBuff=plant turnBuff=2 defensePercent=40", "40% less damage from Wood enemies for 2")]
    [InlineData("DealDamageToAll damageMultiplier=1.1 heal=70", "Deals 110% of its attack to all enemies. Restores 70 HP")]
    [InlineData("DealDamageToOne damageMultiplier=2 toRune=dark runeCount=4", "one enemy\nTurns 4 runes into Dark runes")]
    [InlineData("DealDamageToOne damageMultiplier=2 typeDebuff=attack percentDebuff=30 turnDebuff=2", "attack by 30% for 2")]
    [InlineData("SwitchRuneOnAttack fromRune=fire toRune=heart", "all Fire runes into Heart runes")]
    [InlineData("RecoveryDebuff percentDebuff=30", "to 70%")]
    [InlineData("HealOnElementDissolve healPercentPerRune=0.25 elementHeal=water", "0.25% of its HP per rune when Water runes")]
    [InlineData("SelfDestruct damage=160", "Blows up for 160 damage when defeated")]
    public void ADescriptionTellsTheRecordsFigures(string record, string words)
    {
        var data = Duel.Record(record)!;
        // The two factories know different types, so the record's type decides which one must
        // build it.
        var isActive = AbilityFactory.ActiveTypes.Contains(data.GetString("type"));
        Assert.Contains(words, (isActive ? AbilityFactory.Active(data) : AbilityFactory.Enemy(data)).aDescription);
    }

    [Theory]
    [InlineData("healself amountHeal=5")]
    [InlineData("SelfDestruct damage=5")]
    [InlineData("HealSelf")]
    [InlineData("HealSelf amountHeal=plenty")]
    public void AnUnknownOrMalformedRecordIsLoggedAndGivesNoSkill(string record)
    {
        // The four records fail for different reasons: the type's letter case, a type that is not
        // an active skill, a missing figure, and a figure that is not a number.
        var monster = new MonsterController { activeSkill = Duel.Record(record) };
        monster.AssignAllSkills();
        Assert.Equal(Terms.Translate("nothing"), Assert.IsType<NoSkill>(monster.activeSkillBehavior).aDescription);
        Assert.Null(monster.enemySkillBehavior);
        // Single also shows that the defence record, which is not set here, adds no warning of its
        // own.
        Assert.Single(game.Log, entry => entry.Kind == LogKind.Warning);
    }

    [Fact]
    public void EverySkillOfTheSpeciesTableIsBuiltDescribedAndHasItsPictures()
    {
        var table = File.ReadAllText(Path.Combine(Stage.ContentRoot, "tables", "species.json"));
        foreach (var species in Json.Read<List<ScriptData>>(table))
        {
            var (active, defense) = (species.GetObject("activeSkill"), species.GetObject("defenseSkill"));
            var skills = new[] { (active, AbilityFactory.Active(active)), (defense, AbilityFactory.Enemy(defense)) };
            foreach (var (record, skill) in skills)
            {
                // A species may lack either record; the factories then have to return NoSkill,
                // which still needs a description.
                Assert.Equal(record?.GetString("type") ?? nameof(NoSkill), skill.GetType().Name);
                Assert.NotEmpty(skill.aDescription);
                // Catches leftover markers in the text, and the double space that an empty
                // insertion leaves behind.
                Assert.DoesNotMatch("xx|NAME|[#$_]|  ", skill.aDescription);
                // A misspelt optional key would otherwise pass unnoticed.
                Assert.All(record?.Keys.Except(["type"]) ?? [], key => Assert.NotNull(skill.GetType().GetField(key)));
                // Effect names are compared without regard to case, unlike the record keys above,
                // which must match a public field exactly.
                if (skill is DamageSkill { vfx: var vfx })
                    Assert.Contains("SkillEffects/" + vfx, BattleEffects.Names, StringComparer.OrdinalIgnoreCase);
            }
        }
        Assert.All(AbilityFactory.EnemyTypes, type => Assert.NotNull(new EnemySkillIcon(type).Emblem));
    }
}
