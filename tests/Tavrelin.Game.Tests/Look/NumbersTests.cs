/*
 * Checks how numbers, plural forms and counted phrases are written in each language on offer. A
 * table holds the expected text per language, and one theory sets the stage's language and
 * compares a whole row at once. A separate test keeps the table in step with the languages the
 * shell lists, so a language added there fails until it has a row. The remaining tests cover a
 * label that is already on screen when the language changes, and the clock format.
 */
namespace Tavrelin.Game.Tests;

public sealed class NumbersTests
{
    /// <summary>
    /// Written as escapes because both look like an ordinary space in an editor, yet a comparison
    /// with one would fail.
    /// </summary>
    const string Nbsp = "\u00A0", Narrow = "\u202F";

    /// <summary>
    /// The position of a count is its position in the table's strings, so a change here means
    /// rewriting each row. The counts sit where plural rules part: in Russian 1 and 21 are "one", 2
    /// and 3 "few", but 0, 5, 11 and 100 "many"; in Arabic 11 and 21 are "many" while 100 falls
    /// back to "other".
    /// </summary>
    static readonly long[] Categorised = [0, 1, 2, 3, 5, 11, 21, 100], Hours = [1, 2, 5, 11], Wins = [2, 5];

    /// <summary>
    /// Every language in the lists: how it groups a thousand and a few millions, the plural categories of the counts above, a
    /// chest's hours and an event's arena wins.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Languages => new()
    {
        {
            "English", "1,000 · 1,234,567", "other one other other other other other other",
            "1 hour · 2 hours · 5 hours · 11 hours", "Win in the arena 2 times · Win in the arena 5 times"
        },
        {
            "German", "1.000 · 1.234.567", "other one other other other other other other",
            "1 Stunde · 2 Stunden · 5 Stunden · 11 Stunden", "Siege 2-mal in der Arena · Siege 5-mal in der Arena"
        },
        {
            "French", $"1{Narrow}000 · 1{Narrow}234{Narrow}567", "one one other other other other other other",
            "1 heure · 2 heures · 5 heures · 11 heures", "Gagne 2 fois dans l'arène · Gagne 5 fois dans l'arène"
        },
        {
            "Spanish", "1000 · 1.234.567", "other one other other other other other other",
            "1 hora · 2 horas · 5 horas · 11 horas", "Gana 2 veces en la arena · Gana 5 veces en la arena"
        },
        {
            "Italian", "1.000 · 1.234.567", "other one other other other other other other",
            "1 ora · 2 ore · 5 ore · 11 ore", "Vinci 2 volte nell'arena · Vinci 5 volte nell'arena"
        },
        {
            "Portuguese", "1.000 · 1.234.567", "one one other other other other other other",
            "1 hora · 2 horas · 5 horas · 11 horas", "Vença 2 vezes na arena · Vença 5 vezes na arena"
        },
        {
            "Turkish", "1.000 · 1.234.567", "other one other other other other other other",
            "1 saat · 2 saat · 5 saat · 11 saat", "Arenada 2 kez kazan · Arenada 5 kez kazan"
        },
        {
            "Indonesian", "1.000 · 1.234.567", "other other other other other other other other",
            "1 jam · 2 jam · 5 jam · 11 jam", "Menang 2 kali di arena · Menang 5 kali di arena"
        },
        {
            "Vietnamese", "1.000 · 1.234.567", "other other other other other other other other",
            "1 giờ · 2 giờ · 5 giờ · 11 giờ", "Thắng ở đấu trường 2 lần · Thắng ở đấu trường 5 lần"
        },
        {
            "Russian", $"1{Nbsp}000 · 1{Nbsp}234{Nbsp}567", "many one few few many many one many",
            "1 ч · 2 ч · 5 ч · 11 ч", "Победи на арене 2 раза · Победи на арене 5 раз"
        },
        {
            "Ukrainian", $"1{Nbsp}000 · 1{Nbsp}234{Nbsp}567", "many one few few many many one many",
            "1 год · 2 год · 5 год · 11 год", "Переможи на арені 2 рази · Переможи на арені 5 разів"
        },
        {
            "Arabic", "1,000 · 1,234,567", "zero one two few few many many other",
            "1 ساعة · 2 ساعتان · 5 ساعات · 11 ساعة", "انتصارات في الحلبة: 2 · انتصارات في الحلبة: 5"
        },
        {
            "Persian", "1,000 · 1,234,567", "one one other other other other other other",
            "1 ساعت · 2 ساعت · 5 ساعت · 11 ساعت", "2 بار در میدان پیروز شو · 5 بار در میدان پیروز شو"
        },
        {
            "Hindi", "1,000 · 12,34,567", "one one other other other other other other",
            "1 घंटा · 2 घंटे · 5 घंटे · 11 घंटे", "अखाड़े में 2 बार जीतें · अखाड़े में 5 बार जीतें"
        },
        {
            "Thai", "1,000 · 1,234,567", "other other other other other other other other",
            "1 ชั่วโมง · 2 ชั่วโมง · 5 ชั่วโมง · 11 ชั่วโมง", "ชนะในอารีนา 2 ครั้ง · ชนะในอารีนา 5 ครั้ง"
        },
        {
            "Chinese (Simplified)", "1,000 · 1,234,567", "other other other other other other other other",
            "1小时 · 2小时 · 5小时 · 11小时", "在竞技场获胜2次 · 在竞技场获胜5次"
        },
        {
            "Chinese (Traditional)", "1,000 · 1,234,567", "other other other other other other other other",
            "1小時 · 2小時 · 5小時 · 11小時", "在競技場獲勝2次 · 在競技場獲勝5次"
        },
        {
            "Japanese", "1,000 · 1,234,567", "other other other other other other other other",
            "1時間 · 2時間 · 5時間 · 11時間", "アリーナで2回勝利する · アリーナで5回勝利する"
        },
        {
            "Korean", "1,000 · 1,234,567", "other other other other other other other other",
            "1시간 · 2시간 · 5시간 · 11시간", "아레나에서 2회 승리 · 아레나에서 5회 승리"
        },
    };

