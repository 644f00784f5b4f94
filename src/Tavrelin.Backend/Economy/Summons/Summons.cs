namespace Tavrelin.Backend.Economy;

/// <summary>The kinds of summon that a player has ever made.</summary>
public sealed class SummonHistory : IDocument
{
    public static string Kind => "summonHistory";

    public HashSet<string> KindsMade { get; init; } = [];
}

/// <summary>The summons of the hall. They only draw and count: the game pays, and adds the monsters.</summary>
static class Summons
{
    const int MostPulls = 10, ScratchGoal = 1000;

    [Handles("OpenNormalGacha")]
    public static object OpenNormal(EventContext context) => Hand(context, Draw(context, "normal", MostPulls));

    [Handles("OpenGacha")]
    public static object OpenPremium(EventContext context)
    {
        var drawn = Draw(context, "premium", MostPulls);
        context.Progress.Count(Counters.OpenPremiumGacha, drawn.Count);
        return Hand(context, drawn);
    }

    [Handles("OpenLegendaryGacha")]
    public static object OpenLegendary(EventContext context) => Hand(context, Draw(context, "legendary", mostPulls: 1));

    [Handles("GetGachaRateData")]
    public static object GetRates(EventContext context) => new
    {
        rates = SummonTable.Current.Pool(context.Attributes.Text("gachaType")).Chances().ConvertAll(chance => new
        {
            name = FormattableString.Invariant($"{chance.Species.Stars}-star  {chance.Species.Name}"),
            chance.Species.ShortCode,
            chance.Species.Stars,
            rate = chance.Percent,
        }),
    };

    [Handles("ClaimScratchPoints")]
    public static object ClaimScratchPoints(EventContext context)
    {
        var document = context.Player.Document;
        Refusal.Unless(document.Int("scratchPoints") >= ScratchGoal, "scratchPoints", "NOT_ENOUGH");

        // The game zeroes them too; this refuses a second claim that arrives before its save.
        document.Values["scratchPoints"] = 0;
        return new { mon = SummonTable.Current.Scratch.Draw(context.Random).ShortCode };
    }

    /// <summary>Counts the monsters of a summon of any kind, and words the reply.</summary>
    public static object Hand(EventContext context, List<Species> drawn)
    {
        context.Progress.Count(Counters.Gacha, drawn.Count);
        EventSummon.Of(context).Count += drawn.Count;
        return new { mons = drawn.ConvertAll(species => new { species.ShortCode, species.Element }) };
    }

    static List<Species> Draw(EventContext context, string kind, int mostPulls)
    {
        var pool = SummonTable.Current.Pool(kind);
        var pulls = context.Attributes.Int("numberToOpen", 1, mostPulls);
        List<Species> drawn = [.. Enumerable.Range(0, pulls).Select(_ => pool.Draw(context.Random))];
        if (context.Player.Get<SummonHistory>().KindsMade.Add(kind) && pool.FirstDraw is { } first)
            drawn[0] = SpeciesTable.Get(first);
        return drawn;
    }
}
