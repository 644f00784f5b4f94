/*
 * Throws a PlaytestException at the first negative balance it meets. CheckGame reads the player's
 * fields, items and weapons, and CheckBackend the stored document. Both take their balances from
 * Names and leave the test to Check.
 */
namespace Tavrelin.Dev;

/// <summary>What a player holds and spends, and must never owe.</summary>
static class Balances
{
    /// <summary>
    /// Must stay above Names: static fields are set in the order of the text, and Names spreads
    /// this one.
    /// </summary>
    public static readonly string[] Entries = ["arenaSwords", "bossModeSwords", "titanModeSwords", "guildWarParticipationLeft"];

    /// <summary>Fields of <see cref="PlayerData"/>, which are keys of the stored document too.</summary>
    public static readonly string[] Names =
    [
        "gold", "gems", "stones", "famePoints", "spinChips", "piggyBankOrbs", "legendaryOrbs", "premiumScrolls", "payPoints",
        "autoplayTickets", "scratchPoints", "bossToken", "arenaToken", "guildToken", "towerToken", "stamina", .. Entries,
    ];

    /// <summary>
    /// Reflection finds the balances, so a name without a public int field in PlayerData makes this
    /// throw.
    /// </summary>
    public static void CheckGame(Playtest game)
    {
        var backend = game.Get<BackendManager>();
        Check("game", Names.Select(name => (name, (int)typeof(PlayerData).GetField(name)!.GetValue(backend.playerData)!)));
        Check("game", backend.itemData.Select(item => (item.shortCode, item.amount)));
        Check("game", backend.weaponData.Select(stack => (stack.type, stack.number)));
    }

    /// <summary>
    /// Does nothing while there is no PlayerId, and counts a missing entry as 0.
    /// </summary>
    public static void CheckBackend(Playtest game)
    {
        if (game.Client.PlayerId is null)
            return;
        var stored = game.Stored(player => player.Document.Values);
        Check("backend", Names.Select(name => (name, stored.GetInt(name) ?? 0)));
    }

    static void Check(string side, IEnumerable<(string Name, int Amount)> balances)
    {
        foreach (var (name, amount) in balances)
        {
            if (amount < 0)
                throw new PlaytestException($"A negative balance in the {side}: {name} is {amount}.");
        }
    }
}
