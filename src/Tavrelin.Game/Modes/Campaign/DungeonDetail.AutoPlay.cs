/*
 * Pays out a won dungeon without a battle, either as a single run through StartAutoPlay or as a
 * batch chosen in the dialog. Both paths pass MayAutoPlay and then AutoPlay, which takes the
 * stamina, grants gold and experience, saves, and only then reports to the backend. The reply
 * names the equipment dropped; it is read once to book the pieces and again to show them with the
 * other takings. The dialog's number lives in numberToPlay, which changes only through
 * SetPlayNumber.
 */
namespace Tavrelin.Game.Modes;

// Auto-play: a dungeon won with three stars pays out without a battle. One run is free; a batch costs a ticket a run.
public sealed partial class DungeonDetail
{
    public const int MostRuns = 19;

    int numberToPlay = 1;

    public AutoPlayDialog autoPlayDialog => Menu.GetDialog<AutoPlayDialog>();

    public void StartAutoPlay()
    {
        if (MayAutoPlay(runs: 1))
            AutoPlay(setUp!, runs: 1);
    }

    public void IncreasePlayNumber() => SetPlayNumber(numberToPlay + 1);

    public void DecreasePlayNumber() => SetPlayNumber(numberToPlay - 1);

    public void OnFinishNormalDungeon(DungeonData d, int goldReceived, int numberPlayed, int ticketUsed, bool hasRankRisen)
    {
        var report = new ServerEvent("finishNormalDungeon")
            .With("order", d.order)
            .With("stars", 3)
            .With("goldReceive", goldReceived)
            .With("numberPlayed", numberPlayed)
            .With("ticketUsed", ticketUsed);
        // The equipment is booked even when the player has left meanwhile.
        BackendManager.Request(report, this, book: reply =>
        {
            foreach (var (type, tier, entry) in CampaignRecords.EquipmentDropped(reply.RequireObject("data")))
                Backend.AddWeaponLocally(type, tier, entry.RequireInt("number"));
        }, show: ShowTakings, failed: () =>
        {
            Stage.Log.Message("The auto-play report failed.");
            Backend.OnError();
        });

        void ShowTakings(ScriptData reply)
        {
            if (!IsShown)
                return;
            var dialog = Menu.receiveRewardDialog;
            foreach (var (type, tier, entry) in CampaignRecords.EquipmentDropped(reply.RequireObject("data")))
            {
                dialog.ShowSlot(Reward.Parse($"{type}.{tier}"));
                // Relies on ShowSlot having put the new tile last. The count from the reply
                // replaces the text that the tile chose for itself.
                dialog.Slots.Tiles.Last().Amount.Text = $"x{entry.RequireInt("number")}";
            }
            dialog.ShowSlot(Reward.Parse($"{d.exp * numberPlayed}.exp"));
            dialog.ShowSlot(Reward.Parse($"{goldReceived}.gold"));
            dialog.RankUp.Visible = hasRankRisen;
            dialog.Show();
            Run(Menu.SpawnFireWorks());
        }
    }

    /// <summary>
    /// Tells the player why not when it returns false, except while the set-up is missing. Stars
    /// are tested before stamina, so a dungeon short of both gives the message about stars.
    /// </summary>
    bool MayAutoPlay(int runs)
    {
        if (setUp is null)
            return false;
        if (setUp.stars < 3)
            Menu.ShowMessageDialog("you_can_autoplay_only_when_you_get_3_stars_from_this_stage");
        else if (Player.stamina < setUp.stamina * runs)
            Menu.staminaRefillDialog.Show();
        else
            return true;
        return false;
    }

    void AutoPlay(DungeonData d, int runs)
    {
        // Read before the experience is added; the comparison at the end needs the old rank to
        // tell whether it has risen.
        var rankBefore = Player.GetRank();
        // Each run draws its own gold, 1.8 to 2.2 times the dungeon's: 3 runs at 100 gold bring
        // 540 to 660.
        var gold = Enumerable.Range(0, runs).Sum(_ => CampaignRules.DrawAutoPlayGold(d.gold, Stage.Random));
        Player.stamina -= d.stamina * runs;
        Backend.AddGold(gold, "autoPlayDungeon");
        Player.exp += d.exp * runs;
        Menu.UpdateRankText();
        Menu.UpdateCurrencyTexts();
        Menu.UpdateStaminaText();
        RunRecord.AddQuestProgress("clear", runs);
        RunRecord.AddTodayTasksProgress("PlayDungeons", runs);
        Backend.SavePlayerData();

        // After the save, because the countdown asks the backend about the stamina that it has on record.
        View.countDownText.Show();
        Menu.header.StaminaTimer.Show();
        OnFinishNormalDungeon(d, gold, runs, runs, Player.GetRank() > rankBefore);
    }

    void ShowAutoPlayDialog()
    {
        // The dialog opens only if at least one run is possible; larger numbers are checked again
        // when the batch starts.
        if (!MayAutoPlay(runs: 1))
            return;
        // The handlers are assigned rather than added, so opening the dialog again does not make
        // one press count twice.
        var dialog = autoPlayDialog;
        (dialog.Fewer.Clicked, dialog.More.Clicked) = (DecreasePlayNumber, IncreasePlayNumber);
        dialog.skipBattleBtn.Clicked = PlayBatch;
        // Drops the number left from last time and fills the dialog before it appears.
        SetPlayNumber(1);
        dialog.Show();
    }

    void SetPlayNumber(int number)
    {
        // Steps past either end stay put: 0 becomes 1, and 20 becomes 19.
        numberToPlay = Math.Clamp(number, 1, MostRuns);
        if (setUp is not null)
            autoPlayDialog.Set(numberToPlay, setUp, Player.autoplayTickets);
    }

    void PlayBatch()
    {
        // Tickets are checked first, then stars and stamina for the whole batch. Nothing is spent
        // and the dialog stays open unless all of them suffice.
        if (Player.autoplayTickets < numberToPlay)
        {
            Menu.ShowMessageDialog("auto_play_needs_tickets");
        }
        else if (MayAutoPlay(numberToPlay))
        {
            autoPlayDialog.Hide();
            Backend.AddAutoplayTickets(-numberToPlay, "autoPlayDungeon");
            AutoPlay(setUp!, numberToPlay);
        }
    }
}
