/*
 * Walks through guild life as a newcomer, a member and a leader: finding, founding, joining,
 * checking in, chatting, managing members and leaving. Tests click through the real pages, while
 * game.Wire holds, fails or scripts single requests to reach states that normal play seldom meets.
 * Page and Rows look the views up on each use, so they follow pages that are rebuilt, whereas a
 * row kept in a variable does not. Leaving a page and returning, or restarting, shows whether a
 * change reached the backend.
 */
namespace Tavrelin.Game.Tests;

public sealed class GuildPageTests : GameTest
{
    GuildView Page => game.Find<GuildView>();
    List<GuildMemberRow> Rows => game.All<GuildMemberRow>();

    [Fact]
    public void APlayerJoinsChecksInChatsAndLeaves()
    {
        game.AsVeteran().OpenMenu().Click("menu_guild").Rest();
        game.Click(game.All<FoundRow>()[0]).Rest().Click("join").Rest().Click(game.Menu.confirmToJoinGuildDialog.Confirm).Rest();
        Assert.True(game.Shows("Rowan joined the guild"));
        Assert.StartsWith("guild_notice_", Page.guildAnnouncement.Term);

        var gold = game.PlayerData.gold;
        game.Click("guild_check_in_button").Rest().Click("ok").Click("members");
        // The check-in pays 200 gold per listed member, the newcomer included, so a guild of five
        // gives 1000.
        Assert.Equal(gold + 200 * Rows.Count, game.Stored(player => player.Document.Int("gold")));
        // An ordinary member can check in once and sees no leader's controls.
        Assert.False(Page.checkInGuildButton.Interactable || Page.settingButton.Visible);
        Assert.DoesNotContain(Rows, row => row.Remove.Visible || row.Info.Visible);

        game.Click("guild_chat").Wire.Fail("Chat_To_Guild");
        game.Type(Page.Chat.keyboard, "<size=90>joinedGuild").Click(Page.Chat.chatButton).Settle();
        game.Get<BackendManager>().CloseErrorDialog();
        // The message is sent again without typing, so the failed attempt must have left it in the
        // input field.
        game.Click(Page.Chat.chatButton).Settle().Click("members").Click("guild_chat").Settle();
        // The message appears once, despite the retry and the tab switch, with its size tag as
        // plain characters.
        Assert.Single(game.Texts, "<size=90>joinedGuild");

        game.Click("guild_leave").Click(game.Find<QuitGuildDialog>().Confirm).Rest();
        Assert.True(game.Menu.IsCurrent(game.Menu.searchGuild));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheChatLoadsWhenShownAfterTheServerComesBack(bool isOnThePage)
    {
        game.AsGuildMember().OpenMenu();
        if (isOnThePage)
            game.Click("menu_guild").Rest();
        game.Wire.Drop();
        // Both ways make the chat load while the server is away: by returning to its tab, or by
        // opening the guild page.
        if (isOnThePage)
            game.Click("members").Click("guild_chat").Rest();
        else
            game.Click("menu_guild").Rest();
        Assert.Single(game.All<ErrorDialog>());

        game.Wire.Transport.Reconnect();
        game.WaitUntil(() => game.Get<BackendClient>().IsAvailable).Rest();
        game.Click(game.Find<ErrorDialog>().Button).Rest();
        // Closing the error can lead away from the guild page, in which case it has to be opened
        // again.
        if (!game.Menu.IsCurrent(game.Menu.guild))
            game.Click("menu_guild").Rest();
        Assert.NotEmpty(Page.Chat.Messages.Content.Children);
    }

    [Fact]
    public void APictureNameThatLeavesItsFolderShowsTheDefault()
    {
        game.AsGuildMember().OpenMenu();
        // Both names climb out of their picture folder, so the first icon and the first avatar
        // must be shown instead.
        var member = new { playerID = "stranger", avatar = "../icons/gold" };
        var guild = new { icon = "../icons/gold", memberData = new[] { member } };
        game.Wire.Answer("getPlayerGuild", ScriptData.From(new { guild }));
        game.Click("menu_guild").Rest().Click("members");

        Assert.Same(GameArt.GuildIcon("icon1"), Page.guildIcon.Sprite);
        Assert.Same(GameArt.Avatar("avatar1"), Rows[0].Children.OfType<AvatarView>().Single().Avatar.Sprite);
    }

    [Fact]
    public void TheTutorialLeadsFromTheFinderToTheCheckIn()
    {
        game.AsVeteran(player => player.Document.Set("login", 1)).OpenMenu().PlayerData.completedTutorials.Remove("guild");
        game.Click("menu_guild").Rest().Click(game.All<FoundRow>()[0]).Rest();
        game.Click("join").Rest().Click(game.Menu.confirmToJoinGuildDialog.Confirm).Rest().Wait(1);

        // The pointer must rest on the check-in by now, as this one click both checks in and
        // completes the tutorial.
        game.Click(game.Get<TutorialManager>().PointerTip!.Value).Rest();
        Assert.Equal((1, true), (game.PlayerData.checkInGuild, game.PlayerData.completedTutorials.Contains("guild")));
    }

    /// <summary>
    /// The name is judged before the gold, so "a b c" with no gold reports the name. 4999 is one
    /// short of the price, and a taken name is refused even when the gold suffices.
    /// </summary>
    [Theory]
    [InlineData("ab", 5000, "name_criteria")]
    [InlineData("a b c", 0, "name_criteria")]
    [InlineData("Oaks", 4999, "need_gold_title")]
    [InlineData("MossyBoots", 5000, "this_name_was_taken")]
    [InlineData("Oak", 5000, null)]
    public void FoundingCostsGoldOnlyWhenItSucceeds(string name, int gold, string? refusal)
    {
        game.AsVeteran(player => player.Document.Values["gold"] = gold).OpenMenu(menu => menu.ShowGuild()).Click("guild_create");
        var dialog = game.Find<CreateGuildDialog>();
        game.Type(dialog.guildNameCreateText, name).Click("private").Click(dialog.Create).Rest();

        // Success takes all of the 5000, and a refusal leaves the gold as it was.
        Assert.Equal(refusal is null ? 0 : gold, game.Stored(player => player.Document.Int("gold")));
        Assert.True(refusal is null ? Page.settingButton.Visible : game.Shows(refusal));
    }

    /// <summary>
    /// With 12,000 gold a second charge would be affordable and visible: one founding leaves 7,000,
    /// two would leave 2,000. The taken name must cost nothing.
    /// </summary>
    [Theory]
    [InlineData("Oak", true, 7000)]
    [InlineData("Oak", false, 7000)]
    [InlineData("MossyBoots", false, 12_000)]
    public void AFoundingIsChargedOnceAcrossRestarts(string name, bool isAnswered, int goldLeft)
    {
        game.AsVeteran(player => player.Document.Values["gold"] = 12_000).OpenMenu(menu => menu.ShowGuild());
        var dialog = game.Click("guild_create").Find<CreateGuildDialog>();
        game.Wire.Hold("createGuild");
        game.Type(dialog.guildNameCreateText, name).Click(dialog.Create).Wire.Release("createGuild");
        // Without this rest the game restarts before it has handled the reply, so the founding
        // must be settled from what the backend stored.
        if (isAnswered)
            game.Rest();

        // The second restart shows that settling the founding at sign-in does not charge it again.
        game.Restart().SignIn().Restart().SignIn();
        Assert.Equal((goldLeft, name == "Oak"), (game.PlayerData.gold, game.PlayerData.guildId != ""));
    }

    [Fact]
    public void TheLeadersAnswersSurviveATabSwitch()
    {
        game.AsGuildLeader().OpenMenu(menu => menu.ShowGuild()).Click("members");
        // The rows are chosen before any answer, since accepting and removing change the list. The
        // first two are applicants, and the last one with a remove button is a member.
        var (accepted, rejected, kicked) = (Rows[0], Rows[1], Rows.Last(row => row.Remove.Visible));
        game.Click(accepted.Accept).Rest().Click(rejected.Remove).Rest();
        Assert.Equal("5 / 30", Page.memberCount.Text);
        game.Click(kicked.Remove).Click("guild_kick").Rest().Click("guild_chat").Click("members");

        var listed = Rows.ConvertAll(row => row.PlayerId);
        // The accepted applicant makes five members and the kick leaves four.
        Assert.Equal((4, true), (listed.Count, listed.Contains(accepted.PlayerId)));
        Assert.DoesNotContain(Rows, row => row.Accept.Visible);
        game.Click("menu_home").Rest().Click("menu_guild").Rest().Click("members");
        // Sorted on both sides, because a reload may list the same members in another order.
        Assert.Equal(listed.Order(), Rows.Select(row => row.PlayerId).Order());
    }

    [Fact]
    public void TheLeaderBrowsesCrestsWithAHistoryAndWritesTheAnnouncement()
    {
        game.AsGuildLeader().OpenMenu(menu => menu.ShowGuild()).Click(Page.settingButton);
        var picker = game.Find<GuildLookPicker>();
        var second = game.Click(picker.Next).Find<Guild>().guildIconShortCode;
        // Next and then Previous must return to the second crest, not draw a new one.
        game.Click(picker.Next).Click(picker.Previous).Click("public").Click("guild_save").Rest();
        // With two dollar signs only the doubled braces insert a value, so the single ones are the
        // JSON's own. Browsing sends nothing: the one request is the save.
        Assert.Equal($$"""{"icon":"{{second}}","type":"public"}""", Assert.Single(game.Wire.SentAs("guildSetting")).ToJson());
        Assert.Equal(GameArt.GuildIcon(second), Page.guildIcon.Sprite);

        game.Click(Page.editAnnouncementBtn).Type(game.Find<InputField>(), "Titan at eight").Click("guild_save").Rest();
        game.Click("menu_home").Rest().Click("menu_guild").Rest();
        Assert.Equal("Titan at eight", Page.guildAnnouncement.Text);
    }

    [Fact]
    public void AFailedLoadLeadsHomeAndALostMembershipLeadsToTheFinder()
    {
        game.AsVeteran().PlayerData.guildId = "ended";
        // Only the first load fails, and that leads home. The second gets an answer without a
        // guild, which leads to the finder and clears the stale id.
        game.Wire.Fail("getPlayerGuild");
        game.OpenMenu(menu => menu.ShowGuild()).Get<BackendManager>().CloseErrorDialog();
        Assert.True(game.Rest().Menu.IsCurrent(game.Menu.mainPage));

        game.Menu.ShowGuild();
        Assert.True(game.Rest().Menu.IsCurrent(game.Menu.searchGuild));
        Assert.Equal("", game.PlayerData.guildId);
    }

    [Fact]
    public void LastOnlineRoundsDownToItsLargestUnit()
    {
        game.Tick();
        // Both arguments are minutes. 1439 minutes are just under a day and give 23hr. The last
        // case makes the time of the last visit 0, which reads as "now" instead of three days.
        long[] minutesAgo = [0, 59, 60, 1439, 1440, 5000];
        Assert.Equal(
            ["now", "59m", "1hr", "23hr", "1d", "now"],
            minutesAgo.Select(minutes => GuildMemberRow.LastOnline(5000 - minutes, 5000).Split(": ")[1]));
    }
}
