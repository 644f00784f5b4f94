/*
 * Draws the formation cards from the server's levels and bonuses, and sends the player's choice or
 * level-up back. Showing the screen fills the cards with the team, then GetArenaFormationData
 * fetches the details and Draw applies them. A level-up goes from the card through the dialog to
 * UpgradeFormationLevel. Both kinds of change end by fetching again, so the cards follow the
 * server's state.
 */
namespace Tavrelin.Game.Social;

/// <summary>Chooses the defence team's formation, and raises the formations' levels for gold.</summary>
[MenuScreen(nameof(UIManager.manageArenaTeamFormation))]
public sealed class ManageArenaTeamFormation() : Controller<FormationView>(new())
{
    const int TopLevel = 10;

    public FormationLevelDialog confirmLevelUpDialog => Menu.GetDialog<FormationLevelDialog>();

    /// <summary>
    /// The price doubles with each level: 100,000 at level 1, 200,000 at level 2 and 25,600,000 at
    /// level 9, the last step before TopLevel.
    /// </summary>
    public static int CostAt(int level) => Rounding.RoundToInt(MathF.Pow(2, level - 1) * 100_000);

    public void SetGoldHaveText()
    {
        View.goldHaveText.Text = Numbers.Short(Player.gold).ToLowerInvariant();
        Menu.UpdateCurrencyTexts();
    }

    /// <summary>
    /// Draw reads the bonuses from Player, so book has to store them before show runs.
    /// </summary>
    public void GetArenaFormationData() => BackendManager.Request(new ServerEvent("getArenaFormationDetail"), this,
        book: reply => Player.arenaDefenseStatBonus = reply.RequireObject("data").GetObject("statBonus"),
        show: reply => Draw(reply.RequireObject("data").RequireObject("levels")));

    public void ShowConfirmLevelUpDialog(string formation, int currentLevel)
    {
        confirmLevelUpDialog.Price.Amount = CostAt(currentLevel);
        // The handler is assigned on each opening, so that confirming applies to the formation and
        // level just asked about.
        confirmLevelUpDialog.Confirmed = () => UpgradeFormationLevel(formation, currentLevel);
        confirmLevelUpDialog.Show();
    }

    public void UpgradeFormationLevel(string formation, int currentLevel)
    {
        var cost = CostAt(currentLevel);
        // Gold is compared when the player confirms. An amount equal to the cost is enough.
        if (Player.gold < cost)
        {
            Menu.notEnoughGoldDialog.Show();
            return;
        }

        // Gold is taken in book, once the server has answered, so a request that fails costs
        // nothing here.
        Menu.Request(new ServerEvent("levelUpArenaTeamFormation").With("formation", formation), book: _ =>
        {
            Backend.AddGold(-cost, "upgradeFormation");
            Backend.SavePlayerData();
        }, onSuccess: _ =>
        {
            SetGoldHaveText();
            // Fetching again also renews the button handlers, which hold the level they were drawn
            // with. Without it the next click would quote the old price.
            GetArenaFormationData();
        });
    }

    public void ChangeArenaFormation(string formation) =>
        Menu.Request(new ServerEvent("changeArenaFormation").With("formation", formation), book: _ => Player.arenaDefenseFormation = formation,
            onSuccess: _ =>
            {
                GetArenaFormationData();
                SetGoldHaveText();
            });

    protected override void OnCreated()
    {
        View.Top.Back.Clicked = Menu.BackBtn;
        foreach (var card in View.Cards)
            card.Choose.Clicked = card.CurrentMark.Clicked = () => ChangeArenaFormation(card.Code);
    }

    protected override void OnShown()
    {
        Menu.MoveNavOut();
        var team = DefenseTeam.Resolve(Player.arenaDefenseTeam);
        // Each card gets the same team and differs only in where its places stand. This needs no
        // reply, so it comes before the request.
        foreach (var card in View.Cards)
            card.ShowTeam(team);
        SetGoldHaveText();
        GetArenaFormationData();
    }

    void Draw(ScriptData levels)
    {
        // ToList reads the levels before any card is touched, so a read that throws leaves no card
        // half drawn.
        foreach (var (card, level) in View.Cards.Select(card => (card, levels.RequireInt(card.Code))).ToList())
        {
            card.Level.Bind(() => Terms.Translate("level_short") + level);
            card.ShowBonus(Player.arenaDefenseStatBonus?.GetObject(card.Code));
            card.IsCurrent = card.Code == Player.arenaDefenseFormation;

            var canRise = level < TopLevel;
            // Prices are shown in thousands: level 3 costs 400,000 and reads 400K. At TopLevel the
            // term for the maximum stands instead, and the button is disabled.
            card.LevelUp.Price.Label.Bind(() => canRise ? $"{CostAt(level) / 1000}K" : Terms.Translate("MAX"));
            card.LevelUp.Price.Icon.Visible = card.LevelUp.Interactable = canRise;
            card.LevelUp.Clicked = () => ShowConfirmLevelUpDialog(card.Code, level);
        }
    }
}