    /// <summary>
    /// One row is one case. The five results are compared as a single tuple, so a failure prints
    /// all of them side by side, which helps when a new language is being filled in.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void EachLanguageWritesNumbersAndTheWordsBesideThemAsItsSpeakersDo(
        string language, string grouped, string categories, string hours, string wins)
    {
        using var game = new Playtest();
        // This has to come before the comparison: Grouped and Counted are not told the language
        // and depend on the current one, while PluralCategory gets it as an argument.
        Stage.Localization.Language = language;
        // The second value is derived from the first: 999 stays ungrouped, and a negative number
        // is a plain minus before the grouping of its positive twin. For Hindi, "1,000 ·
        // 12,34,567" gives "999 · -12,34,567". Only the millions are reused, because a thousand
        // can differ in style: Spanish writes 1000 without a separator but 1.234.567 with two.
        Assert.Equal(
            (grouped, "999 · -" + grouped.Split(" · ")[1], categories, hours, wins),
            (string.Join(" · ", new long[] { 1000, 1_234_567 }.Select(Numbers.Grouped)),
                string.Join(" · ", new long[] { 999, -1_234_567 }.Select(Numbers.Grouped)),
                string.Join(" ", Categorised.Select(count => Numbers.PluralCategory(count, language))),
                string.Join(" · ", Hours.Select(count => Numbers.Counted("x_hours", ("x", count)))),
                string.Join(" · ", Wins.Select(count => Numbers.Counted("win_in_arena_x_times", ("x", count))))));
    }

    /// <summary>
    /// Both sides are sorted, so the order of rows is free, but a missing, surplus, repeated or
    /// differently spelled name fails. The names must match exactly, since the theory also assigns
    /// them as the stage's language.
    /// </summary>
    [Fact]
    public void TheTableHoldsEveryLanguage() =>
        Assert.Equal(
            Shell.Languages.AtLaunch.Select(language => language.Name).Order(),
            Languages.Select(row => (string)row[0]).Order());

    /// <summary>
    /// The label is made and given its amount before the language changes and is not touched
    /// afterwards, so it has to rewrite its own text.
    /// </summary>
    [Fact]
    public void AnAmountFollowsAChangeOfLanguage()
    {
        using var game = new Playtest();
        var price = Stage.Root.Add(new CurrencyLabel("gold") { Amount = 10_000 });
        Stage.Localization.Language = "German";
        Assert.Equal("10.000", price.Label.Text);
    }

    /// <summary>
    /// 538 s is 8 × 60 + 58 and 3605 s is one hour and 5 s. Minutes and seconds are padded to two
    /// digits, hours are not, and a zero hour is still written.
    /// </summary>
    [Fact]
    public void ASwordClockHasTwoDigitsForMinutesAndSeconds() =>
        Assert.Equal(["0:08:58", "1:00:05"], new[] { 538, 3605 }.Select(SwordKind.Arena.Format));
}
