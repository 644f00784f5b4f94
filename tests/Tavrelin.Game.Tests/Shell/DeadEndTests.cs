using static Tavrelin.Dev.CampaignShowcases;

namespace Tavrelin.Game.Tests;

/// <summary>Hasty input and a bad connection must leave the player a way on.</summary>
public sealed class DeadEndTests : GameTest
{
    [Fact]
    public void ABattleLaunchedWhileTheMenuStillFadesInBegins()
    {
        OpenDetail(game.AsVeteran(), 30);
        var dungeon = game.Get<PersistentData>().currentDungeon!;
        Initiate.Fade("main", Initiate.Dark, 0.5f, isDelay: false);
        game.WaitUntil(() => !Initiate.IsLeaving).Get<PersistentData>().PrepareBattle(GameTypes.Dungeon, dungeon);
        game.Menu.LoadEnemiesData();
        game.WaitForScene(GameManager.SceneName);
    }

    [Fact]
    public void NeitherTheBackKeyNorAnEarlierWaitCallsOffALaunchedBattle()
    {
        OpenDetail(game.AsVeteran(), 30).Menu.LoadingComplete();
        game.Click("fight").Back().Wait(0.7f).Back();
        Assert.True(game.Menu.IsCurrent(game.Menu.dungeonDetail) && game.Menu.loadingPanel.Visible);
        Assert.True(new BattleBot(game.WaitForScene(GameManager.SceneName)).WaitForTurn());
    }

    [Fact]
    public void TheLoadingPanelOutlastsEveryRequestBehindIt()
    {
        var menu = game.AsVeteran().OpenMenu().Menu;
        game.Wire.Hold("getPayPointStoreItems");
        menu.LoadingComplete();
        menu.Request(new ServerEvent("CheckIfBossModeStart"), _ => { });
        menu.Request(new ServerEvent("getPayPointStoreItems"), _ => { });
        Assert.True(game.Wait(2).Menu.loadingPanel.Visible);

        game.Wire.Release("getPayPointStoreItems");
        Assert.False(game.Wait(1).Menu.loadingPanel.Visible);
    }

    // With the server away every request fails: closing the error of a screen that could not load leads on, to the screen
    // before (which may fail in turn) and then home, and never sends the failed request again.
    [Theory]
    [InlineData("guild", "getPlayerGuild", "ok")]
    [InlineData("guild", "getPlayerGuild", "escape")]
    [InlineData("inboxScene", "getInbox", "ok")]
    [InlineData("inboxScene", "getInbox", "close")]
    [InlineData("guildWarMainPage", "getGuildWarLB", "close")]
    [InlineData("titanMode", "getTitanData", "escape")]
    [InlineData("quest", "getTodayTasks", "ok")]
    public void TheErrorOfAScreenThatFailedToLoadLeadsToAScreenThatWorks(string screen, string load, string way)
    {
        // The war's page is opened from the guild's, whose load fails in turn on the way back.
        var menu = game.AsGuildMember().OpenMenu(menu =>
        {
            if (screen == "guildWarMainPage")
                menu.ShowGuild();
        }).Menu;
        game.Wire.Refuses = _ => true;
        Open(menu, screen);
        for (var closes = 0; game.Rest().All<ErrorDialog>() is [var dialog]; closes++)
        {
            Assert.True(closes < 4, $"The error keeps coming back on {menu.currentScene?.Name}");
            if (way == "escape")
                game.Back();
            else
                game.Click(way == "ok" ? dialog.Button : dialog.CloseButton);
        }
        Assert.Equal("mainPage", menu.currentScene?.Name);
        Assert.Single(game.Wire.SentAs(load));

        game.Wire.Refuses = null;
        Open(menu, screen);
        Assert.Empty(game.Rest().All<ErrorDialog>());
        Assert.Equal(screen, menu.currentScene?.Name);
    }

