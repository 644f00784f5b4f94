/*
 * Serves one randomly picked layout from a JSON table, without requiring a sign-in. SetUp hands
 * the layout on unexamined, so the limits on its type, monsters and choices are those that Check
 * places on the table.
 */
namespace Tavrelin.Backend.Home;

/// <summary>The layouts of the scene in which pictures for advertising are staged.</summary>
static class AdCreatives
{
    const string File = "tables/ad-creatives.json";

    static IReadOnlyList<Layout> All => Tables.Load<IReadOnlyList<Layout>>(File);

    [Handles("SetUpAdsCreative", NeedsSignIn = false)]
    public static object SetUp(EventContext context) => new { data = context.Random.Pick(All) };

    [ChecksContent]
    public static void Check(ContentCheck check)
    {
        foreach (var layout in All)
        {
            // A "chooseMon" layout must list two monsters and a "dialog" one just one. An unknown
            // type is held to one as well, so with one monster listed it is reported for its type
            // alone.
            var places = layout.TypeOfAds == "chooseMon" ? 2 : 1;
            check.Require(layout.TypeOfAds is "chooseMon" or "dialog", File, layout.TitleText, "has an unknown typeOfAds");
            check.Require(layout.Choices.Count >= 2, File, layout.TitleText, "needs two choices");
            check.Require(layout.Monsters.Count >= places, File, layout.TitleText, "has too few monsters");
            foreach (var shortCode in layout.Monsters)
                check.Require(SpeciesTable.Find(shortCode) is not null, File, shortCode, "is not a species");
        }
    }

    sealed record Layout(
        string TitleText,
        string Background,
        string TypeOfAds,
        IReadOnlyList<string> Monsters,
        IReadOnlyList<string> Choices,
        string BubbleText);
}
