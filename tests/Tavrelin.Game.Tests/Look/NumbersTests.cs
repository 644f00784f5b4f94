namespace Tavrelin.Game.Tests;

public sealed class NumbersTests
{
    const string Nbsp = "\u00A0", Narrow = "\u202F";

    /// <summary>Every language in the lists, with how it groups the digits of a thousand and of a few millions.</summary>
    public static TheoryData<string, string, string> Grouping => new()
    {
        { "English", "1,000", "1,234,567" },
        { "Chinese (Simplified)", "1,000", "1,234,567" },
        { "Chinese (Traditional)", "1,000", "1,234,567" },
        { "Japanese", "1,000", "1,234,567" },
        { "Korean", "1,000", "1,234,567" },
        { "Thai", "1,000", "1,234,567" },
        { "Arabic", "1,000", "1,234,567" },
        { "Persian", "1,000", "1,234,567" },
        { "Hindi", "1,000", "12,34,567" },
        { "German", "1.000", "1.234.567" },
        { "Italian", "1.000", "1.234.567" },
        { "Portuguese", "1.000", "1.234.567" },
        { "Turkish", "1.000", "1.234.567" },
        { "Indonesian", "1.000", "1.234.567" },
        { "Vietnamese", "1.000", "1.234.567" },
        { "Spanish", "1000", "1.234.567" },
        { "Russian", $"1{Nbsp}000", $"1{Nbsp}234{Nbsp}567" },
        { "Ukrainian", $"1{Nbsp}000", $"1{Nbsp}234{Nbsp}567" },
        { "French", $"1{Narrow}000", $"1{Narrow}234{Narrow}567" },
    };

    [Theory]
    [MemberData(nameof(Grouping))]
    public void EachLanguageGroupsDigitsAsItsSpeakersDo(string language, string thousand, string millions)
    {
        Assert.Equal(
            (thousand, millions, "999", "-" + millions),
            (Numbers.Grouped(1000, language), Numbers.Grouped(1_234_567, language), Numbers.Grouped(999, language),
                Numbers.Grouped(-1_234_567, language)));
    }

    [Fact]
    public void TheTableHoldsEveryLanguage() =>
        Assert.Equal(
            Languages.AtLaunch.Select(language => language.Name).Order(),
            Grouping.Select(row => (string)row[0]).Order());

    [Fact]
    public void AnAmountFollowsAChangeOfLanguage()
    {
        using var game = new Playtest();
        var price = Stage.Root.Add(new CurrencyLabel("gold") { Amount = 10_000 });
        Stage.Localization.Language = "German";
        Assert.Equal("10.000", price.Label.Text);
    }

    [Fact]
    public void ASwordClockHasTwoDigitsForMinutesAndSeconds() =>
        Assert.Equal(["0:08:58", "1:00:05"], new[] { 538, 3605 }.Select(SwordKind.Arena.Format));
}
