/*
 * Ties the shared TokenStore to five balances of the player, one class for each StoreKind. Each
 * class reads its balance from Player, writes it to the view's label in ShowBalance and lowers it
 * in Spend. The base calls Spend when a purchase or refresh is booked and ShowBalance on success,
 * so no class has to refresh its label after spending. Four stores spend through Backend, while
 * PayPointStore changes the player's field itself.
 */
namespace Tavrelin.Game.Economy;

/// <summary>The store for tower tokens.</summary>
[MenuScreen(nameof(UIManager.towerModeStore))]
public sealed class TowerModeStore() : TokenStore(StoreKind.Tower)
{
    public Label towerTokenHave => View.Balance;

    /// <summary>
    /// Read anew on each call, so that CanPay and the label work with the player's present tokens
    /// and not with a copy.
    /// </summary>
    protected override int Balance => Player.towerToken;

    public void SetTowerTokenHaveText() => towerTokenHave.Text = Numbers.Plain(Balance);

    protected override void ShowBalance() => SetTowerTokenHaveText();

    /// <summary>
    /// The price comes in positive and is negated here, since spending is an addition of a negative
    /// amount: a ware for 50 adds -50.
    /// </summary>
    protected override void Spend(int price, string context) => Backend.AddTowerTokens(-price, context);
}

/// <summary>The store for boss tokens.</summary>
[MenuScreen(nameof(UIManager.bossModeStore))]
public sealed class BossModeStore() : TokenStore(StoreKind.Boss)
{
    public Label bossTokenHave => View.Balance;

    protected override int Balance => Player.bossToken;

    public void SetBossTokenHaveText() => bossTokenHave.Text = Numbers.Plain(Balance);

    protected override void ShowBalance() => SetBossTokenHaveText();

    protected override void Spend(int price, string context) => Backend.AddBossTokens(-price, context);
}

/// <summary>The store for arena tokens.</summary>
[MenuScreen(nameof(UIManager.arenaStore))]
public sealed class ArenaStore() : TokenStore(StoreKind.Arena)
{
    public Label arenaTokenHave => View.Balance;

    protected override int Balance => Player.arenaToken;

    public void SetArenaTokenHaveText() => arenaTokenHave.Text = Numbers.Plain(Balance);

    protected override void ShowBalance() => SetArenaTokenHaveText();

    protected override void Spend(int price, string context) => Backend.AddArenaTokens(-price, context);
}

/// <summary>The store for guild tokens.</summary>
[MenuScreen(nameof(UIManager.guildWarStore))]
public sealed class GuildWarStore() : TokenStore(StoreKind.GuildWar)
{
    public Label guildTokenHave => View.Balance;

    protected override int Balance => Player.guildToken;

    public void SetGuildTokenHaveText() => guildTokenHave.Text = Numbers.Plain(Balance);

    protected override void ShowBalance() => SetGuildTokenHaveText();

    protected override void Spend(int price, string context) => Backend.AddGuildTokens(-price, context);
}

/// <summary>The store for pay points, whose spending is not reported.</summary>
[MenuScreen(nameof(UIManager.payPointStore))]
public sealed class PayPointStore() : TokenStore(StoreKind.PayPoint)
{
    public Label payPointsHave => View.Balance;

    protected override int Balance => Player.payPoints;

    public void SetPayPointsHaveText() => payPointsHave.Text = Numbers.Plain(Balance);

    protected override void ShowBalance() => SetPayPointsHaveText();

    /// <summary>
    /// Lowers the field directly and ignores the context. Nothing is saved here; after a refresh
    /// the base calls SavePlayerData itself.
    /// </summary>
    protected override void Spend(int price, string context) => Player.payPoints -= price;
}
