/*
 * Checks the limits on levelling, evolving and merging equipment. Each test creates its own
 * backend, prepares monsters or equipment just short of or at a limit, and expects a particular
 * refusal code. The codes also pin down which rule was broken, so the prepared amounts are chosen
 * to leave one reason for each refusal.
 */
namespace Tavrelin.Backend.Tests;

public sealed class UpkeepTests
{
    [Fact]
    public void LevelsAndEvolutionsStayWithinTheRules()
    {
        using var backend = new TestBackend();
        var player = backend.SignIn();
        // Level 5 is the top for this first stage: the grown one can only evolve, the young one is
        // a level short of it.
        var (young, grown) = (player.AddMonster("fireegg.1", 4), player.AddMonster("fireegg.1", 5));
        var final = player.AddMonster("fireegg.3", 30);

        Assert.Equal("AT_MAXIMUM", player.Refused("LevelUpMonsterByID", new { monsterID = grown, levelAdd = 1 }));
        Assert.Equal("OUT_OF_RANGE", player.Refused("LevelUpMonsterByID", new { monsterID = young, levelAdd = -1 }));
        Assert.Equal("TOO_LOW", player.Refused("EvolveMonster", new { monsterID = young }));
        Assert.Equal("NOT_ENOUGH", player.Refused("EvolveMonster", new { monsterID = grown }));
        Assert.Equal("FULLY_EVOLVED", player.Refused("EvolveMonster", new { monsterID = final }));

        player.Arrange(stored => stored.Items.Add("fire1", 2));
        player.Ok("EvolveMonster", new { monsterID = grown });
        // Evolving uses up the old monster, so its id no longer belongs to the player.
        Assert.Equal("NOT_OWNED", player.Refused("EvolveMonster", new { monsterID = grown }));
    }

    [Fact]
    public void EquipmentThatOthersWearIsNeitherTakenNorMerged()
    {
        using var backend = new TestBackend();
        var player = backend.SignIn();
        var (wearer, other) = (player.AddMonster("fireegg.1"), player.AddMonster("fireegg.1"));
        player.Arrange(stored =>
        {
            stored.Equipment.Add("boots", 1, 3);
            stored.Equipment.Add("boots", 16, 3);
        });
        // Wearing one pair leaves two of the three tier 1 boots free, too few to merge.
        player.Ok("equipWeapon", new { type = "boots", tier = 1, monsterID = wearer });

        Assert.Equal("NOT_ENOUGH", player.Refused("UpgradeWeapon", new { type = "boots", tier = 1, monsterToEquip = "" }));
        Assert.Equal("NOT_WORN", player.Refused("UpgradeWeapon", new { type = "boots", tier = 1, monsterToEquip = other }));
        // Three free boots are there, so the tier alone causes this refusal.
        Assert.Equal("AT_MAXIMUM", player.Refused("UpgradeWeapon", new { type = "boots", tier = 16, monsterToEquip = "" }));
        // The swap asks for tier 2 boots, and none were added.
        var swap = new { type = "boots", tier = 1, weaponToReplace = 2, monsterID = wearer };
        Assert.Equal("NOT_ENOUGH", player.Refused("unequipWeapon", swap));
    }
}
