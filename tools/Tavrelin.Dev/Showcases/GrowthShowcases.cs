/*
 * Opens the screens for collecting and growing monsters, with a player prepared to have something
 * to show on them. Open arranges the player through Outfit, selects the hero in the menu and then
 * calls the requested screen. OpenPanel builds on Open for views that are constructed by hand and
 * added to the canvas. ChooseMaterials also starts from Open and leaves three fusion cards
 * clicked.
 */
namespace Tavrelin.Dev;

/// <summary>The evolution line, the monster book, fusion, trade and the older collection panels.</summary>
sealed class GrowthShowcases : IShowcases
{
    /// <summary>
    /// Outfit looks this monster up with First, which throws if the arranged veteran does not own
    /// it.
    /// </summary>
    const string Hero = "turtledragon.2";

    public IEnumerable<Showcase> List() =>
    [
        new("evolutionTreeScene", game => Open(game, menu => menu.ShowEvolutionTreeScene())),
        new("monsterBook", game => Open(game, menu => menu.ShowMonsterBook())),
        new("fuse", game => ChooseMaterials(game)),
        new("fuseAnimate", game => ChooseMaterials(game).Click("inventory_fuse").Wait(1.1f)),
        new("fuseSuccess", game => ChooseMaterials(game).Click("inventory_fuse").Wait(4.8f)),
        new("tradeMonster", game => Open(game, menu => menu.ShowTradeMonster())),
        new("selectMaterialsDialog", game =>
        {
            // The receiver runs before the argument, so Find looks for the trade group only once
            // the trade screen is open.
            Open(game, menu => menu.ShowTradeMonster()).Click(game.Find<TradeGroup>()).Rest();
            game.Click(game.Find<TradeDialog>().materialsContent.CardAt(5)!).Rest();
        }),

        new("changeFavorite", game => Open(game, menu => menu.ShowChangeFavorite()).Click("favorite_list").Rest()),
        new("fuseScene", game => OpenPanel(game, menu =>
        {
            // Filled before FuseScene is constructed, so the list is in place whenever the scene
            // reads it.
            menu.mons2fuse = BackendManager.instance.monsterData.FindAll(monster => monster.stars == 1);
            return new FuseScene().View;
        })),
        new("monsterDetails", game => OpenPanel(game, _ => new MonsterDetails().View)),
        new("getAmuletScene", game => OpenPanel(game, _ =>
        {
            PersistentData.instance.amuletGet =
                new() { rarity = "legendary", shortCode = "attackBuff", stars = 5, statBonus = 12.5f };
            return new GetAmuletScene().View;
        })),
        new("chooseMonster", game => OpenPanel(game, _ => new ChooseMonster().View)),
        new("chooseMonsterDetail", game =>
            OpenPanel(game, _ => new ChooseMonster().View).Click(game.Find<GiftHolder>().WorldCenter).Rest()),
    ];

    static Playtest Open(Playtest game, Action<UIManager> open) => game.AsVeteran(Outfit).OpenMenu(menu =>
    {
        // Selected before the screen opens, because the opening call may read the current monster.
        menu.monA = BackendManager.instance.monsterData.Find(monster => monster.shortCode == Hero);
        open(menu);
    });

    static Playtest OpenPanel(Playtest game, Func<UIManager, Node> build) => Open(game, menu =>
    {
        menu.MoveNavOut();
        menu.screenCanvas.Add(build(menu));
    });

    static Playtest ChooseMaterials(Playtest game)
    {
        var grid = Open(game, menu => menu.ShowFuse()).Find<MonsterGrid>();
        // The clicks follow one another without a pause. Rest comes only after the third, so
        // callers get a settled screen with the choice made.
        return game.Click(grid.CardAt(2)!).Click(grid.CardAt(4)!).Click(grid.CardAt(8)!).Rest();
    }

    static void Outfit(Player player)
    {
        var hero = player.Monsters.All.First(monster => monster.ShortCode == Hero);
        hero.Exp = 130;
        player.Equipment.PutOn(hero, "weapon", 3);
        player.Equipment.PutOn(hero, "armor", 4);
        foreach (var code in new[] { "turtledragon.1", "flametiger.1", "flametiger.2", "fireboar.1", "firemagician.1" })
            player.MonsterBook.MarkFound(code);
        // Of the five codes marked found above, this method claims only one, and that code must
        // stay among the found ones to make sense in the book.
        player.MonsterBook.Claimed.Add("turtledragon.1");
        foreach (var code in new[] { "gawain.1", "morgan.1", "fireninja.1", "woodelemental.1", "galahad.1" })
            player.Monsters.Add(code);
    }
}
