/*
 * Loads the opposing guild's members when the page is shown, and takes a tap on a row's fight
 * button through to a battle. Fill and RowOf build the rows and start one stat request for each
 * defending monster, kept in requests. Fight records the opponent and makes sure that the defence
 * team has been fetched, CheckAndStart applies the entry rules, and StartOnceFilled waits for the
 * stats before StartGame hands the monsters over. Clear empties the rows and the requests
 * together, on hiding and before each load.
 */
namespace Tavrelin.Game.Social;

/// <summary>The war's battle page: the members of the opposing guild, and the way into a fight with one.</summary>
[MenuScreen(nameof(UIManager.guildWarOpponents))]
public sealed class GuildWarOpponents() : Controller<GuildWarOpponentsView>(new())
{
    /// <summary>
    /// The team picked by the latest Fight call. StartOnceFilled compares this reference to notice
    /// that another team was picked while it waited.
    /// </summary>
    public List<MonsterData> enemyMonsterList = [];

    /// <summary>
    /// The stat request of each monster, keyed by the object that also sits in its row's team.
    /// </summary>
    readonly Dictionary<MonsterData, SpeciesRequest> requests = [];
    /// <summary>
    /// Null when the reply named no secondsLeft; the comparison in CheckAndStart is then false, and
    /// time bars no fight.
    /// </summary>
    DateTimeOffset? warEnd;

    public void LoadOpponents()
    {
        Clear();
        Menu.Load(new ServerEvent("getGuildWarOpponent"), reply => Fill(reply.RequireObject("data")));
    }

    public void Fight(List<MonsterData> enemies, string opponentName, string opponentID, string opponentAvatar)
    {
        if (!ModeBattles.IsSignedIn)
        {
            Backend.OnError();
            return;
        }

        (RunRecord.opponentID, RunRecord.opponentName, RunRecord.opponentAvatar) = (opponentID, opponentName, opponentAvatar);
        enemyMonsterList = enemies;
        if (Player.guildwarDefenseTeam.Count > 0)
        {
            CheckAndStart();
            return;
        }

        // The login document does not carry the defence team, and its editor is closed during a war.
        Menu.Request(new ServerEvent("getGuildWarDefTeam"), _ => CheckAndStart(),
            book: reply => Player.guildwarDefenseTeam = reply.GetStringList("team") ?? []);
    }

    public void StartGame() => WarBattle.HandOver(enemyMonsterList, isPlayTest: false);

    public List<string> GetTeam(int team) => MonsterList.instance.GetTeam(team);

    public MonsterData GetMonsterDataFromID(string monsterID) => MonsterList.instance.GetMonsterDataFromID(monsterID);

    protected override void OnCreated() => View.Top.Back.Clicked = GuildWarMainPage.Return;

    protected override void OnShown()
    {
        View.Fights.Show(Player.guildWarParticipationLeft);
        LoadOpponents();
    }

    protected override void OnHidden() => Clear();

    void Clear()
    {
        View.List.Content.DestroyChildren();
        requests.Clear();
    }

    /// <summary>
    /// The checks run in order: the war's end, a defence team, then fights left. A play test gets
    /// through with no fights left.
    /// </summary>
    void CheckAndStart()
    {
        // The page may have stood open past the end of the war, and the fight would be paid for and not count.
        if (Stage.Clock.GetUtcNow() > warEnd)
            Menu.timerBeforeGuildWarStartDialog.Show();
        else if (Player.guildwarDefenseTeam.Count == 0)
            Menu.ShowMessageDialog("คุณต้องจัดทีมป้องกันก่อนจึงสามารถร่วมสงครามกิลด์ได้");
        else if (Player.guildWarParticipationLeft >= 1 || RunRecord.isPlayTest)
            Run(StartOnceFilled());
        else
            Menu.ShowMessageDialog("คุณใช้สิทธิการต่อสู้ครบแล้ว");
    }

    /// <summary>Waits for the enemies' stats, and asks again for those that failed to come.</summary>
    IEnumerable<Wait> StartOnceFilled()
    {
        // Held locally, because the field may point to another team by the time the wait ends.
        var enemies = enemyMonsterList;
        // True for a monster with no request or a failed one; a request still running or already
        // successful is reused.
        bool NeedsAsking(MonsterData enemy) => requests.GetValueOrDefault(enemy) is null or { IsDone: true, Succeeded: false };
        foreach (var enemy in enemies.Where(NeedsAsking))
            requests[enemy] = Backend.GetMonsterData(enemy, isSample: false);

        // Taken out of the dictionary before waiting, so that Clear can empty it without
        // disturbing this loop. Each enemy has an entry by now, as the step above added the
        // missing ones.
        var awaited = enemies.ConvertAll(enemy => requests[enemy]);
        while (!awaited.TrueForAll(request => request.IsDone))
            yield return Wait.Frame;
        // Starts only if the same team is still chosen, this page is still the current one and all
        // stats arrived. Otherwise it ends without a message, and another tap asks again for what
        // failed.
        if (enemies == enemyMonsterList && Menu.IsCurrent(Menu.guildWarOpponents)
            && awaited.TrueForAll(request => request.Succeeded))
            StartGame();
    }

    void Fill(ScriptData data)
    {
        // Stored as a moment, not a countdown: a reply of 90 means the war ends 90 seconds from
        // now, whenever CheckAndStart looks.
        warEnd = data.GetInt("secondsLeft") is { } seconds ? Stage.Clock.GetUtcNow().AddSeconds(seconds) : null;
        // IDs of defeated opponents; their count is the own side of the tally, and RowOf looks
        // each member up in them.
        var killed = data.GetStringList("killedOpponents") ?? [];
        View.Banner.Own.Set(data.GetString("guildName"), data.GetInt("score"), data.GetString("guildIcon"));
        View.Banner.Other.Set(data.GetString("opponentName"), data.GetInt("opponentScore"), data.GetString("opponentIcon"));
        View.Banner.Tally.Text = $"{killed.Count} : {data.GetInt("opponentKills") ?? 0}";
        View.List.Fill((data.GetObjectList("opponents") ?? []).Select(entry => RowOf(entry, killed)));
    }

    WarOpponentRow RowOf(ScriptData entry, List<string> killed)
    {
        var (id, name) = (entry.GetString("playerID") ?? "", entry.GetString("playerName") ?? "");
        var avatar = entry.GetString("avatar") ?? "avatar1";
        var row =
            new WarOpponentRow(name, avatar, PlayerData.GetRankFromExp(entry.GetInt("playerExp") ?? 0), killed.Contains(id));

        List<MonsterData> team = [];
        // Index counts before empty positions are skipped, so a monster keeps its slot. With
        // positions 0 and 2 filled, the row shows slots 0 and 2 while team holds just two
        // monsters. Take keeps the index within the row's slots.
        foreach (var (index, position) in (entry.GetObjectList("opponentDefTeam") ?? []).Take(WarOpponentRow.Positions).Index())
        {
            if (position.GetString("shortCode") is null)
                continue;
            var monster = WarBattle.ReadDefender(position);
            team.Add(monster);
            row.ShowMonster(index, monster);
            // Started early, so that the stats may be there before the player taps;
            // StartOnceFilled picks this request up again.
            requests[monster] = Backend.GetMonsterData(monster, isSample: false);
            Backend.GetMonsterEquipments(monster, id);
        }

        row.Clicked = () => Menu.ShowPlayerDetailDialog(id, null);
        row.Fight.Clicked = () => Fight(team, name, id, avatar);
        return row;
    }
}
