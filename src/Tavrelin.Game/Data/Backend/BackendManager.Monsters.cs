namespace Tavrelin.Game.Data;

// The player's monsters.
public sealed partial class BackendManager
{
    /// <summary>Replaces the monsters by a reply's inventory entries. The equipment must have been read before.</summary>
    public void SetMonsterInventory(IEnumerable<ScriptData> monsterDataList)
    {
        monsterData.Clear();
        foreach (var entry in monsterDataList)
        {
            var monster = MonsterData.FromEntry(entry);
            monster.weaponsEquipped = [.. StacksWornBy(monster.objectId)];
            Own(monster);
        }
    }

    /// <summary>Sorts the monsters by the player's sort method and names the method in the label.</summary>
    public void SortInventory(Label? sortText = null)
    {
        if (MonsterOrder.For(playerData.sortMethod) is not { } order)
            return;
        sortText?.Term = playerData.sortMethod;
        monsterData.Sort(order);
    }

    /// <summary>Fills a monster with the data of its species. A failure shows the error dialog.</summary>
    /// <param name="isSample">Shows the species at its highest level.</param>
    /// <returns>What the caller waits on; it ends on a failure too.</returns>
    public SpeciesRequest GetMonsterData(MonsterData mon, bool isSample)
    {
        var request = new SpeciesRequest();
        RunRecord.loadedMonsterData = false;
        Send(new ServerEvent("getMonster").With("shortCode", mon.shortCode), reply =>
        {
            request.IsDone = true;
            if (reply.HasErrors)
            {
                OnError();
                return;
            }

            mon.ReadSpecies(reply.Data.RequireObject("monster"));
            mon.SetStatToLevel(isSample ? mon.levelToMaxStat : mon.level);
            request.Succeeded = RunRecord.loadedMonsterData = true;
        });
        return request;
    }

    public void AddMonster(IReadOnlyList<string> shortCodes, int level = 1, int isAddToTeam = 0, List<int>? teamPosition = null)
    {
        if (shortCodes is not [not null, ..])
            return;
        Request(
            new ServerEvent("addMonster")
                .With("shortCodes", shortCodes)
                .With("level", level)
                .With("isAddToTeam", isAddToTeam)
                .With("teamPosition", teamPosition ?? [-1])
                .Durable(),
            data => ReceiveMonsters(data.RequireObject("data")),
            logOnError: "Error Adding Monster...");
    }

    /// <summary>Tells the backend of a change that the caller has already made on the device.</summary>
    public void UpdateMonster(string oid, int skillRounds, int isLocked, int isTranscend) => Request(
        new ServerEvent("updateMonster")
            .With("oid", oid)
            .With("skillRounds", skillRounds)
            .With("isLocked", isLocked)
            .With("isTranscend", isTranscend)
            .Durable(),
        logOnError: "Error Updating Monster...");

    /// <summary>Deletes a monster on the backend and frees its equipment. The caller takes it out of the list.</summary>
    public void RemoveMonster(string oid) => Request(
        new ServerEvent("removeMonster").With("oid", oid).Durable(),
        _ => weaponData.ForEach(stack => stack.monsterEquipped.Remove(oid)),
        logOnError: "Error Removing Monster...");

    // The backend marks a species found as it hands the monster out, but sends its list only at sign-in.
    void Own(MonsterData monster)
    {
        monsterData.Add(monster);
        if (!playerData.monsterFoundedList.Contains(monster.shortCode))
            playerData.monsterFoundedList.Add(monster.shortCode);
    }

    void ReceiveMonsters(ScriptData data)
    {
        var justFound = data.GetStringList("justFoundMonsters") ?? [];
        foreach (var entry in data.RequireObjectList("monsGet"))
        {
            var record = entry.RequireObject("newMon").RequireObject("monster");
            var monster = MonsterData.FromRecord(record, entry.RequireString("id"));
            if (justFound.Contains(monster.shortCode) && !RunRecord.justFoundMonsters.Contains(monster.shortCode))
            {
                RunRecord.justFoundMonsters.Add(monster.shortCode);
                RunRecord.justFoundMonsterNames.Add(monster.thaiName);
            }
            Own(monster);
            Menu?.monA = monster;
            playerData.inventoryNoti++;
        }
        Menu?.UpdateInventoryNoti();
    }
}
