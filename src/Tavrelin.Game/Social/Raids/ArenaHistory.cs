namespace Tavrelin.Game.Social;

/// <summary>Lists the raids on the player's defence team, and takes a revenge as far as the opponent page.</summary>
public sealed class ArenaHistory : Component
{
    public List<MonsterData?> enemyMonsterList = [];

    public RaidHistoryDialog raidHistoryDialog => Menu.GetDialog<RaidHistoryDialog>();

    /// <summary>Shows the unseen raids, which then count as seen.</summary>
    public void ShowRaidDialog() => List(raidHistoryDialog, raidHistoryDialog.List, () => Player.arenaHistoryNoti, () =>
    {
        if (Player.arenaHistoryNoti < 1)
            return;
        Player.arenaHistoryNoti = 0;
        Backend.SavePlayerData();
        raidHistoryDialog.Show();
    });

    /// <summary>Lists every raid in another dialog, and leaves the unseen ones unseen.</summary>
    public void ListAll(Dialog dialog, ListView list) => List(dialog, list, () => int.MaxValue);

    public void CheckRevengeCriteria(ScriptData record)
    {
        if (record.GetBool("isOnline") is { } isOnline)
            Continue(isOnline);
        else
            Ask(AboutRaider("CheckIfOnline", record), reply => Continue(reply.RequireInt("isOnline") == 1));

        void Continue(bool isOnline)
        {
            if (ArenaOpponent2.RefusalOf(isOnline) is { } term)
                Menu.ShowMessageDialog(term);
            else if (record.GetObjectList("monsters") is { Count: > 0 })
                Revenge(record);
            else
                FetchTeam(record);
        }
    }

    public MonsterData MonScriptDataToMonsterData(ScriptData mon) => MonsterData.FromEntry(mon);

    public void Revenge(ScriptData record)
    {
        var raider = Opponent.Read(record);
        if (raider.Enemies.TrueForAll(monster => monster is null))
        {
            Menu.ShowMessageDialog("raider_has_no_team");
            return;
        }

        raider.StoreIn(RunRecord);
        (RunRecord.currentArenaOpponent, RunRecord.opponentScoreChange) = (record, 0);
        enemyMonsterList = [.. Enumerable.Range(0, TeamData.Size).Select(raider.Enemies.ElementAtOrDefault)];
        StartGame();
    }

    public void StartGame()
    {
        RunRecord.PrepareBattle(GameTypes.Arena, DefenseTeam.ToBattle(enemyMonsterList, turn: 1, withLevels: false));
        // The switch raises the input blocker. Raised here, it would stay up when the tutorial refuses the switch.
        Menu.showArenaOpponents();
    }

    static ServerEvent AboutRaider(string key, ScriptData record) =>
        new ServerEvent(key).With("playerID", record.GetString("opponentID"));

    void List(Dialog dialog, ListView list, Func<int> count, Action? listed = null)
    {
        list.Content.DestroyChildren();
        Ask(new ServerEvent("getArenaHistory"), reply =>
        {
            var data = reply.RequireObject("data");
            Player.arenaScore = data.GetInt("playerScore") ?? 1000;
            list.Fill(data.RequireObjectList("record").Take(count()).Select(record => new RaidRow(record, list.Width - 20, () =>
            {
                dialog.Hide();
                CheckRevengeCriteria(record);
            })));
            listed?.Invoke();
        });
    }

    // The opponent page reads the record alone, so the team goes into it.
    void FetchTeam(ScriptData record) => Ask(AboutRaider("getArenaDefTeam", record).With("shouldReturnMonData", 1), reply =>
    {
        var data = reply.RequireObject("data");
        record["monsters"] = data.RequireObjectList("team");
        (record["formation"], record["statBonus"]) = (data["formation"], data["statBonus"]);
        Revenge(record);
    });

    void Ask(ServerEvent serverEvent, Action<ScriptData> onSuccess) => BackendManager.Request(serverEvent, this, show: reply =>
    {
        // A late revenge would replace the set-up of a battle that is on its way.
        if (!Initiate.IsLeaving)
            onSuccess(reply);
    });
}
