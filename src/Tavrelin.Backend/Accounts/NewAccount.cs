namespace Tavrelin.Backend.Accounts;

/// <summary>
/// The player document that an account starts with: zeros and empty lists, but for what the table gives. It is made when it is
/// first needed, as it was when the account was made, and stored only once it changes: an account made by a device that never
/// plays keeps no document of its own.
/// </summary>
static class NewAccount
{
    const string File = "tables/new-account.json";

    static readonly string[] OwnNumbers =
    [
        "gems", "checkInGuild", "dailyLogin", "checkConsecutiveLogin", "consecutiveLogin", "vipDaysLeft", "isClaimVIPToday",
        "guildNoti", "bossModeRank", "towerModeRank", .. Counters.Achievements,
    ];

    /// <summary>
    /// The player's document of a kind that is not stored: what the account started with, or else a new one. An account made
    /// before its time was kept had all it started with stored, and one of them missing is as new.
    /// </summary>
    public static T Start<T>(Player player) where T : class, IDocument, new()
    {
        var documents = player.Context.Shared;
        var isStarting = typeof(T) == typeof(PlayerDocument) || typeof(T) == typeof(StaminaClock);
        if (!isStarting || MadeAt(player) is not { } made)
            return documents.Get<T>(player.Id);
        object document = typeof(T) == typeof(PlayerDocument) ? Document(made) : new StaminaClock { LastPoint = made };
        return documents.Assume(player.Id, (T)document);
    }

    static PlayerDocument Document(DateTimeOffset made)
    {
        var document = new PlayerDocument { Day = Period.Day(made).Index };
        var values = document.Values;
        foreach (var key in SavedKeys.Numbers.Concat(OwnNumbers))
            values[key] = 0;
        foreach (var key in SavedKeys.Texts.Concat(["vipType", "guildID"]))
            values[key] = "";
        foreach (var key in SavedKeys.Lists)
            values[key] = Array.Empty<string>();

        // Left out, so that the game keeps the language it started in.
        values.Remove("currentLanguage");
        values.Merge(Tables.Load<ScriptData>(File));
        return document;
    }

    static DateTimeOffset? MadeAt(Player player) =>
        player.Context.Database.Number("SELECT made FROM players WHERE id = $1", player.Id) is { } made
            ? DateTimeOffset.FromUnixTimeMilliseconds(made)
            : null;

    [ChecksContent]
    public static void Check(ContentCheck check)
    {
        var table = Tables.Load<ScriptData>(File);
        foreach (var key in table.Keys)
        {
            var isNumber = SavedKeys.Numbers.Contains(key) || OwnNumbers.Contains(key);
            var fits = isNumber ? table.GetInt(key) >= 0 : SavedKeys.Texts.Contains(key) && table.GetString(key) is not null;
            check.Require(fits, File, key, "is not a number or text of the player document");
        }
    }
}
