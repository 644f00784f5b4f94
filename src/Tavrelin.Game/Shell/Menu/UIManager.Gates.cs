/*
 * Decides whether a screen may open, and shows a message or dialog instead when it may not. Stage,
 * rank and guild are checked at once from the player's data. The boss raid and the guild war also
 * depend on opening hours, so their checks send a request and switch only in the reply. A switch
 * may thus come well after the call.
 */
namespace Tavrelin.Game.Shell;

// Opening the screens that a player has to unlock, and those that keep opening hours.
public sealed partial class UIManager
{
    public const int BossModeUnlockAtRank = 8, GuildWarUnlockAtRank = 10;

    public TimeBeforeEventStartDialog timeBeforeEventStartDialog => GetDialog<TimeBeforeEventStartDialog>();
    public GuildWarRunningDialog timerBeforeGuildWarEndDialog => GetDialog<GuildWarRunningDialog>();
    public GuildWarWaitingDialog timerBeforeGuildWarStartDialog => GetDialog<GuildWarWaitingDialog>();

    public void ShowShop()
    {
        if (PassesShopGate() && !IsCurrent(shop))
            SwitchTo(shop);
    }

    public void ShowGachaList()
    {
        if (PassesShopGate() && !IsCurrent(gachaList))
            SwitchWithBars(gachaList);
    }

    public void ShowTowerMode()
    {
        if (!IsCurrent(towerMode) && PassesRankGate(Backend.towerModeUnlockAtRank))
            SwitchTo(towerMode);
    }

    public void ShowArenaMainPage()
    {
        if (PassesRankGate(Backend.arenaUnlockAtRank))
            SwitchWithoutBars(arenaMainPage);
    }

    public void ShowGuild()
    {
        if (PassesRankGate(Backend.guildUnlockAtRank))
            SwitchTo(Player.guildId == "" ? searchGuild : guild);
    }

    public void ShowTitanMode()
    {
        if (Player.guildId == "")
            ShowMessageDialog("you_need_guild");
        else
            SwitchWithoutBars(titanMode);
    }

    /// <summary>
    /// Rank is checked first, so a player below 8 causes no request.
    /// </summary>
    public void ShowBossMode()
    {
        if (Player.GetRank() < BossModeUnlockAtRank)
            ShowMessageDialog("ต้องการ Rank 8 ขึ้นไป");
        else
            CheckIfBossModeStart();
    }

    /// <summary>
    /// The guild is checked before the rank, so a player who lacks both is told about the guild.
    /// Rank 9 is refused and 10 passes.
    /// </summary>
    public void ShowGuildWarMainPage()
    {
        if (Player.guildId == "")
            ShowMessageDialog("คุณต้องเข้าร่วมกิลด์ก่อนจึงจะสามารถเข้าร่วมสงครามได้");
        else if (Player.GetRank() < GuildWarUnlockAtRank)
            ShowMessageDialog("ต้องการ Rank 10 ขึ้นไป");
        else
            SwitchWithoutBars(guildWarMainPage);
    }

    public void ShowGuildWarOpponents() => CheckIfGuildWarStart(guildWarOpponents);

    public void ShowManageGuildWarDefenseTeam() => CheckIfGuildWarStart(manageGuildWarDefenseTeam);

    /// <summary>
    /// Any start value but 1 counts as closed, and the reply must then hold the time left for the
    /// countdown.
    /// </summary>
    public void CheckIfBossModeStart() => Request(new ServerEvent("CheckIfBossModeStart"), reply =>
    {
        var raid = reply.RequireObject("data");
        if (raid.GetInt("start") == 1)
            SwitchWithoutBars(bossMode);
        else
            timeBeforeEventStartDialog.Show(raid.RequireObject("timeLeft"));
    });

    /// <summary>Opponents can be fought only during the war, and the defence be changed only between wars.</summary>
    public void CheckIfGuildWarStart(ScreenPanel targetScene) => Request(new ServerEvent("checkIfGuildWarStart"), reply =>
    {
        var isWarOn = reply.GetInt("start") == 1;
        // With the war on, asking for the opponents switches, while asking for the defence team
        // shows the running dialog. Between wars it is the other way round, with the waiting
        // dialog.
        if (targetScene == (isWarOn ? guildWarOpponents : manageGuildWarDefenseTeam))
            SwitchWithoutBars(targetScene);
        else if (isWarOn)
            timerBeforeGuildWarEndDialog.Show();
        else
            timerBeforeGuildWarStartDialog.Show();
    });

    bool PassesShopGate()
    {
        var stage = Backend.shopUnlockAtStage;
        // The "1-5" inside the term is the placeholder that gives way to the real stage name. The
        // result is already translated, so it is shown as text.
        if (Player.dungeon < stage)
            ShowMessageDialog(Terms.Translate("beat_stage_1-5_to_unlock_shop", ("1-5", GetStageString(stage))), isText: true);
        return Player.dungeon >= stage;
    }

    /// <summary>
    /// Refusing also shows the message, so callers only need the result. With 5 required, rank 4 is
    /// refused and rank 5 passes.
    /// </summary>
    bool PassesRankGate(int rank)
    {
        if (Player.GetRank() < rank)
            ShowMessageDialog(Terms.Translate("x_rank_required", ("x", rank)), isText: true);
        return Player.GetRank() >= rank;
    }
}
