/*
 * Leads a game to the map, the dungeon detail and the victory scene. OpenMap, OpenDetail and Win
 * each set the record or player data that a screen reads and only then open it, so no battle has
 * to be fought. After Win, reward dialogs may lie over the scene, and CloseRewards clears them one
 * by one. Showcases of special cases first change the player's saved values, such as experience
 * just short of a new rank.
 */
namespace Tavrelin.Dev;

/// <summary>The campaign map, the dungeon detail and the victory scene, and the steps that lead to them.</summary>
public sealed class CampaignShowcases : IShowcases
{
    public IEnumerable<Showcase> List() =>
    [
        new("normalDungeons", game => OpenMap(game.AsVeteran())),
        new("mapPointsHome", game =>
        {
            // Back from a lost battle, on the first day, with a lesson waiting at home.
            var record = game.AsVeteran().Get<PersistentData>();
            (record.gameType, record.dungeonResult) = (GameTypes.Dungeon, "lose");
            // The map is set to the region of the next dungeon, as OpenMap does, because this
            // showcase loads the main scene itself.
            game.PlayerData.currentMap = CampaignMap.GetBackgroundName(game.PlayerData.dungeon + 1);
            (game.PlayerData.login, game.PlayerData.completedTutorials, game.PlayerData.gold) = (1, ["normalDungeon"], 674);
            game.Load("main").Rest().Click(game.Find<SubStageDialog>().CloseButton).Rest();
        }),
        new("lockedDifficulty", game => OpenMap(game.AsVeteran()).Click("easy").Rest()),
        new("subStageDialog", game => OpenMap(game.AsVeteran()).Click(game.All<StageNode>()[^1]).Rest()),
        new("newMapDialog", game => game.AsVeteran(player => player.Document.Values["currentMap"] = "SnowTown")
            .OpenMenu(menu => menu.ShowNormalDungeons())),
        new("specialRewardDialog", game => OpenMap(game.AsVeteran(), isAnnounced: false)),
        new("dungeonDetail", game => OpenDetail(game.AsVeteran(), 38)),
        new("autoPlayDialog", game => OpenDetail(game.AsVeteran(), 30).Click("icons/autoplaytickets").Click("icons/plus").Rest()),
        new("reward3", game => CloseRewards(Win(game.AsVeteran(), 38)).Wait(5)),
        new("reward3NotRecorded", game =>
        {
            // The failure has to be set before Win, which loads the scene and settles it before
            // returning.
            game.AsVeteran().Wire.Fail("finishNormalDungeon");
            Win(game, 38).WaitUntil(() => game.All<ErrorDialog>().Count == 1).Wait(1).Click(game.Find<ErrorDialog>().Button).Wait(0.5f);
        }),
        new("reward3Tutorial", game => CloseRewards(Win(game.AsVeteran(player => player.Document.Values["dungeon"] = 0), 0)).Wait(5)),
        new("reward3RankUp", game => CloseRewards(Win(game.AsVeteran(player => player.Document.Values["exp"] = 10_700), 38)).Wait(5)),
        new("reward3PackLevel", game => CloseRewards(Win(game.AsVeteran(player => player.Document.Values["dungeon"] = 39), 40)).Wait(5)),
        new("reward3TopRank", game => CloseRewards(Win(game.AsVeteran(player => player.Document.Values["exp"] = 1_656_900), 38)).Wait(0.8f)),
        new("firstTimeVictoryRewardsDialog", game => CloseRewards(Win(game.AsVeteran(), 38)).Click("first_victory").Wait(5)),
        new("dungeonRewardDialog", game => Win(game.AsVeteran(), 40).Wait(1)),
    ];

    /// <summary>Opens the map in a region that the player knows.</summary>
    public static Playtest OpenMap(Playtest game, bool isAnnounced = true)
    {
        // The next dungeon is one past the last one done, held at LastOrder for a player who has
        // finished them all. With dungeon at 37 the map opens at the region of 38. The showcase of
        // a new map passes this by and sets another region.
        game.PlayerData.currentMap = CampaignMap.GetBackgroundName(Math.Min(game.PlayerData.dungeon + 1, CampaignMap.LastOrder));
        // 1 marks the special reward as seen today; 0 lets its dialog come up.
        game.PlayerData.specialRewardWatchToday = isAnnounced ? 1 : 0;
        return game.OpenMenu(menu => menu.ShowNormalDungeons());
    }

    /// <summary>Opens the detail from a record that has nothing but its order, as the home screen does.</summary>
    public static Playtest OpenDetail(Playtest game, int order) => game.OpenMenu(menu =>
    {
        PersistentData.instance.currentDungeon = new DungeonData { order = order };
        menu.ShowDungeonDetail();
    });

    /// <summary>Loads the victory scene as a won battle leaves it.</summary>
    public static Playtest Win(Playtest game, int order)
    {
        // The full dungeon is built only for its stamina and experience. The battle's record gets
        // a sparse one with those and the order.
        var (record, dungeon) = (game.Get<PersistentData>(), Backend.Campaign.Dungeons.Build(order));
        record.PrepareBattle(GameTypes.Dungeon, new DungeonData { order = order, stamina = dungeon.Stamina, exp = dungeon.Exp });
        (record.goldReceived, record.totalDamageTook, record.chestGet, record.dungeonResult) = (2140, 0.4f, "silver", "win");
        // No battle has handed out the chest, so it is added here, from the same field that the
        // scene's record holds, to keep the two in step.
        game.Get<BackendManager>().AddChestByType(record.chestGet);
        return game.Load("reward3").Settle();
    }

    /// <param name="seen">Is told each reward that was on show.</param>
    public static Playtest CloseRewards(Playtest game, Action<string>? seen = null)
    {
        // Two ticks come before each look, to give the next dialog time to open. The loop goes on
        // while exactly one is there.
        while (game.Tick(2).All<DungeonRewardDialog>() is [var dialog])
        {
            // The text is read before the click, while the reward is still on show.
            seen?.Invoke(dialog.Current!.Text);
            game.Wait(0.15f).Click(dialog.Button);
        }
        return game.Settle();
    }
}
