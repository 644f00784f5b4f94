namespace Tavrelin.Game.Data;

// Gold, stones, tickets and tokens change on the device and travel with the caller's next save. Gems, stamina and chests
// change on the backend.
public sealed partial class BackendManager
{
    public void AddGold(int amount, string transactionContext) => Add(ref playerData.gold, amount, transactionContext, "gold");

    public void AddStones(int amount, string transactionContext) =>
        Add(ref playerData.stones, amount, transactionContext, "stones");

    public void AddAutoplayTickets(int amount, string transactionContext) =>
        Add(ref playerData.autoplayTickets, amount, transactionContext, "autoplayTickets");

    public void AddArenaTokens(int amount, string transactionContext) =>
        Add(ref playerData.arenaToken, amount, transactionContext, "arenaTokens");

    public void AddGuildTokens(int amount, string transactionContext) =>
        Add(ref playerData.guildToken, amount, transactionContext, "guildTokens");

    public void AddBossTokens(int amount, string transactionContext) =>
        Add(ref playerData.bossToken, amount, transactionContext, "bossTokens");

    public void AddTowerTokens(int amount, string transactionContext) =>
        Add(ref playerData.towerToken, amount, transactionContext, "towerTokens");

    /// <summary>The total changes with the reply. A caller that wants to show it at once changes it beforehand.</summary>
    public void AddGems(int amount, string transactionContext)
    {
        Request(
            new ServerEvent("addGems").With("amount", amount).Durable(),
            data =>
            {
                playerData.gems = data.RequireInt("newGemsValue");
                Menu?.UpdateCurrencyTexts();
            },
            logOnError: "error adding gems");
        ReportCurrency(amount, transactionContext, "gems");
    }

    /// <summary>Collects the stamina that has grown since the last call, and learns when the next point is due.</summary>
    /// <param name="onFailed">Runs when the request fails, as it does while the server is away.</param>
    public void GetStaminaAdded(Action? onFailed = null)
    {
        RunRecord.loadedStamina = false;
        Request(
            new ServerEvent("getStamina"), data => Regenerate(data.RequireObject("data")), "Error Geting Stamina...", onFailed);
    }

    public void AddChestByType(string type) =>
        Request(new ServerEvent("AddChestByType").With("type", type), _ => Menu?.currentScene?.Find<MainPage>()?.GetChestsData());

    static void Add(ref int balance, int amount, string context, string currency)
    {
        balance += amount;
        ReportCurrency(amount, context, currency);
    }

    static void ReportCurrency(int amount, string context, string currency)
    {
        if (amount > 0)
            AnalyticsManager.instance.OnCurrencyAcquired(context, amount, currency);
        else if (amount < 0)
            AnalyticsManager.instance.OnCurrencySpent(context, amount, currency);
    }

    void Regenerate(ScriptData clock)
    {
        var added = clock.RequireInt("staminaAdded");
        RunRecord.timeLeftForStamina = clock.RequireInt("timeLeft");

        // Rewards can lift stamina above its limit, and a refill must not take that away.
        if (added > 0 && playerData.stamina < playerData.maxStamina)
        {
            playerData.stamina += Math.Min(added, playerData.maxStamina - playerData.stamina);

            // The backend hands each point out once, so closing the game now would lose them.
            SavePlayerData();
        }
        RunRecord.loadedStamina = true;
        Menu?.UpdateStaminaText();
    }
}
