/*
 * Checks that PlayerData survives a round trip through its request document, and that Read
 * supplies defaults and limits. The Read helper starts from a new PlayerData each time, so nothing
 * carries over between documents.
 */
namespace Tavrelin.Game.Tests;

public sealed class PlayerDataTests
{
    [Fact]
    public void EverySavedKeyIsReadBackIntoItsOwnField()
    {
        var sent = new PlayerData().ToJsonRequestData();
        Assert.Equal(73, sent.Count);
        Assert.False(sent.ContainsKey("gems"));

        var number = 100;
        foreach (var key in sent.Keys)
        {
            // Numbers count up from 101 and texts and lists carry their own key, so two swapped
            // fields would show. Stamina and swords get 2, as larger values would be cut to their
            // limits.
            if (sent.GetInt(key) is not null)
                sent[key] = key is "stamina" || key.EndsWith("Swords") ? 2 : ++number;
            else
                sent[key] = sent.GetString(key) is not null ? key : new[] { key };
        }
        var player = Read(sent);

        // These two do not come back as sent: maxStamina follows from the rank, and
        // claimedGuildQuests returns empty.
        sent["maxStamina"] = player.GetRank() + 50;
        sent["claimedGuildQuests"] = Array.Empty<string>();
        Assert.Equal(sent.ToJson(), player.ToJsonRequestData().ToJson());
    }

    [Fact]
    public void AnEmptyDocumentGivesANewPlayer()
    {
        var player = Read(new ScriptData());
        Assert.Equal((10, 10, 30, 51, 51), (player.gems, player.stones, player.famePoints, player.stamina, player.maxStamina));
        Assert.Equal(("English", "stars", 1), (player.currentLanguage, player.sortMethod, player.bossModeRank));
    }

    [Fact]
    public void ValuesOutOfRangeAreBroughtBackToTheirLimits()
    {
        var player = Read(ScriptData.From(new { arenaSwords = 9, bossModeSwords = 4, stamina = 120, vipDaysLeft = -2 }));
        // With no exp given, stamina 120 is cut to the 51 of a new player.
        Assert.Equal((5, 3, 51, 0), (player.arenaSwords, player.bossModeSwords, player.stamina, player.vipDaysLeft));
        Assert.Equal(100, Read(ScriptData.From(new { exp = 1_700_000 })).maxStamina);
    }

    static PlayerData Read(ScriptData document)
    {
        var player = new PlayerData();
        player.Read(document, "English");
        return player;
    }
}
