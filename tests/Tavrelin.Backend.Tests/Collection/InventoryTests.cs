/*
 * Checks what happens to owned monsters when they are added, removed or looked at by another
 * player. Ada is signed in before each test, and a second player joins where ownership matters.
 * AddDefenderWithHelmet builds the shared starting point: a monster that wears equipment and
 * stands in two teams, so removal has several links to undo.
 */
namespace Tavrelin.Backend.Tests;

public sealed class InventoryTests : BackendTest
{
    readonly TestPlayer ada;

    public InventoryTests() => ada = backend.SignIn();

    [Fact]
    public void AddedMonstersAreFoundOnceAndComeBackAtSignIn()
    {
        ada.AddMonster("darkegg.1");
        var data = ada.Data("addMonster", new { shortCodes = new[] { "salamander.1", "darkegg.1", "salamander.1" }, level = 2 });
        var first = data.RequireObjectList("monsGet")[0];
        ada.Ok("updateMonster", new { oid = first.RequireString("id"), isLocked = 1 });

        // The darkegg was already found, and the two salamanders count as one discovery.
        Assert.Equal(["salamander.1"], data.RequireStringList("justFoundMonsters"));
        Assert.NotNull(first.RequireObject("newMon").RequireObject("monster").GetString("monsterName"));
        var inventory = ada.SignIn().Login.RequireObjectList("monsterInventory");
        // Four monsters in the order they were added: index 0 is the earlier darkegg, index 1 the
        // locked first of the batch.
        Assert.Equal([0, 1, 0, 0], inventory.Select(entry => entry.RequireObject("monster").RequireInt("isLocked")));
        Assert.Equal(first.GetString("id"), inventory[1].RequireObject("_id").GetString("$oid"));
    }

    [Fact]
    public void RemovingAMonsterFreesItsEquipmentAndTeamPlaces()
    {
        var oid = AddDefenderWithHelmet();

        ada.Ok("removeMonster", new { oid });
        // Removing a monster that is already gone succeeds and changes nothing.
        ada.Ok("removeMonster", new { oid });

        // Searching the whole login text also catches an id left behind in a team.
        Assert.DoesNotContain(oid, ada.SignIn().Login.ToJson());
        Assert.Equal(1, Assert.Single(ada.Login.RequireObjectList("weaponInventory")).GetInt("number"));
    }

    [Fact]
    public void AnotherPlayerMayLookButNotTouch()
    {
        var oid = AddDefenderWithHelmet();
        var bob = backend.SignIn();

        Assert.Equal("NOT_OWNED", bob.Refused("removeMonster", new { oid }));
        Assert.Equal("NOT_OWNED", bob.Refused("updateMonster", new { oid, isLocked = 1 }));

        var profile = bob.Data("getPlayerDetail", new { playerID = ada.Id });
        // The defender stands in the second place; empty places read "0".
        Assert.Equal(["0", "salamander.1", "0", "0", "0"], profile.RequireStringList("defTeamShortCode"));
        Assert.Equal(7, bob.Data("getMonsterDetail", new { monsterID = oid }).GetInt("level"));
        Assert.Equal(
            """{"weaponsEquipped":[{"type":"helmet","tier":16,"statBonusType":"hitPoint","statBonusValue":1080}]}""",
            bob.Ok("getMonsterWeapon", new { playerID = ada.Id, monsterID = oid }).ToJson());
        Assert.Empty(bob.Ok("getMonsterWeapon", new { playerID = ada.Id, monsterID = "" }).RequireObjectList("weaponsEquipped"));
    }

    string AddDefenderWithHelmet()
    {
        var id = ada.AddMonster("salamander.1", level: 7);
        ada.Ok("addWeapon", new { type = "helmet", tier = 16 });
        // The helmet must already be in the inventory before it is put on, so addWeapon comes
        // first.
        ada.Arrange(player =>
        {
            player.Equipment.PutOn(player.Monsters.Get(id), "helmet", 16);
            player.Teams.Battle[2][0] = player.Teams.ArenaDefense[1] = id;
        });
        return id;
    }
}
