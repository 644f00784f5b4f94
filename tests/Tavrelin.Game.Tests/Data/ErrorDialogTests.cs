/*
 * Checks that failed requests share one error dialog, that its callback belongs to that dialog
 * alone, and that a guild war result without a guild is not sent.
 */
namespace Tavrelin.Game.Tests;

public sealed class ErrorDialogTests : SignedInGame
{
    [Fact]
    public void RefusalsShowOneDialogAtATimeAndChangeNothing()
    {
        var reopened = false;
        // Each request breaks a limit: tier 17, a sum with the 10 gems that no int can hold, and
        // level 6 where fireegg.1 ends at 5.
        Backend.AddWeapon("weapon", 17);
        Backend.AddGems(int.MaxValue, "test");
        Backend.AddMonster(["fireegg.1"], level: 6);
        Game.Settle();
        // A dialog is already open, so this callback is dropped and closing that dialog must not
        // run it.
        Backend.OnErrorReopen(() => reopened = true);
        Assert.Equal((1, 10, 0, 0), (DialogsShown, Player.gems, Backend.weaponData.Count, Backend.monsterData.Count));

        CloseDialog();
        Assert.Equal((0, false), (DialogsShown, reopened));

        Backend.OnErrorReopen(() => reopened = true);
        CloseDialog();
        Assert.True(reopened);
    }

    [Fact]
    public void ADialogLostToASceneChangeSilencesNoLaterOne()
    {
        var reopened = false;
        Backend.OnErrorReopen(() => reopened = true);
        Game.Load("main");
        Assert.False(Backend.isErrorDialogShown);

        Backend.OnError();
        CloseDialog();
        Assert.False(reopened);
    }

    [Fact]
    public void AGuildWarBattleWithoutAGuildIsLeftUnreported()
    {
        (Player.guildId, RunRecord.gameType) = ("", GameTypes.GuildWar);
        Game.Load(Battle);
        BattleResults.SendDuelResult("win");
        Assert.Empty(Game.WaitForScene("main").Wire.SentAs("SubmitGuildWarResult"));
    }
}
