/*
 * Connects fifteen event keys to five token stores, with a list, a buy and a refresh event for
 * each. The methods hold no logic: each passes its context to one TokenStore, which does the work.
 * Router finds them through the Handles attribute, so the key strings, not the method names, are
 * what the game depends on. Two handlers with the same key would make Router's route table fail to
 * build.
 */
namespace Tavrelin.Backend.Economy;

/// <summary>The three events of each token store.</summary>
static class TokenStoreEvents
{
    [Handles("getTowerModeStoreItems")]
    public static object ListTower(EventContext context) => TokenStore.Tower.List(context);

    /// <summary>
    /// Returns nothing, so Router answers a purchase that goes through with an empty Reply.
    /// </summary>
    [Handles("BuyItemInTowerStore")]
    public static void BuyTower(EventContext context) => TokenStore.Tower.Buy(context);

    [Handles("RefreshTowerModeStore")]
    public static object RefreshTower(EventContext context) => TokenStore.Tower.Refresh(context);

    [Handles("getBossModeStoreItems")]
    public static object ListBoss(EventContext context) => TokenStore.Boss.List(context);

    [Handles("BuyItemInBossStore")]
    public static void BuyBoss(EventContext context) => TokenStore.Boss.Buy(context);

    [Handles("RefreshBossModeStore")]
    public static object RefreshBoss(EventContext context) => TokenStore.Boss.Refresh(context);

    /// <summary>
    /// The keys from here on lack the "Mode" that the tower and boss keys carry. Router matches
    /// keys exactly, including case, so keep each spelling as it stands.
    /// </summary>
    [Handles("getArenaStoreItems")]
    public static object ListArena(EventContext context) => TokenStore.Arena.List(context);

    [Handles("BuyItemInArenaStore")]
    public static void BuyArena(EventContext context) => TokenStore.Arena.Buy(context);

    [Handles("RefreshArenaStore")]
    public static object RefreshArena(EventContext context) => TokenStore.Arena.Refresh(context);

    [Handles("getGuildWarStoreItems")]
    public static object ListGuildWar(EventContext context) => TokenStore.GuildWar.List(context);

    [Handles("BuyItemInGuildWarStore")]
    public static void BuyGuildWar(EventContext context) => TokenStore.GuildWar.Buy(context);

    [Handles("RefreshGuildWarStore")]
    public static object RefreshGuildWar(EventContext context) => TokenStore.GuildWar.Refresh(context);

    [Handles("getPayPointStoreItems")]
    public static object ListPayPoint(EventContext context) => TokenStore.PayPoint.List(context);

    [Handles("BuyItemInPayPointStore")]
    public static void BuyPayPoint(EventContext context) => TokenStore.PayPoint.Buy(context);

    [Handles("RefreshPayPointStore")]
    public static object RefreshPayPoint(EventContext context) => TokenStore.PayPoint.Refresh(context);
}
