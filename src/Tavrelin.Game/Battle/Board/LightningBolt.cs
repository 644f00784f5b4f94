/*
 * Draws a jagged line between two cells and redraws it every 0.05 seconds. Strike supplies the
 * span and the halo's colour, and being shown starts Flicker, which works out its joints from that
 * span once.
 */
namespace Tavrelin.Game.Battle;

/// <summary>A flickering bolt from a matched enchanted rune to another rune of its element.</summary>
public sealed class LightningBolt : Node
{
    public const string PoolTag = "lightningBolt";

    readonly Line halo = new() { StartWidth = 18, EndWidth = 12 }, core = new() { StartWidth = 6, EndWidth = 4 };
    Vector2 span;

    public LightningBolt() => Add(halo, core);

    public static LightningBolt Strike(Board from, Board to, string element) =>
        BattlePool.ShowAt<LightningBolt>(PoolTag, from.WorldCenter, bolt =>
        {
            bolt.span = to.WorldCenter - from.WorldCenter;
            bolt.halo.StartColor = bolt.halo.EndColor = RuneColors.Of(element).Bright;
        });

    protected override void OnShown() => Run(Flicker());

    IEnumerable<Wait> Flicker()
    {
        // A span of 100 gives 2 + 2 = 4 segments. The added two keep the division below valid for
        // a zero span.
        var joints = (int)(span.Length() / 45) + 2;
        while (true)
        {
            halo.Points.Clear();
            // The two ends get radius 0, so they stay fixed on the cells while the inner joints
            // stray.
            for (var i = 0; i <= joints; i++)
                halo.Points.Add(span * i / joints + Stage.EffectsRandom.InCircle(i == 0 || i == joints ? 0 : 22));
            core.Points.Clear();
            core.Points.AddRange(halo.Points);
            yield return Wait.Seconds(0.05f);
        }
    }
}
