/*
 * Plays a coin burst each time the node is shown: the coins fly out from the centre, gather at the
 * battle's chest icon or at the given target, then the share is paid and the node hides. The bonus
 * is fixed at the start of the showing and used at its end.
 */
using static Tavrelin.Game.Battle.WorldScale;

namespace Tavrelin.Game.Battle;

/// <summary>A burst of coins that scatter and then gather at a target. In a battle the whole burst pays one share.</summary>
public sealed class CoinExplosionEffect : Node
{
    const float LongestGathering = 2;

    public string type = ItemDrop.Coin;
    public readonly List<Node> coins = [];
    public float timeToSpread = 0.2f;
    public float spreadCoinsSpeed = 2 * Unit;
    public float moveToTargetSpeed = 150 * Unit;

    /// <summary>Where on the stage the coins gather outside a battle.</summary>
    public float target_x, target_y;
    public int bonusGold;

    public CoinExplosionEffect(int count = 8, string sprite = "effects/coin")
    {
        for (var i = 0; i < count; i++)
            coins.Add(Add(new Picture(sprite, 52)));
    }

    protected override void OnShown()
    {
        bonusGold = CoinShare.CurrentBonus();
        Run(SpreadAndGather());
    }

    IEnumerable<Wait> SpreadAndGather()
    {
        var velocities = coins.ConvertAll(_ =>
        {
            var (sin, cos) = MathF.SinCos(Stage.EffectsRandom.Between(0, MathF.Tau));
            return new Vector2(cos, sin) * spreadCoinsSpeed * Stage.EffectsRandom.Between(0.6f, 1.5f);
        });
        // With the default speed and time, a coin ends 0.24 to 0.6 field units from the centre.
        yield return Wait.Tween(timeToSpread, t =>
        {
            for (var i = 0; i < coins.Count; i++)
                coins[i].Position = velocities[i] * timeToSpread * t;
        });

        var target = ToLocal(Stage.Find<GameManager>()?.miniChestIcon.WorldCenter ?? new(target_x, target_y));
        // The time limit ends the gathering even if a coin has not arrived; the share is paid
        // either way.
        for (var time = 0f; time <= LongestGathering && coins.Exists(coin => coin.Position != target); time += Stage.DeltaTime)
        {
            foreach (var coin in coins)
                coin.Position = Towards(coin.Position, target, moveToTargetSpeed * Stage.DeltaTime);
            yield return Wait.Frame;
        }
        CoinShare.Pay(type, bonusGold);
        Hide();
    }

    /// <summary>
    /// Landing exactly on the target lets the loop's equality test succeed, and avoids normalizing
    /// a zero vector once a coin is there.
    /// </summary>
    static Vector2 Towards(Vector2 from, Vector2 to, float step) =>
        Vector2.Distance(from, to) <= step ? to : from + Vector2.Normalize(to - from) * step;
}
