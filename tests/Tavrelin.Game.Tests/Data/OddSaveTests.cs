/*
 * Saves extreme numbers and awkward texts straight to the backend, then opens and draws screens to
 * prove that none of them breaks. One test restarts the saver's own game; the other lets a second
 * player in the same sandbox meet the saver in rankings, raids, guild lists and the detail dialog.
 * Save fills the document from the SavedKeys lists, NameFrom gives the name that both saving and
 * checking use, and Draw turns a fault on the current screen into a test failure.
 */
using Tavrelin.Backend.Accounts;
using Tavrelin.Backend.Social;

namespace Tavrelin.Game.Tests;

/// <summary>A save that the backend accepts, however odd, must leave every screen standing.</summary>
public sealed class OddSaveTests : GameTest
{
    /// <summary>
    /// Each row gives one number for all numeric keys and one text for all text and list keys, so
    /// every screen meets the same oddity in many places at once.
    /// </summary>
    public static TheoryData<int, string> Saves => new()
    {
        { int.MinValue, "" },
        { -1, "../{0}<size=999>\u202e😀" },
        { 700, "5.nothing" },
        { int.MaxValue, new string('W', 256) },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void TheSaverStillGetsIn(int number, string text)
    {
        Save(game.AsGuildMember(), number, text);

        game.Restart().Load("launchScene").WaitUntil(() => game.All<Button>().Any(button => button == PlayButton));
        game.Wait(2).Click(PlayButton).WaitForScene("main").Rest();
        Draw();
        Action<UIManager>[] screens =
        [
            menu => menu.ShowNormalDungeons(), menu => menu.ShowInventory(), menu => menu.ShowArenaMainPage(),
            menu => menu.ShowBossMode(), menu => menu.ShowTowerMode(), menu => menu.ShowTitanMode(),
            menu => menu.ShowGuildWarMainPage(), menu => menu.ShowGachaList(),
        ];
        foreach (var open in screens)
        {
            game.OpenMenu(open);
            Draw();
        }
    }

    [Theory]
    [MemberData(nameof(Saves))]
    public void OtherPlayersStillSeeTheSaver(int number, string text)
    {
        game.Advance(TimeSpan.FromHours(20));
        string saverId;
        // The saver plays on a device of its own but in the same sandbox, and is disposed before
        // the visits. Its player ID must therefore be read inside this block.
        using (var saver = new Playtest(sandbox: game.Sandbox, device: "saver"))
        {
            saver.AsGuildMember(player => new ArenaSeason(player.Context).AddScore(player, 9000));
            saverId = saver.Client.PlayerId!;
            Save(saver, number, text);
        }
        game.AsGuildMember(player =>
        {
            // Puts a raid by the saver into the visitor's log, so that the raid dialog has the
            // saver's name to show.
            player.Document.Values["arenaHistoryNoti"] = 1;
            player.Get<RaidLog>().Raids.Add(new Raid(saverId, -15, 3200, 40));
        });

        Action[] visits =
        [
            () => game.OpenMenu(menu => menu.ShowArenaMainPage()).Click("arena_leaderboard"),
            () => game.OpenMenu(menu => menu.RaidHistory.ShowRaidDialog()),
            () => game.OpenMenu(menu => menu.ShowGuild()).Click("members"),
            () => game.OpenMenu(menu => menu.ShowGuildWarMainPage()).Click("guild_war_allies"),
            () => game.OpenMenu(menu => menu.ShowPlayerDetailDialog(saverId)),
        ];
        foreach (var visit in visits)
        {
            visit();
            game.Rest();
            Draw();
            Assert.Contains(NameFrom(text), string.Join('\n', game.Texts), StringComparison.Ordinal);
        }
    }

    Button PlayButton => game.Find<LaunchScene>().View.playGameButton;

    /// <summary>
    /// Keeps the name within 20 characters: 3 plus at most 17. In the second row the cut falls just
    /// before the emoji, so its surrogate pair is not split.
    /// </summary>
    static string NameFrom(string text) => "Odd" + string.Concat(text.Take(17));

    static void Save(Playtest saver, int number, string text)
    {
        var document = new ScriptData();
        foreach (var key in SavedKeys.Numbers)
            document[key] = number;
        foreach (var key in SavedKeys.Texts)
            document[key] = key == "displayName" ? NameFrom(text) : text;
        // Two equal entries per list also cover duplicates.
        foreach (var key in SavedKeys.Lists.Where(key => !key.EndsWith("Tutorials")))
            document[key] = new[] { text, text };

        // An error in the reply fails the test here, since a refused save would leave the screens
        // nothing odd to show.
        saver.Settle().Client.Send(
            new ServerEvent("Save_Data").With("playerData", document), reply => Assert.False(reply.HasErrors, $"{reply}"));
        saver.Settle();
    }

    void Draw()
    {
        // The picture is thrown away; only the drawing itself matters, at a small size to keep it
        // cheap.
        using var renderer = new Renderer();
        renderer.Capture(game.Stage, 90, 160).Dispose();
        game.ThrowOnFault();
    }
}
