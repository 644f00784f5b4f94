/*
 * Keeps each player's stars and claimed levels for one week at a time. Code reaches the pass
 * through Of, which picks the document by the week of the player's current time, so a new week
 * opens another one. The level is worked out from the stars and never stored.
 */
using System.Text.Json.Serialization;

namespace Tavrelin.Backend.Campaign;

/// <summary>A player's battle pass in the running season: the stars gathered and the levels claimed on each track.</summary>
public sealed class BattlePassSeason : IPeriodDocument
{
    public const int StarsPerLevel = 10, TopLevel = 7;

    public static string Kind => "battlePass";

    public int PeriodIndex { get; set; }

    public int Stars { get; set; }

    public List<int> ClaimedFree { get; init; } = [];

    public List<int> ClaimedPremium { get; init; } = [];

    /// <summary>
    /// Level 1 needs no stars: 9 stars give 1, 25 give 3, and from 60 on it stays at 7 while Stars
    /// goes on growing.
    /// </summary>
    [JsonIgnore]
    public int Level => Math.Min(1 + Stars / StarsPerLevel, TopLevel);

    public static Period Season(DateTimeOffset now) => Period.Week(now);

    public static BattlePassSeason Of(Player player) => player.Get<BattlePassSeason>(Season(player.Context.Now));

    /// <summary>Adding no stars only reads the pass.</summary>
    [Handles("AddBattlePassStars")]
    internal static object AddStars(EventContext context)
    {
        var pass = Of(context.Player);
        // Read before the stars are added, as Level follows Stars at once: 9 stars and 2 more go
        // from level 1 to 2.
        var oldLevel = pass.Level;
        pass.Stars += context.Attributes.Int("stars", 0, 3);
        return new
        {
            data = new
            {
                oldLevel,
                battleStars = pass.Stars,
                battleLevel = pass.Level,
                claimedFreeRewards = pass.ClaimedFree,
                claimedPremiumRewards = pass.ClaimedPremium,
            },
        };
    }
}
