/*
 * Feeds a hand-written sign-in document to LoginDocument.Read and checks what arrives in the
 * player and backend state. Document parses a new account and new settings on each call and can
 * leave out one account key, so a test can shape its input without touching another's. One test
 * reads two documents in a row to show that entries are replaced, not added. The other drops a
 * required key and uses the state left behind to show how far the reading got.
 */
namespace Tavrelin.Game.Tests;

public sealed class LoginDocumentTests : SignedInGame
{
    /// <summary>
    /// Several entries are left incomplete on purpose: the defence team has no formation, water1 no
    /// amount, todayTasks no progress and the quest odd no counter in playerData. Each gap is
    /// matched by a default in the first test.
    /// </summary>
    const string Account = """
        {
          "playerID": "p1",
          "playerData": {"gacha": 50, "chest": 100},
          "dungeonStars": [3, 1],
          "monsterTeams": [{"teamID": 0, "team": ["a", "0", "0", "0", "0"]}, {"teamID": 1, "team": ["0", "0", "0", "0", "0"]}],
          "arenaDefTeam": {"team": ["a", "0", "0", "0", "0"]},
          "weaponInventory": [
            {"type": "weapon", "tier": 1, "number": 1},
            {"type": "helmet", "tier": 5, "number": 2, "statBonusType": "hitPoint", "statBonusValue": 120},
            {"type": "armor", "tier": 5, "number": 1, "monsterEquipped": ["a"]},
            {"type": "boots", "tier": 2, "number": 1}
          ],
          "itemInventory": [{"shortCode": "fire1", "amount": 2}, {"shortCode": "water1"}],
          "monsterInventory": [{"_id": {"$oid": "a"}, "monster": {"shortCode": "fireegg.1", "stars": 1, "minAttack": 10,
            "maxAttack": 20, "minHitPoint": 30, "maxHitPoint": 60, "cooldown": 4}}],
          "todayTasks": {"tasksList": [{"shortCode": "PlayArena", "target": 3}, {"shortCode": "OpenChest", "target": 1}]},
          "weeklyTasks": {"tasksList": [{"shortCode": "Login", "target": 7}], "tasksProgress": {"Login": 2}},
          "questData": [
            {"shortcode": "gacha", "target": [10, 50, 100], "reward": ["1.gems", "2.gems", "3.gems"]},
            {"shortcode": "chest", "target": [10, 50, 100], "reward": ["1.gems", "2.gems", "3.gems"]},
            {"shortcode": "odd", "target": [5], "reward": ["1.gems"]}
          ],
          "monsterFoundedList": ["fireegg.1"],
          "claimedRewardMonsterFounded": []
        }
        """;

    const string Settings = """
        {"guildUnlockAtRank": 6, "towerModeUnlockAtRank": 7, "arenaModeUnlockAtRank": 8, "shopUnlockAtStage": 4,
         "costToMaxLevel": [{"stars": 1, "gold": 500, "stones": 5}]}
        """;

    static ScriptData Document(string? without = null)
    {
        var account = ScriptData.Parse(Account);
        // Only top-level account keys can be left out this way; the settings stay complete.
        if (without is not null)
            account.Remove(without);
        return new ScriptData { ["player_Data"] = account, ["settings"] = ScriptData.Parse(Settings) };
    }

    [Fact]
    public void ASecondSignInLeavesEachEntryOnceWithItsDefaults()
    {
        LoginDocument.Read(Document());
        LoginDocument.Read(Document());

        Assert.Equal(("p1", "f3b2"), (Player.playerID, Player.arenaDefenseFormation));
        Assert.Equal([3, 1], Player.dungeonStars);
        Assert.Equal([0, 1], Player.monsterTeams.Select(team => team.teamID));
        // Stacks come out with the highest tier first, and armor precedes helmet within tier 5
        // although the document lists helmet first.
        Assert.Equal(
            ["armor 5", "helmet 5", "boots 2", "weapon 1"], Backend.weaponData.Select(stack => $"{stack.type} {stack.tier}"));
        Assert.Equal([("fire1", 2), ("water1", 0)], Backend.itemData.Select(item => (item.shortCode, item.amount)));
        var monster = Assert.Single(Backend.monsterData);
        // The armor names monster a in monsterEquipped, and the monster must hold that very stack
        // object, not an equal copy.
        Assert.Same(Backend.weaponData[0], Assert.Single(monster.weaponsEquipped));
        Assert.Equal(new Dictionary<string, int> { ["PlayArena"] = 0, ["OpenChest"] = 0 }, Player.todayTasksProgress);
        Assert.Equal(new Dictionary<string, int> { ["Login"] = 2 }, Player.weeklyTasksProgress);
        // A gacha count of 50 has reached the targets 10 and 50, so index 2, the target 100, is
        // current. The chest count of 100 has reached its last target, so that quest is not
        // listed.
        Assert.Equal(
            [("gacha", 2, 50), ("odd", 0, 0)],
            Backend.questDataList.Select(quest => (quest.questType, quest.currentTargetIndex, quest.progress)));
        Assert.Equal((6, 7, 8, 4), (Backend.guildUnlockAtRank, Backend.towerModeUnlockAtRank, Backend.arenaUnlockAtRank,
            Backend.shopUnlockAtStage));
        Assert.Equal(500, Assert.Single(Backend.costToMaxLevel).GetInt("gold"));
        Assert.Empty(Backend.inbox);
    }

    [Fact]
    public void AMissingRequiredKeyStopsTheReadingThere()
    {
        // Taken before the failed read, to show below that neither value was touched.
        var quests = Backend.questDataList;
        var shopUnlock = Backend.shopUnlockAtStage;

        Assert.Throws<MissingKeyException>(() => LoginDocument.Read(Document(without: "questData")));

        // Items and daily tasks are read before the quests and keep their new values: a failure
        // does not roll back.
        Assert.Equal(["fire1", "water1"], Backend.itemData.Select(item => item.shortCode));
        Assert.Equal(["PlayArena", "OpenChest"], Backend.todayTaskTargets.Keys);
        Assert.Same(quests, Backend.questDataList);
        Assert.Equal(shopUnlock, Backend.shopUnlockAtStage);
    }
}
