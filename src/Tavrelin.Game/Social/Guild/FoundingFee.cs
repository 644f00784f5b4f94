namespace Tavrelin.Game.Social;

/// <summary>
/// The price of a guild, taken once the guild exists. The request outlasts the game but its reply does not, so the device
/// remembers the name that was asked for, and the next sign-in settles what a closed game could not.
/// </summary>
public static class FoundingFee
{
    public const int Price = 5000;

    static string Key => "guildFeeDue." + Player.playerID;

    public static void Expect(string guildName) => Stage.Settings.Set(Key, guildName);

    public static void Waive() => Stage.Settings.Remove(Key);

    public static void Pay()
    {
        // Forgotten first, so that a crash in between cannot charge twice.
        Stage.Settings.Remove(Key);
        Backend.AddGold(-Math.Min(Price, Player.gold), "createGuild");
        Backend.SavePlayerData();
        Stage.Find<UIManager>()?.UpdateCurrencyTexts();
    }

    public static void SettleAfterSignIn()
    {
        if (!Stage.Settings.Has(Key))
            return;
        BackendManager.Send(new ServerEvent("getPlayerGuild"), reply =>
        {
            if (reply.HasErrors)
                return;
            var guild = reply.Data.GetObject("guild");
            if (guild?.GetString("boss") == Player.playerID && guild.GetString("name") == Stage.Settings.GetString(Key))
                Pay();
            else
                Waive();
        });
    }
}
