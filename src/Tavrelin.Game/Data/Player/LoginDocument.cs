/*
 * Spreads the sign-in's document over the two shared stores, Player and Backend. Read goes through
 * it in a fixed order: the player's own values first, then teams, inventories, tasks, quests and
 * settings, and the founding fee when all of that is in place. Keys fetched with a Require call
 * must exist, while the others fall back to a default or null. A missing required key throws
 * midway, and whatever was read before it stays replaced.
 */
namespace Tavrelin.Game.Data;

/// <summary>Reads a sign-in's document into the player document and the caches, replacing what an earlier one left.</summary>
public static class LoginDocument
{
    /// <exception cref="MissingKeyException">The document is incomplete, and the sign-in must not go on.</exception>
    public static void Read(ScriptData document)
    {
        var account = document.RequireObject("player_Data");

        Player.playerID = account.GetString("playerID") ?? "";
        // Without this part an empty document is read, which gives the player the defaults of
        // PlayerData.Read.
        SetPlayerData(account.GetObject("playerData") ?? new());
        Player.dungeonStars = account.RequireIntList("dungeonStars");
        ReadTeams(account);
        Backend.SetWeaponInventory(account.RequireObjectList("weaponInventory"));
        Backend.SetItemInventory(account.RequireObjectList("itemInventory"));
        Backend.SetMonsterInventory(account.RequireObjectList("monsterInventory"));
        ReadTasks(account.RequireObject("todayTasks"), Backend.todayTaskTargets, Player.todayTasksProgress);
        ReadTasks(account.RequireObject("weeklyTasks"), Backend.weeklyTaskTargets, Player.weeklyTasksProgress);
        // Must follow SetPlayerData, because ReadOpen is handed the player, whose achievement
        // counters are filled there.
        Backend.questDataList = [.. QuestData.ReadOpen(account.RequireObjectList("questData"), Player)];
        Player.monsterFoundedList = account.RequireStringList("monsterFoundedList");
        Player.claimedRewardMonsterFounded = account.RequireStringList("claimedRewardMonsterFounded");
        ReadSettings(document.RequireObject("settings"));
        Backend.specialDungeonData = account.GetObject("specialDungeonData");
        Backend.inbox = account.GetObjectList("inbox") ?? [];
        Backend.ReadToday(account.GetObject("today"));
        FoundingFee.SettleAfterSignIn();
    }

    /// <summary>Refills the targets and the progress of the daily or the weekly tasks.</summary>
    public static void ReadTasks(ScriptData tasks, Dictionary<string, int> targets, Dictionary<string, int> progress)
    {
        // Both dictionaries belong to Backend and Player and are refilled in place. Without the
        // clearing, a task that has left the list would still count in PersistentData.Completes.
        targets.Clear();
        progress.Clear();
        foreach (var task in tasks.RequireObjectList("tasksList"))
        {
            var key = task.RequireString("shortCode");
            targets[key] = task.RequireInt("target");
            // Each listed task gets an entry in both dictionaries, with 0 when no progress is
            // stored, because Completes ignores a task that either one lacks. If a short code is
            // listed twice, the later entry wins.
            progress[key] = tasks.GetObject("tasksProgress")?.GetInt(key) ?? 0;
        }
    }

    static void SetPlayerData(ScriptData document)
    {
        // The interface language is only the fallback for a document that names none.
        Player.Read(document, Stage.Localization.Language);
        Backend.GetMonthlySubscriptionData();
        Stage.Find<UIManager>()?.UpdateCurrencyTexts();
    }

    static void ReadTeams(ScriptData account)
    {
        Player.monsterTeams.Clear();
        // The team's number is required, its members are not: a team without a list gets the one
        // from NoMembers.
        foreach (var team in account.RequireObjectList("monsterTeams"))
            Player.monsterTeams.Add(new TeamData(team.RequireInt("teamID"), team.GetStringList("team") ?? TeamData.NoMembers()));

        var defence = account.RequireObject("arenaDefTeam");
        Player.arenaDefenseTeam = defence.GetStringList("team") ?? TeamData.NoMembers();
        Player.arenaDefenseFormation = defence.GetString("formation") ?? PlayerData.DefaultFormation;
        Player.arenaDefenseStatBonus = defence.GetObject("statBonus");
    }

    static void ReadSettings(ScriptData settings)
    {
        // The unlock thresholds have no default, so a missing one ends the sign-in. The cost and
        // evolution tables further down become empty lists instead.
        Backend.guildUnlockAtRank = settings.RequireInt("guildUnlockAtRank");
        Backend.towerModeUnlockAtRank = settings.RequireInt("towerModeUnlockAtRank");
        Backend.arenaUnlockAtRank = settings.RequireInt("arenaModeUnlockAtRank");
        Backend.shopUnlockAtStage = settings.RequireInt("shopUnlockAtStage");
        Backend.costToEvolve = settings.GetObjectList("costToEvolve") ?? [];
        Backend.costToMaxLevel = settings.GetObjectList("costToMaxLevel") ?? [];
        Backend.costToFuse = settings.GetObjectList("costToFuse") ?? [];
        Backend.evolveTemplate = settings.GetObjectList("evolveTemplate") ?? [];
        Backend.evolveMaterialsTemplate = settings.GetObjectList("evolveMaterialsTemplate") ?? [];
        Backend.whereToFindEvolveMaterials = settings.GetObjectList("whereToFindEvolveMaterials") ?? [];
    }
}
