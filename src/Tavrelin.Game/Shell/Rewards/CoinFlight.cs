/*
 * Plays a reward effect as a coroutine on one temporary node, which holds all the coins so that
 * they fade and are destroyed together.
 */
namespace Tavrelin.Game.Shell;

/// <summary>Eight coins that burst from the middle of the stage and fly up to the player's gold.</summary>
static class CoinFlight
{
    const float Reach = 160;

    static readonly Vector2 purse = new(8, 744);

    /// <summary>
    /// Diagonals reach further than straight lines: 1.4 * 160 is 224 on each axis, about 317 from
    /// the middle against 160.
    /// </summary>
    static readonly Vector2[] directions =
        [new(0, 1), new(0, -1), new(1, 0), new(-1, 0), new(-1.4f, 1.4f), new(1.4f, -1.4f), new(-1.4f, -1.4f), new(1.4f, 1.4f)];

    public static IEnumerable<Wait> Play(Node parent)
    {
        var flight = parent.Add(new Node { Layer = Celebration.Layer });
        foreach (var direction in directions)
            flight.Add(new Picture("effects/coin", 96)).MoveTo(direction * Reach, 0.2f);
        // Outlasts the 0.2 second burst, so the coins hang still for 0.1 second before they fly
        // off.
        yield return Wait.Seconds(0.3f);
        foreach (var coin in flight.Children)
        {
            coin.ScaleTo(0.5f, 0.5f);
            coin.MoveTo(purse, 0.5f);
        }
        yield return Wait.Seconds(0.5f);
        yield return flight.FadeTo(0, 0.2f);
        flight.Destroy();
    }
}
