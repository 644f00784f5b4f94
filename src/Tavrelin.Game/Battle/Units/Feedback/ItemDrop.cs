/*
 * Runs a dropped coin from creation to payment without further calls: the bonus is fixed, the coin
 * bounces, flies to the chest icon, pays, fades and destroys itself.
 */
namespace Tavrelin.Game.Battle;

/// <summary>A coin that a beaten enemy leaves. It bounces, flies to the battle's purse and pays its share.</summary>
public sealed class ItemDrop : Node
{
    public const string Coin = "coin";

    public string type = Coin;
    public int bonusGold;

    readonly Picture face = new("effects/coin", 58);
    readonly float phase = Stage.EffectsRandom.Between(0, MathF.Tau);

    public ItemDrop()
    {
        Layer = 5;
        Add(face);
    }

    protected override void OnCreated()
    {
        bonusGold = CoinShare.CurrentBonus();
        Run(Collect());
    }

    /// <summary>
    /// The width swings between 0.2 and 1 to look like turning, and the random phase keeps coins
    /// out of step.
    /// </summary>
    protected override void Update(float seconds) =>
        face.Scale = new(0.2f + 0.8f * (float)Math.Abs(Math.Cos(Stage.Time * 6 + phase)), 1);

    IEnumerable<Wait> Collect()
    {
        var height = Stage.EffectsRandom.Between(130, 210);
        // Three ever lower bounces in one second; only the face moves, so the node stays at ground
        // level.
        yield return Wait.Tween(1, t => face.Y = height * (1 - t) * (1 - t) * MathF.Abs(MathF.Sin(3 * MathF.PI * t)));
        var (start, purse) = (WorldPosition, GameManager.instance.miniChestIcon.WorldCenter);
        this.ScaleTo(0.8f * Scale.X, 0.3f);
        yield return Wait.Tween(0.5f, t => WorldPosition = Vector2.Lerp(start, purse, t));
        CoinShare.Pay(type, bonusGold);
        yield return this.FadeTo(0, 0.5f);
        Destroy();
    }
}
