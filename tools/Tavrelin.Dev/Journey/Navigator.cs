/*
 * Moves between the menu's screens by repeating single steps until the wanted one is current.
 * Reach drives this: after each step the Autopilot clears dialogs, stories and tutorial steps, and
 * the position is read anew, since any of these can change the screen. The GoTo methods supply the
 * target and the step, and most steps lead through the home screen. The errands build on these
 * methods and on Press.
 */
namespace Tavrelin.Dev;

/// <summary>Finds the way between the menu's screens, looking before each press: the tutorial may lead elsewhere.</summary>
sealed class Navigator(Playtest game, Autopilot autopilot)
{
    const int MostPresses = 30;

    UIManager Menu => game.Menu;

    /// <summary>Deals with whatever the last press has brought up.</summary>
    public void Proceed() => autopilot.Run();

    /// <summary>
    /// Returns only once the Autopilot finds nothing left to answer, so the screen may differ from
    /// the one the control opens.
    /// </summary>
    public Navigator Press(Node control)
    {
        game.Click(control);
        Proceed();
        return this;
    }

    public HomeView GoHome() => Reach<HomeView>(menu => menu.mainPage, StepTowardsHome);

    public InventoryView GoToInventory() =>
        Reach<InventoryView>(menu => menu.inventory, () => FromHome(_ => Menu.bottomNav.Monsters));

    public QuestPageView GoToQuests() => Reach<QuestPageView>(menu => menu.quest, () => FromHome(_ => Menu.header.Quests));

    /// <summary>
    /// Takes two steps from home: the first opens the shop, the second its summon hall.
    /// </summary>
    public SummonHallView GoToSummonHall() => Reach<SummonHallView>(menu => menu.gachaList, () =>
    {
        if (Menu.IsCurrent(Menu.shop))
            game.Click(game.Find<ShopView>().SummonHall);
        else
            FromHome(_ => Menu.bottomNav.Shop);
    });

    /// <summary>Opens a dungeon from its stage's list on the map.</summary>
    public DungeonDetailView GoToDungeon(int order)
    {
        // Starts over from the map whenever the press ends anywhere but on the dungeon's detail,
        // for instance after a tutorial step.
        do
        {
            Reach<CampaignMapView>(menu => menu.normalDungeons, () => FromHome(home => home.Campaign));
            var map = game.Find<NormalDungeons>();
            // The button is pressed until the right difficulty comes round, because a node's
            // number counts from that difficulty's offset.
            while (map.currentDifficulty != CampaignMap.DifficultyOf(order))
                game.Click(map.View.difficultyButton);
            game.Click(map.View.Nodes.Single(node => node.Number + map.currentDifficulty.Offset == CampaignMap.StageOf(order)));
            Press(game.Settle().All<SubStageRow>().Find(row => row.Dungeon.order == order)
                ?? throw new PlaytestException($"The map does not list dungeon {order}: {string.Join(" | ", game.Texts)}"));
            // Saving leaves the team screen if the tutorial has ended there; the loop then checks
            // where that led.
            if (Menu.IsCurrent(Menu.totalStatScene5Mons))
                Press(game.Find<BattleTeamView>().save_btn);
        }
        while (!Menu.IsCurrent(Menu.dungeonDetail));
        return game.Find<DungeonDetailView>();
    }

    /// <summary>Scrolls the shown list to a monster and taps its card.</summary>
    public void TapCard(MonsterData monster)
    {
        var grid = game.Find<MonsterGrid>();
        TapCard(grid, grid.Items.ToList().FindIndex(item => item.objectId == monster.objectId));
    }

    public void TapCard<TItem, TCard>(CardGrid<TItem, TCard> grid, int index) where TCard : Node
    {
        grid.ScrollTo(index);
        game.Click(grid.CardAt(index)!).Tick(2);
    }

    /// <summary>Closes the game, stays away, and starts it again.</summary>
    public void TakeABreak(TimeSpan length)
    {
        // The clock moves between the restart and the load, so the game starts into the later
        // time.
        game.Settle().Restart().Advance(length).Load(GameApp.FirstScene);
        Proceed();
    }

    /// <summary>
    /// Makes one step only. From the inventory to the quests, the first call heads home and a later
    /// one presses the quest button.
    /// </summary>
    void FromHome(Func<HomeView, Node> control)
    {
        if (Menu.IsCurrent(Menu.mainPage))
            game.Click(control(game.Find<HomeView>()));
        else
            StepTowardsHome();
    }

    void StepTowardsHome()
    {
        // The bar counts only when it is reachable and at its resting height of 0; otherwise going
        // back is the way out.
        if (game.CanReach(Menu.bottomNav.Home) && Menu.bottomNav.Y == 0)
            game.Click(Menu.bottomNav.Home);
        else
            game.Back();
    }

    TView Reach<TView>(Func<UIManager, ScreenPanel> screen, Action stepTowards)
    {
        Proceed();
        for (var presses = 0; !Menu.IsCurrent(screen(Menu)); presses++)
        {
            // The limit turns an endless detour into an error that names both screens.
            if (presses == MostPresses)
                throw new PlaytestException($"There is no way from \"{Menu.currentScene?.Name}\" to \"{screen(Menu).Name}\".");
            stepTowards();
            game.Wait(0.55f);
            Proceed();
        }
        return game.Find<TView>();
    }
}
