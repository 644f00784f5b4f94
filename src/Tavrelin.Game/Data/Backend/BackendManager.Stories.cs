namespace Tavrelin.Game.Data;

// The stories around a campaign battle, and the tutorial stage. A story's position is "start" or "end".
public sealed partial class BackendManager
{
    /// <summary>Asks for the current dungeon's story and fades to it, or past it to the battle or its result.</summary>
    public void LoadStory(string position) => RequestStory(position, (dungeon, hasStory) =>
    {
        var isFirstVisit = dungeon.order == playerData.dungeon + 1 || dungeon.order <= 0;
        var next = position switch
        {
            _ when hasStory && isFirstVisit => "storyScene",
            "start" => "gameplay 2",
            "end" => "reward3",
            _ => null,
        };
        if (next is not null)
            FadeTo(next, hasStory ? 1.5f : 3f, wait: true);
    });

    /// <summary>Asks for the current dungeon's story and changes no scene.</summary>
    public void GetStoryData(string position) => RequestStory(position, null);

    public void LoadTutorialStage(int stage)
    {
        var stays = WhileTheSceneStays();
        Request(new ServerEvent("GetDungeonData").With("order", stage), data =>
        {
            if (stays())
                PrepareTutorialStage(stage, data.RequireObject("dungeonData"));
        });
    }

    void PrepareTutorialStage(int stage, ScriptData setUp)
    {
        var trialTeam = setUp.GetObjectList("testedMonsterData") ?? [];
        RunRecord.PrepareBattle(GameTypes.Dungeon, new DungeonData
        {
            background = setUp.GetString("background") ?? "",
            order = stage,
            banRunes = setUp.GetStringList("banRunes") ?? [],
            gold = setUp.RequireInt("gold"),
            exp = setUp.RequireInt("exp"),
            wave = setUp.GetIntList("wave") ?? [],
            predefinedBoard = setUp.GetIntList("predefinedBoard") ?? [],
            testedMonsterData = [.. trialTeam.Select(entry => MonsterData.FromRecord(entry.RequireObject("monster")))],
            enemies = [.. setUp.RequireObjectList("enemies").Select(EnemyData.FromStage)],
        });
        LoadEnemiesData();
    }

    static void FadeTo(string scene, float speed, bool wait) => Initiate.FadeWhenClear(scene, Initiate.Dark, speed, wait);

    /// <summary>
    /// Whether the scene that asks now is still there. A reply that comes once it has gone, as when the player has left a result
    /// for the menu meanwhile, leads nowhere: the run record may speak of another battle by then.
    /// </summary>
    static Func<bool> WhileTheSceneStays()
    {
        var scene = Stage.Scenes.Current;
        return () => scene is not { IsDestroyed: true };
    }

    // A failure counts as having no story: the player is waiting on a loading panel or in a finished battle.
    static void RequestStory(string position, Action<DungeonData, bool>? then)
    {
        var dungeon = RunRecord.currentDungeon ?? throw new InvalidOperationException("A story needs a current dungeon.");
        var stays = WhileTheSceneStays();
        Send(new ServerEvent("LoadStory").With("order", dungeon.order).With("position", position), reply =>
        {
            var story = reply.HasErrors ? null : reply.Data.GetObject("data");
            dungeon.storyData = story ?? dungeon.storyData;
            if (stays())
                then?.Invoke(dungeon, story is not null);
        });
    }

    /// <summary>The launch of a tutorial stage, which costs nothing and gives its enemies no bonuses.</summary>
    void LoadEnemiesData()
    {
        RunRecord.enemiesData = BattleLaunch.BuildTutorialWaves(RunRecord.currentDungeon!);
        SavePlayerData();
        LoadStory("start");
    }
}
