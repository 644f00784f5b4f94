/*
 * Opens the inventory and the screens reached from it, mostly by clicking the same buttons a
 * player would. Open arranges the player with Outfit, selects a monster and shows the inventory;
 * its optional argument picks a monster that suits the dialog wanted. OpenWeaponScene and Evolve
 * carry on from there, while OpenTeam and the full inventory arrange their own players. Entries
 * that catch an animation end in a timed Wait, and the others mostly in Rest.
 */
namespace Tavrelin.Dev;

/// <summary>The inventory, equipment, the battle team and evolution.</summary>
sealed class InventoryShowcases : IShowcases
{
    const string Hero = "turtledragon.2";

    public IEnumerable<Showcase> List() =>
    [
        new("inventory", game => Open(game)),
        new("inventoryFull", game => game.AsVeteran(Hoard).OpenMenu(menu => menu.ShowInventory())),
        new("inventoryLevelUp", game => Open(game).Click("inventory_level_up").Wait(0.35f)),
        new("inventoryEquipment", game => Open(game).Click("inventory_equipment").Rest()),
        new("inventoryItems", game => Open(game).Click("inventory_items").Rest()),
        new("whereToFindEvolveMaterialsDialog", game => Open(game).Click("inventory_items").Click("water2").Rest()),
        new("confirmToRemoveFromTeamDialog", game => Open(game).Click("inventory_bench").Rest()),
        new("confirmToSellHighStarsDialog", game => Open(game, "vivian.2").Click("inventory_sell").Rest()),
        new("confirmToSellDialog", game => Open(game, "leafdino.1").Click("inventory_sell").Rest()),
        new("weaponDetailDialog", game => Open(game).Click("bootsSlot").Rest()),
        new("weaponUpgradeDialog", game => Open(game).Click("bootsSlot").Click("equipment_upgrade").Rest()),
        new("receiveWeaponDialog", game =>
            Open(game).Click("bootsSlot").Click("equipment_upgrade").Click("equipment_upgrade").Rest()),
        new("weaponScene", game => OpenWeaponScene(game)),
        new("confirmToUnEquipWeaponDialog", game => OpenWeaponScene(game).Click("bootsSlot").Click("ปลดอุปกรณ์").Rest()),

        new("totalStatScene5Mons", game => OpenTeam(game)),
        new("teamStatDialog", game => OpenTeam(game).Click("team_stats").Rest()),

        new("evolve", game => Open(game).Click("inventory_evolve").Rest()),
        new("evolveReady", game => Open(game, "salamander.1").Click("inventory_evolve").Rest()),
        new("evolveAnimate", game => Evolve(game).Wait(1.3f)),
        new("evolveSuccess", game => Evolve(game).Wait(5)),
        new("transcendScene", game =>
        {
            // The navigation is moved out and the view added by hand. The screen is kept in a
            // variable because its cards are needed after the list has been opened.
            Open(game, "leafdino.1").Menu.MoveNavOut();
            var screen = game.Menu.screenCanvas.Add(new TranscendScene().View);
            game.Rest().Click("transcend_list").Click(screen.content.CardAt(1)!).Rest();
        }),
    ];

    static Playtest Open(Playtest game, string selected = Hero) => game.AsVeteran(Outfit).OpenMenu(menu =>
    {
        // Find gives null when no monster has this code, so a code passed in must belong to the
        // veteran or be added by Outfit.
        menu.monA = BackendManager.instance.monsterData.Find(monster => monster.shortCode == selected);
        menu.ShowInventory();
    });

    static Playtest OpenWeaponScene(Playtest game)
    {
        Open(game).Menu.ShowWeaponScene();
        return game.Rest();
    }

    static Playtest OpenTeam(Playtest game) => game.AsVeteran().OpenMenu(menu => menu.ShowTotalStatScene5Mons(1));

    /// <summary>
    /// The same button name is clicked twice: first in the inventory, then, after Rest, on the
    /// evolve screen. It returns without resting, so callers can time the animation, at 1.3 or 5
    /// seconds.
    /// </summary>
    static Playtest Evolve(Playtest game) =>
        Open(game, "salamander.1").Click("inventory_evolve").Rest().Click("inventory_evolve");

    static void Outfit(Player player)
    {
        var hero = player.Monsters.All.First(monster => monster.ShortCode == Hero);
        hero.Exp = 230;
        player.Document.Values["evolve"] = 3;
        player.Equipment.PutOn(hero, "boots", 1);
        player.Equipment.PutOn(hero, "armor", 4);
        // evolveReady and Evolve both select this monster, so its level and the items below serve
        // them.
        player.Monsters.All.First(monster => monster.ShortCode == "salamander.1").Level = 30;
        // Three copies at levels 1, 2 and 3. confirmToSellDialog and transcendScene select this
        // code.
        for (var level = 1; level <= 3; level++)
            player.Monsters.Add("leafdino.1", level);
        string[] items = ["fire1", "fire2", "fire3", "water2", "water3", "plant1", "light4", "dark1"];
        // The amounts run 6, 5, 4, 3, 2 and then start again at 6, so no item is added with less
        // than 2.
        foreach (var (index, item) in items.Index())
            player.Items.Add(item, 6 - index % 5);
    }

    static void Hoard(Player player)
    {
        // The player's limit is raised before the monsters are added, so it already matches the
        // number the loop fills up to.
        player.Document.Values["maxInventory"] = UIManager.InventoryLimit;
        // Stops on the number owned, not on index, so the monsters the veteran already has count
        // too. Every Add must raise that number or the loop would not end. The catalogue wraps
        // round when it runs out, and levels cycle from 1 to 5.
        for (var index = 0; player.Monsters.All.Count < UIManager.InventoryLimit; index++)
            player.Monsters.Add(MonsterCatalogue.Entries[index % MonsterCatalogue.Entries.Count].shortCode, 1 + index % 5);
    }
}
