/*
 * Runs the guild titan's screen: AskAll sends separate requests for the titan, the damage board
 * and, if the swords are not full, a sword. The titan's reply fills titanStat and the hit points,
 * which PlayGame checks before StartGame builds the battle from the same record. SetTitanHpBar
 * updates that record between replies, and hit points reach the screen through ShowHp, whichever
 * way they come. OnHidden clears the model and the board, and the next OnShown asks for everything
 * again.
 */
namespace Tavrelin.Game.Modes;

/// <summary>The guild's titan. This file: the titan, the damage board and the way into battle.</summary>
[MenuScreen(nameof(UIManager.titanMode))]
public sealed partial class TitanMode() : Controller<TitanModeView>(new())
{
    public string titanShortCode = "";
    public ScriptData? titanStat;
    /// <summary>
    /// titanCurrentHp is 0 until ShowHp first runs, so PlayGame gets past its hit point check only
    /// once titanStat is set.
    /// </summary>
    public int titanTotalHp, titanCurrentHp;

    public void ShowTitanData() => Ask("getTitanData", reply =>
    {
        var data = reply.RequireObject("data");
        View.timeLeftText.Start(data.RequireObject("timeLeft"));
        titanStat = data.RequireObject("titanStat");
        // The id lies one object deeper, as $oid within _id, the way MongoDB's extended JSON
        // writes it.
        RunRecord.titanID = titanStat.GetObject("_id")?.GetString("$oid") ?? "";
        View.titanStars.Count = RunRecord.titanLevel = titanStat.GetInt("level") ?? 1;
        titanShortCode = titanStat.GetString("shortCode") ?? "";
        View.ShowFoe(titanShortCode, titanStat);
        View.NameText.Bind(() => GameNames.Monster(titanShortCode));
        // The total has to be set before ShowHp, which divides by it, and ShowFoe has to come
        // earlier still, because ShowHp greys the model that it stands up.
        titanTotalHp = titanStat.RequireInt("hitPoint");
        ShowHp(titanStat.GetInt("hitPointLeft") ?? titanTotalHp);
        titanKilledRewards = titanStat.GetStringList("rewards") ?? [];
    });

    public void LoadDamageLeaderboard()
    {
        // The old rows go before the request is sent, so the board stays empty until the reply
        // comes.
        View.leaderboard.Content.DestroyChildren();
        Ask("getTitanDamageLB", reply => View.leaderboard.Fill((reply.GetObjectList("data") ?? []).Select((entry, index) =>
        {
            var name = entry.GetString("playerName") ?? "";
            return TitanModeView.Line(index + 1, name, entry.RequireInt("playerScore"), isOwn: name == Player.displayName);
        })));
    }

    public void GetTitanModeSword() => Menu.Load(new ServerEvent(SwordKind.Titan.Event), _ =>
    {
        View.swordText.UpdateSwordsNumber();
        if (!SwordKind.Titan.IsFull)
            View.swordText.Show();
    }, book: reply =>
    {
        // A missing or negative count adds nothing, and the sum stops at MaxRaidSwords: one below
        // the limit, a reply of 3 adds just 1.
        var added = Math.Max(0, reply.RequireObject("data").GetInt("swordAdded") ?? 0);
        Player.titanModeSwords = Math.Min(Player.titanModeSwords + added, PlayerData.MaxRaidSwords);
        Backend.SavePlayerData();
    });

    /// <summary>Follows another member's hit. The next fight begins with these hit points too.</summary>
    public void SetTitanHpBar(int hpLeft)
    {
        // Before the titan's data is in there is no total to measure against, so the news is
        // dropped; the reply brings its own hitPointLeft.
        if (titanStat is null)
            return;
        titanStat["hitPointLeft"] = hpLeft;
        ShowHp(hpLeft);
    }

    public void ShowTitanSkillDialog() => Menu.GetDialog<RaidSkillDialog>().Show(View.Model);

    public void PlayGame()
    {
        if (!ModeBattles.IsSignedIn)
            OnError();
        else if (titanCurrentHp <= 0)
            Menu.ShowMessageDialog("new_enemy_will_show_up_after_time_up");
        else if (Player.titanModeSwords >= 1)
            StartGame(titanShortCode, titanStat!);
        else
            Menu.ShowMessageDialog("no_energy_left");
    }

    public void StartGame(string shortCode, ScriptData titan) => ModeBattles.ChooseTeam(GameTypes.Titan, new DungeonData
    {
        wave = [1],
        enemies = [ModeBattles.RaidEnemy(shortCode, titan, "titanName", turn: 3)],
        background = titan.GetString("element") switch
        {
            Elements.Fire => "Hell",
            Elements.Water => "PirateShip",
            Elements.Plant => "PrimevalForest",
            Elements.Light => "SandWorld",
            Elements.Dark => "WitchCave",
            _ => "",
        },
    });

    public void OnError() => Backend.OnErrorReopen(Reopen);

    protected override void OnCreated()
    {
        View.Top.Back.Clicked = Menu.BackBtn;
        View.Store.Clicked = Menu.ShowGuildWarStore;
        View.Play.Clicked = PlayGame;
        View.Skill.Clicked = ShowTitanSkillDialog;
        View.Claim.Clicked = ReceiveTitanModeRewards;
    }

    protected override void OnShown() => AskAll();

    protected override void OnHidden()
    {
        View.RemoveFoe();
        View.leaderboard.Content.DestroyChildren();
    }

    void AskAll()
    {
        ShowTitanData();
        LoadDamageLeaderboard();
        // With full swords there is nothing to gain, so the request is left out.
        if (!SwordKind.Titan.IsFull)
            GetTitanModeSword();
        View.Claim.Badge.Visible = Player.titanModeRewards.Count > 0;
    }

    void Ask(string key, Action<ScriptData> onSuccess) => Menu.Load(new ServerEvent(key), onSuccess);

    // The menu does not show the current screen anew, so it has to ask again by itself.
    void Reopen()
    {
        // Asking in place needs a guild as well as the open screen; otherwise the menu decides
        // what to show.
        if (IsShown && Player.guildId != "")
            AskAll();
        else
            Menu.ShowTitanMode();
    }

    void ShowHp(int left)
    {
        titanCurrentHp = left;
        View.ShowHp(left, titanTotalHp);
        // Set anew on each call: 0 left greys the model, and a later positive figure gives its
        // colours back.
        View.Model?.Greyed = left <= 0;
    }
}
