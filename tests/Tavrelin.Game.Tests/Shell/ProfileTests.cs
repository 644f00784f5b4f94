/*
 * Plays through the dialogs where players change their profile or spend gems: name, avatar,
 * stamina, inventory room, review and sound. WithGems opens the menu with a known purse, and after
 * Settle the tests compare what was charged with what was shown. Where a change must last, they
 * sign in again or restart before looking.
 */
namespace Tavrelin.Game.Tests;

public sealed class ProfileTests
{
    [Fact]
    public void TheFirstNamingSaysWhatIsWrongWithANameKeepsItAsTypedAndLeadsToTheAvatar()
    {
        using var game = WithGems(0);
        // A blank name makes this the first naming, which must work with no gems at all.
        game.PlayerData.displayName = "";
        game.Menu.ShowEditNameDialog();
        var field = game.Menu.editNameField;
        // The names are empty, too short, spaced, and one over the limit of twenty. Neither back
        // nor a click outside may close the dialog or clear what was typed.
        foreach (var name in new[] { "", "ab", "a b c", new string('a', 21) })
        {
            game.Type(field, name).Click("confirm").Back().Back().Click(new Vector2(0, -700));
            Assert.True(field.IsShown && field.Text == name && game.Shows("name_criteria"), name);
        }

        game.Type(field, "Ada");
        // Typing a valid name lifts the refusal at once, before it is confirmed.
        Assert.False(game.Menu.editNameDialog.IsRefusing);
        game.Click("confirm").Click("next").Click("next").Click("previous").Back();
        // Two steps on and one back leave an avatar other than the first, and back has not closed
        // the dialog. Its picture is kept to be compared after the restart.
        var shown = game.Menu.avatarIconInSetting.Sprite;
        game.Click("confirm").Settle();
        Assert.False(game.Menu.editAvatarDialog.IsShown);
        // The refused names never reached the backend.
        Assert.Single(game.Wire.SentAs("ChangePlayerName"));

        game.Restart().SignIn().OpenMenu();
        Assert.Equal(("Ada", shown), (game.Menu.displayNameText.Text, game.Menu.playerAvatar.Sprite));
    }

    /// <summary>
    /// The first name has exactly twenty characters, the longest allowed. With 9 gems the price is
    /// checked before the bad name; with 10 the name is refused and nothing is charged.
    /// </summary>
    [Theory]
    [InlineData(10, "TwentyCharactersLong", "name_changed", 0)]
    [InlineData(9, "no", "not_enough_gems", 9)]
    [InlineData(10, "no", "name_criteria", 10)]
    public void ARenameCostsTenGems(int gems, string name, string message, int gemsLeft)
    {
        using var game = WithGems(gems).Click("rename");
        game.Type(game.Menu.editNameField, name).Click("name_change_button").Settle();
        Assert.True(game.Shows(message));
        game.SignIn();
        // Fewer gems than before means that the rename went through; otherwise the old name must
        // still stand.
        Assert.Equal((gemsLeft, gemsLeft < gems ? name : "Rowan"), (game.PlayerData.gems, game.PlayerData.displayName));
    }

    [Fact]
    public void BrowsingAvatarsShowsAllTwelveAndRemembersTheWayBack()
    {
        var choice = new AvatarChoice("own", new Random(1));
        var seen = Enumerable.Range(0, 12).Select(_ => choice.Step(-1)).ToList();
        Assert.Equal(12, seen.Distinct().Count());
        // Going forward retraces the steps: after twelve back, it passes the eleven before the
        // last in reverse order and ends on the player's own.
        Assert.Equal([.. seen[..^1].AsEnumerable().Reverse(), "own"], Enumerable.Range(0, 12).Select(_ => choice.Step(1)));
    }

    /// <summary>
    /// The refill adds 60 to what is left, so 3 becomes 63. With 49 gems nothing changes, but the
    /// refill dialog still closes, giving way to the one about gems.
    /// </summary>
    [Theory]
    [InlineData(50, 63, 0)]
    [InlineData(49, 3, 49)]
    public void ARefillCostsFiftyGems(int gems, int stamina, int gemsLeft)
    {
        using var game = WithGems(gems);
        game.PlayerData.stamina = 3;
        game.Click(game.Menu.header.Stamina).Click("stamina_refill_button").Settle();
        Assert.Equal((stamina, gemsLeft), (game.PlayerData.stamina, game.PlayerData.gems));
        Assert.Equal(gems < 50, game.Menu.notEnoughGemsDialog.IsShown);
        Assert.False(game.Menu.staminaRefillDialog.IsShown);
    }

    /// <summary>
    /// Each purchase adds five places, and the price rises by 10 gems each time: 10 at 50 places,
    /// 500 at 295, 510 at 300. At the limit the purse is still checked first, so 509 gems are too
    /// few, while 510 bring the message about space and are kept.
    /// </summary>
    [Theory]
    [InlineData(50, 10, "purchase_complete", 55, 0)]
    [InlineData(295, 501, "purchase_complete", 300, 1)]
    [InlineData(300, 510, "max_space_is_300", 300, 510)]
    [InlineData(300, 509, "not_enough_gems", 300, 509)]
    public void MoreRoomGetsDearerAndEndsAt300(int places, int gems, string message, int placesAfter, int gemsLeft)
    {
        using var game = WithGems(gems);
        game.PlayerData.maxInventory = places;
        game.Menu.fullInventoryDialog.Show();
        // The second click follows before the first has settled, and it must buy nothing more.
        game.Click("inventory_expand_button").Click("inventory_expand_button").Settle();
        Assert.True(game.Shows(message));
        Assert.Equal((placesAfter, gemsLeft), (game.PlayerData.maxInventory, game.PlayerData.gems));
    }

    [Fact]
    public void RatingPaysAndClosesItsDialog()
    {
        using var game = WithGems(0);
        game.Menu.reviewDialog.Show();
        // Signing in again reads the player anew, so the gems and the mark of the review are those
        // that the backend has kept.
        game.Click("review_button").Settle().SignIn();
        Assert.False(game.Menu.reviewDialog.IsShown);
        Assert.Equal((5, 1), (game.PlayerData.gems, game.PlayerData.isReview));
    }

    [Fact]
    public void TheMusicSwitchActsAtOnceAndSurvivesARestart()
    {
        using var game = WithGems(0).Click("icons/settings");
        game.Click(game.Menu.soundSettingDialog.Music);
        // Switching the music off takes the clip away at once.
        Assert.Null(SoundManager.instance.musicSource.Clip);

        game.Restart().SignIn().OpenMenu().Click("icons/settings");
        Assert.Null(SoundManager.instance.musicSource.Clip);
        Assert.True(game.Menu.soundSettingDialog is { Music.IsOn: false, Effects.IsOn: true });
        game.Click(game.Menu.soundSettingDialog.Music);
        // Switching it on brings the menu's music back without reopening the menu.
        Assert.Equal(game.Menu.backgroundMusic, SoundManager.instance.musicSource.Clip);
    }

    /// <summary>
    /// The gems are set on the player before the menu opens, so that the game starts out with that
    /// purse.
    /// </summary>
    static Playtest WithGems(int gems) => new Playtest().AsVeteran(player => player.Document.Values["gems"] = gems).OpenMenu();
}
