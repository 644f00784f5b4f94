using System.Globalization;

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
    public void AChangeOfLanguageShowsAtOnceBehindTheDialog(string screen)
    {
        Assert.Equal(AfterChoosingGerman(startIn: "German"), AfterChoosingGerman(startIn: Localization.English));

        List<string> AfterChoosingGerman(string startIn)
        {
            using var game = Showcase.Named(screen).Start(startIn);
            game.Menu.ShowSetLanguageDialog();
            return game.Click("German").Rest().Texts;
        }
    }

    [Theory]
    [InlineData("tr-TR")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    public void SavesDatesAndNumbersDoNotDependOnTheCultureOfTheSystem(string culture)
    {
        Assert.Equal(PlayUnder(CultureInfo.InvariantCulture), PlayUnder(new CultureInfo(culture)));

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
                CultureInfo.CurrentCulture = before;
            }
        }
    }
}
