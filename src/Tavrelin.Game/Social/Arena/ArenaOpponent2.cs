/*
 * Finds an arena opponent for gold and checks whether a fight may start. Opening the page shows
 * the opponent kept in RunRecord or, if there is none, searches for one. SetOpponentData fills the
 * view and binds the attack button to that opponent; Fight then runs the checks and either starts
 * the battle, explains the refusal or offers a gem in place of a sword. RunRecord carries the
 * opponent, the stakes and the prepared battle over to the fight.
 */
namespace Tavrelin.Game.Social;

/// <summary>The opponent page: pays for a search, shows the opponent, and hands the fight to the battle.</summary>
[MenuScreen(nameof(UIManager.arenaOpponents))]
public sealed class ArenaOpponent2() : Controller<ArenaOpponentView>(new())
{
    public const int SearchPrice = 1000;

    const int EnemyTurn = 3;

    public List<MonsterData?> enemyMonsterList = [];

    public ContinueArenaDialog continueArenaDialog => Menu.GetDialog<ContinueArenaDialog>();

    public void LoadOpponent()
    {
        if (Player.gold < SearchPrice)
        {
            Menu.notEnoughGoldDialog.Show();
            return;
        }

        // SetOpponentData adds this change to the opponent's score, so a value left from an
        // earlier opponent would distort the new one's.
        RunRecord.opponentScoreChange = 0;
        Menu.Request(new ServerEvent("getArenaOpponent"), book: reply =>
        {
            // The price is taken when the reply is booked, not when the request is sent, and the
            // save follows so that it includes the deduction.
            Backend.AddGold(-SearchPrice, "searchOpponent");
            Backend.SavePlayerData();
            var data = reply.RequireObject("data");
            View.Swords.Book(data.RequireObject("swordsLeft"));
            Player.arenaScore = data.GetInt("playerScore") ?? 1000;
        }, onSuccess: reply =>
        {
            Menu.UpdateCurrencyTexts();
            var data = reply.RequireObject("data");
            View.PlayerCard.ShowScore(Player.arenaScore);
            SetOpponentData(data.RequireObject("opponentData"));
            View.Swords.Show(data.RequireObject("swordsLeft"));
            // Keeps the raw record, from which OnShown can rebuild the page without another
            // payment.
            RunRecord.currentArenaOpponent = data.RequireObject("opponentData");
        });
    }

    public void SetOpponentData(ScriptData record)
    {
        int Number(string key) => record.GetInt(key) ?? 0;

        var opponent = Opponent.Read(record);
        RunRecord.opponentPowerRating = record.GetInt("powerRating") ?? 1000;
        View.Gold.Amount = RunRecord.goldReward = Number("goldReward");
        View.Stones.Amount = RunRecord.stonesReward = Number("stonesReward");

        // A missing or empty type gets a random frame, picked afresh on each call, so the same
        // opponent may look different on the next visit.
        var vipType = record.GetString("vipType") is { Length: > 0 } type ? type : Stage.EffectsRandom.Pick(AvatarFrame.VipTypes);
        // With a recorded score of 1500 and a change of -12, the card shows 1488.
        var score = opponent.Score + RunRecord.opponentScoreChange;
        View.OpponentCard.Set(opponent.Avatar, Rank.FromExp(Number("opponentExp")), opponent.Name, vipType, score);
        View.OpponentTeam.Set(opponent.Enemies);
        View.OpponentFigures.ShowPower(opponent.Enemies.Sum(monster => monster?.GetEnemyMonsterPower() ?? 0));
        View.ScoreChange.Text = FormattableString.Invariant(
            $"<color=#08FF61>+{Number("scoreChangeWin")}</color>/<color=#FF4500>{Number("scoreChangeLose")}</color>");
        // The handler captures this opponent, so it has to be replaced with each new record.
        View.attackBtn.Clicked = () => Fight(opponent, isUseGem: false);
        ShowCard(true);
    }

    /// <summary>
    /// Looks at the attacking team; RefusalOf checks the defence team, which must also have a
    /// monster.
    /// </summary>
    public static bool CheckIfAttackTeamEmpty() => DefenseTeam.IsEmpty(MonsterList.instance.GetTeam(Player.currentTeam));

    /// <summary>
    /// Accepting a gem calls this again with isUseGem set, so every check is repeated and only the
    /// need for a sword is waived.
    /// </summary>
    public void Fight(Opponent opponent, bool isUseGem)
    {
        if (CheckIfAttackTeamEmpty())
        {
            Menu.ShowMessageDialog("please_add_monster_to_your_team");
            return;
        }
        if (!ModeBattles.IsSignedIn)
        {
            Backend.OnError();
            return;
        }

        // The opponent is stored before the remaining checks, because StartGame takes the enemies
        // from enemyMonsterList and not from a parameter.
        opponent.StoreIn(RunRecord);
        enemyMonsterList = opponent.Enemies;
        if (RefusalOf(opponent.IsOnline) is { } term)
            Menu.ShowMessageDialog(term);
        else if (isUseGem && Player.gems < 1)
            Menu.notEnoughGemsDialog.Show();
        else if (Player.arenaSwords >= 1 || isUseGem)
            StartGame(isUseGem);
        else
            OfferGem(opponent);
    }

    /// <summary>Why neither a fight nor a revenge may start, as a term; null when it may.</summary>
    public static string? RefusalOf(bool isOnline) =>
        isOnline ? "cannot_attack_while_this_player_is_online"
        : DefenseTeam.IsEmpty(Player.arenaDefenseTeam) ? "please_add_your_defense_team"
        : null;

    /// <summary>
    /// Relies on Fight having set enemyMonsterList. The battle must be prepared in RunRecord before
    /// the enemies are loaded.
    /// </summary>
    public void StartGame(bool isUseGem)
    {
        Menu.unclickableTransparentPanel.Show();
        RunRecord.PrepareBattle(GameTypes.Arena, DefenseTeam.ToBattle(enemyMonsterList, EnemyTurn, withLevels: true));
        RunRecord.isUseGem = isUseGem;
        Menu.LoadEnemiesData();
    }

    protected override void OnCreated()
    {
        View.Top.Back.Clicked = Menu.BackBtn;
        View.Search.Clicked = LoadOpponent;
        View.Swords.Reopen = Menu.ShowArenaMainPage;
        ShowCard(false);
    }

    protected override void OnShown()
    {
        View.PlayerCard.Set(Player);
        if (RunRecord.currentArenaOpponent is { } kept)
            SetOpponentData(kept);
        else
            LoadOpponent();
        if (!TutorialManager.IsComplete("arena"))
            TutorialManager.instance.PlayTutorial("arena", 2);
    }

    void ShowCard(bool hasOpponent)
    {
        // The attack button has no handler until SetOpponentData gives it one, so it stays
        // disabled while the panel is hidden.
        View.opponentPanel.Visible = View.attackBtn.Interactable = hasOpponent;
        View.NobodyNote.Visible = !hasOpponent;
    }

    void OfferGem(Opponent opponent)
    {
        // Set on each offer, so that the gem is spent on the opponent now at hand and not on one
        // from an earlier offer.
        continueArenaDialog.useGemToPlayButton.Clicked = () =>
        {
            continueArenaDialog.Hide();
            Fight(opponent, isUseGem: true);
        };
        continueArenaDialog.Show();
    }
}
