/*
 * Signs a new device in and checks the shape of the login document that comes back: keys that must
 * be there, a few starting values, and entries of the settings.
 */
namespace Tavrelin.Backend.Tests;

public sealed class LoginTests : BackendTest
{
    [Fact]
    public void ANewAccountHasEveryKeyThatTheGameRequires()
    {
        var game = backend.Connect();
        var data = game.Await(game.Client.SignInWithDevice).Data.RequireObject("data");
        var player = data.RequireObject("player_Data");
        var settings = data.RequireObject("settings");

        // Only the presence of these keys is checked, so an empty list passes.
        string[] lists =
        [
            "dungeonStars", "monsterTeams", "weaponInventory", "itemInventory", "monsterInventory", "questData",
            "monsterFoundedList", "claimedRewardMonsterFounded", "inbox",
        ];
        Assert.All(lists, key => Assert.True(player.ContainsKey(key), key));
        Assert.NotNull(player.RequireObject("arenaDefTeam").RequireObject("statBonus").RequireObject("f3b2").GetInt("attack"));
        // Taking the first entry also requires each list to have one. The two keys differ in case,
        // shortcode here and shortCode below.
        Assert.NotNull(player.RequireObjectList("questData")[0].GetString("shortcode"));
        Assert.NotNull(player.RequireObject("weeklyTasks").RequireObjectList("tasksList")[0].GetString("shortCode"));

        var document = player.RequireObject("playerData");
        Assert.Equal((10, 0), (document.RequireInt("gems"), document.RequireInt("login")));
        // The key must be missing altogether; an empty value would fail too.
        Assert.False(document.ContainsKey("currentLanguage"));

        Assert.Equal(8, settings.RequireInt("arenaModeUnlockAtRank"));
        // Index 2 holds the costs for three stars; comparing the text also fixes the order of the
        // keys.
        Assert.Equal("""{"stars":3,"gold":1000000,"stones":10000}""", settings.RequireObjectList("costToMaxLevel")[2].ToJson());
        Assert.NotEmpty(settings.RequireObjectList("evolveMaterialsTemplate")[^1].RequireObjectList("1-stars"));
    }
}
