/*
 * Checks that the choice of language reaches every text on a screen, is kept under one name and
 * leaves labels wide enough, and that the system's culture does not alter the game. Two of the
 * tests play the same steps under different starting conditions and compare the resulting texts,
 * so they need no list of expected words. The label test instead sets each term in each launch
 * language and gathers those that overflow.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tavrelin.Game.Tests;

public sealed class LanguageTests
{
    [Theory]
    [InlineData("mainPage")]
    [InlineData("inventory")]
    [InlineData("gachaList")]
    [InlineData("shop")]
    [InlineData("guild")]
    [InlineData("searchGuild")]
    [InlineData("towerMode")]
    [InlineData("quest")]
    [InlineData("inboxScene")]
    [InlineData("arenaStore")]
    [InlineData("bossMode")]
    [InlineData("wheelSpinning")]
    [InlineData("tutorialBox")]
    public void AChangeOfLanguageShowsAtOnceBehindTheDialog(string screen)
    {
        // Both runs end in German on the same screen with the same clicks. A text that was not
        // refreshed after the change from English would differ from the run that began in German.
        Assert.Equal(AfterChoosingGerman(startIn: "German"), AfterChoosingGerman(startIn: Localization.English));

        List<string> AfterChoosingGerman(string startIn)
        {
            using var game = Showcase.Named(screen).Start(startIn);
            game.Menu.ShowSetLanguageDialog();
            return game.Click("German").Rest().Texts;
        }
    }

    /// <summary>Both lists name a language alike, as its speakers do; what the settings keep is its English name.</summary>
    [Fact]
    public void EveryListNamesALanguageAlikeAndTheSettingKeepsItsEnglishName()
    {
        // Sorting both sides compares the names alone, so the two lists may order them
        // differently.
        Assert.Equal(Languages.AtLaunch.Order(), Languages.InMenu.Order());
        Assert.Equal(
            ["简体中文", "Bahasa Indonesia", "Français"],
            new[] { "Chinese (Simplified)", "Indonesian", "French" }.Select(Languages.NativeName));

        using var game = Showcase.Named("setLanguageDialog").Start();
        game.Click("Indonesian").Rest();
        Assert.Equal(("Indonesian", "Indonesian"), (Stage.Settings.GetString(Languages.SettingKey), game.PlayerData.currentLanguage));
    }

    // A showcase shows only a few of the texts that its tightest labels have to hold.
    [Fact]
    public void EverySpeciesMaterialAndGuildNoticeFitsItsLabelInEveryLanguage()
    {
        using var game = Showcase.Named("guild").Start();
        var terms = Stage.Localization.Table(Localization.English).Keys;
        var (monster, material, showpiece) = (new MonsterCard(), new MaterialCard(), new MonsterShowpiece());
        material.Set("fire1", "");
        // A term counts as a species if the table also holds it with ".2" added.
        var species = terms.Where(term => Stage.Localization.Has(term + ".2")).ToList();
        (Label Label, IEnumerable<string> Terms)[] places =
        [
            (monster.Level, species),
            (showpiece.monsterName, species),
            (new MonsterDetailDialog().Title, species),
            (material.Descendants<Label>().First(), terms.Where(term => Regex.IsMatch(term, @"^material_\w+\d$"))),
            (game.Find<GuildView>().guildAnnouncement, terms.Where(term => term.StartsWith("guild_notice_"))),
        ];
        // A filter that matched nothing would let its label pass untested, so every place must
        // have terms.
        Assert.All(places, place => Assert.NotEmpty(place.Terms));

        List<string> tooLong = [];
        foreach (var (language, _) in Languages.AtLaunch)
        {
            // The language is set before the terms, so that each label measures the text of that
            // language.
            Stage.Localization.Language = language;
            foreach (var (label, term) in places.SelectMany(place => place.Terms.Select(term => (place.Label, term))))
            {
                label.Term = term;
                if (label.Overflows)
                    tooLong.Add($"{language} {term}: {label.Text}");
            }
        }
        // Failures are gathered first, so one run names every text that is too long and not just
        // the first.
        Assert.True(tooLong.Count == 0, string.Join('\n', tooLong));
    }

    [Theory]
    [InlineData("tr-TR")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    public void SavesDatesAndNumbersDoNotDependOnTheCultureOfTheSystem(string culture)
    {
        Assert.Equal(PlayUnder(CultureInfo.InvariantCulture), PlayUnder(new CultureInfo(culture)));

        // The culture is set before the game is created, so starting up runs under it as well. The
        // restart makes the game read back what it saved under that culture, and the result joins
        // the screen's texts with the saves sent.
        static List<string> PlayUnder(CultureInfo culture)
        {
            var before = CultureInfo.CurrentCulture;
            CultureInfo.CurrentCulture = culture;
            try
            {
                using var game = new Playtest().AsVeteran().OpenMenu();
                game.Get<BackendManager>().SavePlayerData();
                game.Settle().Restart().Advance(TimeSpan.FromDays(1)).SignIn().OpenMenu();
                return [.. game.Texts, .. game.Wire.SentAs("Save_Data").Select(save => save.ToJson())];
            }
            finally
            {
                // Restored even when the play throws, or later tests on this thread would run
                // under the foreign culture.
                CultureInfo.CurrentCulture = before;
            }
        }
    }
}
