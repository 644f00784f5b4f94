/*
 * Gathers the event keys, list key, currency, scenery and refusal text of each token store, so
 * that TokenStore and TokenStoreView can serve every mode with the same code. The computed
 * properties build further keys from Mode and Currency, so changing either of those changes them
 * too.
 */
namespace Tavrelin.Game.Economy;

/// <summary>The names by which the five token stores differ.</summary>
/// <param name="Mode">The middle of the load and refresh events' keys.</param>
/// <param name="Context">Names a purchase in the analytics reports.</param>
public sealed record StoreKind(
    string Mode, string BuyEvent, string ListKey, string Context, string Currency, string Place, string NotEnoughTerm)
{
    public static StoreKind Tower { get; } = new(
        "TowerMode", "BuyItemInTowerStore", "towerModeItems", "towerModeStore", "towerTokens", "tower", "โทเค็นหอคอยไม่เพียงพอ");

    public static StoreKind Boss { get; } = new(
        "BossMode", "BuyItemInBossStore", "bossModeItems", "bossModeStore", "bossTokens", "bossraid", "โทเค็นบอสไม่เพียงพอ");

    public static StoreKind Arena { get; } = new(
        "Arena", "BuyItemInArenaStore", "arenaItems", "arenaStore", "arenaTokens", "arena", "โทเค็นอารีนาไม่เพียงพอ");

    public static StoreKind GuildWar { get; } = new(
        "GuildWar", "BuyItemInGuildWarStore", "guildWarItems", "guildWarStore", "guildTokens", "guildwar",
        "โทเค็นกิลด์ไม่เพียงพอ");

    public static StoreKind PayPoint { get; } = new(
        "PayPoint", "BuyItemInPayPointStore", "payPointItems", "payPointStore", "payPoints", "shop", "แต้มสะสมไม่เพียงพอ");

    /// <summary>
    /// Tower gives getTowerModeStoreItems, while Arena, whose Mode lacks the word "Mode", gives
    /// getArenaStoreItems.
    /// </summary>
    public string LoadEvent => $"get{Mode}StoreItems";

    public string RefreshEvent => $"Refresh{Mode}Store";

    /// <summary>
    /// Differs from RefreshEvent only in its small first letter; it labels the spending, while
    /// RefreshEvent is sent to the server.
    /// </summary>
    public string RefreshContext => $"refresh{Mode}Store";

    public string TitleTerm => $"store_{Currency}";
}
