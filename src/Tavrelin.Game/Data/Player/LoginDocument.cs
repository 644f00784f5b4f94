namespace Tavrelin.Game.Data;

/// <summary>Reads a sign-in's document into the player document and the caches, replacing what an earlier one left.</summary>
public static class LoginDocument
{
    /// <exception cref="MissingKeyException">The document is incomplete, and the sign-in must not go on.</exception>
    public static void Read(ScriptData document)
    {
        var backend = Backend;
        var player = backend.playerData;
        var account = document.RequireObject("player_Data");

        player.playerID = account.GetString("playerID") ?? "";
        SetPlayerData(account.GetObject("playerData") ?? new(), backend);
        player.dungeonStars = account.RequireIntList("dungeonStars");
        ReadTeams(account, player);
        backend.SetWeaponInventory(account.RequireObjectList("weaponInventory"));
        backend.SetItemInventory(account.RequireObjectList("itemInventory"));
        backend.SetMonsterInventory(account.RequireObjectList("monsterInventory"));
        ReadTasks(account.RequireObject("todayTasks"), backend.todayTaskTargets, player.todayTasksProgress);
        ReadTasks(account.RequireObject("weeklyTasks"), backend.weeklyTaskTargets, player.weeklyTasksProgress);
        backend.questDataList = [.. QuestData.ReadOpen(account.RequireObjectList("questData"), player)];
        player.monsterFoundedList = account.RequireStringList("monsterFoundedList");
        player.claimedRewardMonsterFounded = account.RequireStringList("claimedRewardMonsterFounded");
        ReadSettings(document.RequireObject("settings"), backend);
        backend.specialDungeonData = account.GetObject("specialDungeonData");
        backend.inbox = account.GetObjectList("inbox") ?? [];
        backend.ReadToday(account.GetObject("today"));
    }

    /// <summary>Refills the targets and the progress of the daily or the weekly tasks.</summary>
    public static void ReadTasks(ScriptData tasks, Dictionary<string, int> targets, Dictionary<string, int> progress)
    {
        targets.Clear();
        progress.Clear();
        foreach (var task in tasks.RequireObjectList("tasksList"))
        {
            var key = task.RequireString("shortCode");
            targets[key] = task.RequireInt("target");
            progress[key] = tasks.GetObject("tasksProgress")?.GetInt(key) ?? 0;
        }
    }

    static void SetPlayerData(ScriptData document, BackendManager backend)
    {
        backend.playerData.Read(document, Stage.Localization.Language);
        backend.GetMonthlySubscriptionData();
        Stage.Find<UIManager>()?.UpdateCurrencyTexts();
    }

    static void ReadTeams(ScriptData account, PlayerData player)
    {
        player.monsterTeams.Clear();
        foreach (var team in account.RequireObjectList("monsterTeams"))
            player.monsterTeams.Add(new TeamData(team.RequireInt("teamID"), team.GetStringList("team") ?? TeamData.NoMembers()));

        var defence = account.RequireObject("arenaDefTeam");
        player.arenaDefenseTeam = defence.GetStringList("team") ?? TeamData.NoMembers();
        player.arenaDefenseFormation = defence.GetString("formation") ?? PlayerData.DefaultFormation;
        player.arenaDefenseStatBonus = defence.GetObject("statBonus");
    }

    static void ReadSettings(ScriptData settings, BackendManager backend)
    {
        backend.guildUnlockAtRank = settings.RequireInt("guildUnlockAtRank");
        backend.towerModeUnlockAtRank = settings.RequireInt("towerModeUnlockAtRank");
        backend.arenaUnlockAtRank = settings.RequireInt("arenaModeUnlockAtRank");
        backend.shopUnlockAtStage = settings.RequireInt("shopUnlockAtStage");
        backend.costToEvolve = settings.GetObjectList("costToEvolve") ?? [];
        backend.costToMaxLevel = settings.GetObjectList("costToMaxLevel") ?? [];
        backend.costToFuse = settings.GetObjectList("costToFuse") ?? [];
        backend.evolveTemplate = settings.GetObjectList("evolveTemplate") ?? [];
        backend.evolveMaterialsTemplate = settings.GetObjectList("evolveMaterialsTemplate") ?? [];
        backend.whereToFindEvolveMaterials = settings.GetObjectList("whereToFindEvolveMaterials") ?? [];
    }
}
