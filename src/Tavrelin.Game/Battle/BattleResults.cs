namespace Tavrelin.Game.Battle;

/// <summary>Reports a finished battle, notes the reply in the run record and moves on to the result's scene.</summary>
public static class BattleResults
{
    static AnalyticsManager Analytics => AnalyticsManager.instance;

    public static void FadeTo(string scene) => Initiate.FadeWhenClear(scene, Initiate.Dark, 1.5f, false);

    /// <summary>The progress that a victory earns before it is reported.</summary>
    public static void CountVictory()
    {
        switch (RunRecord.gameType)
        {
            case GameTypes.Arena:
                CountTasks("PlayArena");
                RunRecord.AddSpecialEventProgress("arena", ["arena"], [1]);
                break;
            case GameTypes.GuildWar:
                RunRecord.AddWeeklyTasksProgress("PlayGuildWar", 1);
                break;
            case GameTypes.Tower:
                RunRecord.AddSpecialEventProgress("tower", ["tower"], [1]);
                if (int.TryParse(RunRecord.currentDungeon?.dungeonName, out var floor))
                    Analytics.OnBeatTowerFloor(floor);
                break;
        }
    }

    /// <summary>
    /// Reports an arena or guild-war battle under the battle's cover, and moves on to the result's scene. One that could not be
    /// recorded says so, and is sent again or given up, as the campaign's victory is; a guild-war battle without a guild is
    /// left unreported.
    /// </summary>
    public static void SendDuelResult(string result)
    {
        var isArena = RunRecord.gameType == GameTypes.Arena;
        var report = isArena
            ? BackendManager.ArenaReport(RunRecord.opponentID, result)
            : Backend.WarReport(RunRecord.opponentID, result);
        if (report is null || Stage.Find<GameManager>()?.View.Report is not { } cover)
        {
            FadeTo("main");
            return;
        }
        cover.Message.Term = result == "win" ? "victory_not_reported" : "result_not_reported";
        cover.GiveUp.Clicked = () => FadeTo("main");
        cover.Send(
            report,
            book: data =>
            {
                RunRecord.result = result;
                if (isArena)
                    RunRecord.crownGet = data.RequireInt("scoreChange");
            },
            show: _ => FadeTo("arenaResult"));
    }

    /// <summary>Reports a tower floor, a boss raid or a titan battle. Only the tower cares how it ended.</summary>
    public static void SendEventModeResult(string result)
    {
        if (RunRecord.gameType == GameTypes.Tower)
            SendTowerModeResult(result);
        else if (RunRecord.gameType == GameTypes.Boss)
            SendBossModeResult();
        else
            SendTitanModeResult();
    }

    public static void SendSpecialDungeonResult(int day) =>
        Report(new ServerEvent("beatSpecialDungeon").With("day", day).Durable(), _ => "main");

    static void SendBossModeResult()
    {
        Analytics.OnBossModeComplete(RunRecord.bossLevel, RunRecord.totalDamageDeal);
        Report(new ServerEvent("finishBossFight").With("totalDamage", RunRecord.totalDamageDeal), reply =>
            ReadRaid(reply, () => RunRecord.AddWeeklyTasksProgress("PlayBossMode", 1)));
    }

    static void SendTitanModeResult()
    {
        Analytics.OnTitanModeComplete(RunRecord.titanLevel, RunRecord.totalDamageDeal);
        var report = new ServerEvent("finishTitanFight")
            .With("damage", RunRecord.totalDamageDeal)
            .With("playerName", Player.displayName)
            .With("titanID", RunRecord.titanID);
        Report(report, reply => ReadRaid(reply, () => CountTasks("PlayTitanMode")));
    }

    static void SendTowerModeResult(string result)
    {
        Analytics.OnTowerModeComplete(RunRecord.towerFloor, result);
        Report(new ServerEvent("finishTowerFloor").With("result", result), reply =>
        {
            if (reply.GetObject("rewards") is not { } rewards)
                return null;
            RunRecord.rewardsGet = rewards.GetStringList("chooseRewards") ?? [];
            RunRecord.defaultRewards = rewards.GetStringList("defaultRewards") ?? [];
            RunRecord.towerResult = result;
            if (result != "win")
                return "main";
            CountTasks("PlayTower");
            return "beatTower";
        });
    }

    static string? ReadRaid(ScriptData reply, Action countProgress)
    {
        if (reply.GetObject("data") is not { } data || data.GetInt("scoreToAdd") is not { } score)
            return null;
        (RunRecord.totalDamageDeal, RunRecord.rewardsGet) = (score, data.GetStringList("rewards") ?? []);
        countProgress();
        return "beatBoss";
    }

    static void CountTasks(string shortCode)
    {
        RunRecord.AddTodayTasksProgress(shortCode, 1);
        RunRecord.AddWeeklyTasksProgress(shortCode, 1);
    }

    /// <param name="read">Takes the reply and names the next scene; null for an incomplete reply, which counts as failed.</param>
    static void Report(ServerEvent report, Func<ScriptData, string?> read) => BackendManager.Send(report, reply =>
    {
        if (!reply.HasErrors && read(reply.Data) is { } scene)
            FadeTo(scene);
        else
            Backend.OnError(() => FadeTo("main"));
    });
}