    // The error of a request that failed while the server was away, over a screen that had loaded: the back key closes it as
    // its close button does, however the window lost and regained its focus meanwhile (as when the player looks at another
    // window), and the screen stays with what was typed on it.
    [Theory]
    [InlineData("guild")]
    [InlineData("inboxScene")]
    [InlineData("guildWarMainPage")]
    [InlineData("titanMode")]
    [InlineData("quest")]
    public void TheBackKeyClosesTheErrorOverAScreenAsItsCloseButtonDoes(string screen)
    {
        var menu = game.AsGuildMember().OpenMenu().Menu;
        Open(menu, screen);
        game.Rest();
        var chat = game.All<GuildView>().SingleOrDefault()?.Chat.keyboard;
        if (chat is not null)
            game.Click("guild_chat").Type(chat, "back in a moment");
        game.Wire.Drop();
        game.Stage.SetFocus(false);
        BackendManager.Request(new ServerEvent("getStamina"));
        game.Wait(10).Stage.SetFocus(true);
        Assert.Single(game.Wait(1).All<ErrorDialog>());

        // With the chat's field in use, the first press leaves the field.
        if (chat is not null)
            game.Back();
        game.Back().Wait(1);
        Assert.Empty(game.All<ErrorDialog>());
        Assert.Equal(("main", screen), (game.Scene, menu.currentScene?.Name));
        Assert.Equal("back in a moment", chat?.Text ?? "back in a moment");
    }

    static void Open(UIManager menu, string screen)
    {
        Action open = screen switch
        {
            "guild" => menu.ShowGuild,
            "inboxScene" => menu.ShowInbox,
            "guildWarMainPage" => menu.ShowGuildWarMainPage,
            "titanMode" => menu.ShowTitanMode,
            _ => menu.ShowQuest,
        };
        open();
    }

    /// <summary>The game stops and says so, and only Play leads to the launch screen, which signs in and sends the save.</summary>
    [Fact]
    public void ARefusedSignInOnANewConnectionWaitsForPlayAndLosesNoSave()
    {
        game.AsVeteran().OpenMenu().Wire.Fail(SignInKeys.Resume);
        game.Wire.Drop();
        game.PlayerData.gold = 77;
        game.Get<BackendManager>().SavePlayerData();
        game.Wire.Transport.Reconnect();
        var dialog = Assert.Single(game.Wait(2).All<ErrorDialog>());
        Assert.Equal(("sign_in_lapsed", false), (dialog.Message.Term, game.Scene == GameApp.FirstScene));

        game.Click(dialog.Button).WaitForScene(GameApp.FirstScene)
            .WaitUntil(() => game.Find<LaunchView>().playGameButton.Visible);
        Assert.Equal((77, 77), (game.PlayerData.gold, game.Stored(player => player.Document.Int("gold"))));
    }

    [Fact]
    public void AReconnectTurnedAwayAtTheDoorIsToldInTheMenuAsAtLaunchAndNotAsALostConnection()
    {
        var menu = game.AsVeteran().OpenMenu().Menu;
        menu.LoadingComplete();
        game.Wire.TurnAway(ConnectionRefusals.ByAddress, seconds: 15, times: 2);
        menu.Request(new ServerEvent("CheckIfBossModeStart"), _ => { });
        var dialog = Assert.Single(game.Wait(1.5f).All<ErrorDialog>());
        Assert.Equal("Too many players from this network are connected. Trying again in 0:14.", dialog.Message.Text);

        // A second refusal counts its own wait down; once the game is back in, the dialog is the usual one again.
        game.Wait(20);
        Assert.EndsWith("Trying again in 0:09.", dialog.Message.Text);
        game.WaitUntil(() => game.Get<BackendClient>().IsAvailable, 15).Wait(0.5f);
        Assert.Equal("error_message", dialog.Message.Term);
        game.Click(dialog.Button);
        Assert.Empty(game.All<ErrorDialog>());
        Assert.True(game.Menu.IsCurrent(game.Menu.mainPage));
    }

    [Fact]
    public void SavingTheAvatarAwayFromHomeStartsNoTutorialThere()
    {
        game.AsVeteran().OpenMenu(menu => menu.ShowInbox());
        game.PlayerData.completedTutorials.Clear();
        game.PlayerData.login = 1;
        game.Click(game.Menu.header.Portrait).Click(game.Find<EditAvatarDialog>().Save).Rest().Back().Rest();
        Assert.True(game.Menu.IsCurrent(game.Menu.mainPage));
    }
}
