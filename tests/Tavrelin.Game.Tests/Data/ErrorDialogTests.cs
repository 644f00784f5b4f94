namespace Tavrelin.Game.Tests;

public sealed class ErrorDialogTests : SignedInGame
{
    [Fact]
    public void RefusalsShowOneDialogAtATimeAndChangeNothing()
    {
        var reopened = false;
        Backend.AddWeapon("weapon", 17);
        Backend.AddGems(int.MaxValue, "test");
        Backend.AddMonster(["fireegg.1"], level: 6);
        Game.Settle();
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

    [Theory]
    [InlineData("CalculateArenaScore2", false)]
    [InlineData("CalculateArenaScore2", true)]
    [InlineData("SubmitGuildWarResult", false)]
    public void AFailedResultLeavesTheBattleOnceTheDialogIsClosed(string key, bool isDialogAlreadyShown)
    {
        Player.guildId = "guild";
        Game.Load(Battle).Wire.Fail(key);
        if (isDialogAlreadyShown)
            Backend.OnError();
        Action<string, string, bool> submit =
            key == "SubmitGuildWarResult" ? Backend.SubmitGuildWarResult : Backend.CalculateArenaResult;
        submit("rival", "win", true);
        Assert.Equal(Battle, Game.Wait(5).Scene);

        CloseDialog();
        Game.WaitForScene("main");
    }

    [Fact]
    public void AGuildWarBattleWithoutAGuildIsLeftUnreported()
    {
        Backend.SubmitGuildWarResult("rival", "win", isChangeScene: true);
        Assert.Empty(Game.WaitForScene("main").Wire.SentAs("SubmitGuildWarResult"));
    }

    [Fact]
    public void AnArenaResultCarriesItsScoreToTheResultScene()
    {
        Game.Wire.Answer("CalculateArenaScore2", ScriptData.From(new { scoreChange = 17 }));
        Backend.CalculateArenaResult("rival", "win", isChangeScene: true);
        Game.WaitForScene("arenaResult");
        Assert.Equal(("win", 17), (RunRecord.result, RunRecord.crownGet));
    }
}
