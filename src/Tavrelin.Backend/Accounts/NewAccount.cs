namespace Tavrelin.Backend.Accounts;

/// <summary>The player document that an account starts with: zeros and empty lists, but for what the table gives.</summary>
static class NewAccount
{
    const string File = "tables/new-account.json";

    static readonly string[] OwnNumbers =
    [
        "gems", "checkInGuild", "dailyLogin", "checkConsecutiveLogin", "consecutiveLogin", "vipDaysLeft", "isClaimVIPToday",
        "guildNoti", "bossModeRank", "towerModeRank", .. Counters.Achievements,
    ];

    public static void Fill(Player player)
    {
        var values = player.Document.Values;
        foreach (var key in SavedKeys.Numbers.Concat(OwnNumbers))
            values[key] = 0;
        foreach (var key in SavedKeys.Texts.Concat(["vipType", "guildID"]))
            values[key] = "";
        foreach (var key in SavedKeys.Lists)
            values[key] = Array.Empty<string>();

        // Left out, so that the game keeps the language it started in.
        values.Remove("currentLanguage");
        values.Merge(Tables.Load<ScriptData>(File));

        player.Document.Day = Period.Day(player.Context.Now).Index;
        player.Get<StaminaClock>().LastPoint = player.Context.Now;
    }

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
