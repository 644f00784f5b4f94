/*
 * Lists the trade offers and carries out a trade. Trade picks the offer by its result stars,
 * checks and removes the named monsters, then adds one drawn from the offer's pool and returns the
 * new inventory with its id. It relies on Check for offers that can be told apart by result stars
 * and for pools that have something to draw.
 */
namespace Tavrelin.Backend.Collection;

/// <summary>A number of monsters of one grade, with gold and stones, for one monster from a pool.</summary>
public sealed record TradeOffer(int MaterialStars, int MaterialNumbers, int ResultStars, int Gold, int Stones, SummonPool Pool);

/// <summary>Trading monsters, by tables/trades.json. The game takes the gold and the stones itself.</summary>
static class Trades
{
    const string File = "tables/trades.json";
    const int PlacesOnScreen = 3;

    static IReadOnlyList<TradeOffer> All => Tables.Load<IReadOnlyList<TradeOffer>>(File);

    [Handles("GetTradeData")]
    public static object GetOffers(EventContext context) => new
    {
        data = All.Select(row => new { row.MaterialStars, row.MaterialNumbers, row.ResultStars, row.Gold, row.Stones }),
    };

    [Handles("TradeMonster")]
    public static object Trade(EventContext context)
    {
        var (monsters, resultStars) = (context.Player.Monsters, context.Attributes.Int("resultStars"));
        var offer = All.FirstOrDefault(row => row.ResultStars == resultStars) ?? throw new Refusal("resultStars", "UNKNOWN");
        var ids = context.Attributes.TextList("materials", offer.MaterialNumbers, offer.MaterialNumbers);
        // Without this test, one monster named twice would count as two materials.
        Refusal.Unless(ids.Distinct().Count() == ids.Count, "materials", "REPEATED");
        // ConvertAll looks up the whole list before the loop body starts, so an id that makes Get
        // throw ends the trade before a monster is removed.
        foreach (var material in ids.ConvertAll(monsters.Get))
        {
            Refusal.Unless(material.Species.Stars == offer.MaterialStars, "materials", "WRONG_STARS");
            monsters.Remove(material);
        }

        var received = monsters.Add(offer.Pool.Draw(context.Random).ShortCode);
        return new { data = new { monsterInventory = monsters.Inventory(), newMonID = received.Id } };
    }

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        check.Require(All.Count <= PlacesOnScreen, File, "offers", "are more than the screen shows");
        // Trade takes the first offer with the wanted result stars, so a second one with the same
        // stars could never be reached.
        check.RequireDistinct(All.Select(KeyOf), File);
        foreach (var offer in All)
        {
            var bands = offer.Pool.Bands;
            // The count is tested first because All is true for an empty list of bands.
            var isSound = bands.Count > 0 && bands.All(band => band.Stars == offer.ResultStars && band.Members().Count > 0);
            check.Require(isSound, File, KeyOf(offer), "needs a pool of monsters with those stars");
            check.Require(offer is { MaterialNumbers: > 0, Gold: >= 0, Stones: >= 0 }, File, KeyOf(offer), "has no sound price");
        }
    }

    static string KeyOf(TradeOffer offer) => FormattableString.Invariant($"{offer.ResultStars} stars");
}
