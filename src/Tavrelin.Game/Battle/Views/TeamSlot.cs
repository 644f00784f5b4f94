/*
 * Shows one team member and the state of its skill. The slot starts as an empty well; Display
 * fills in the monster and reveals portrait and charge bar, and ShowCharge then moves the bar and
 * lights the aura. The aura pulses by itself in Update, while blinks and the buff effect are
 * played on request.
 */
namespace Tavrelin.Game.Battle;

/// <summary>One place of the battle team: the monster's portrait, level and stars, and the charge of its skill.</summary>
public sealed class TeamSlot : Node
{
    const float Edge = 162;

    readonly MonsterPortrait face = new(Edge);
    readonly MonsterStars stars = new(24);
    readonly Label level = new(Theme.Body.OfSize(22));
    readonly ProgressBar charge = new ProgressBar(Edge - 6, 30, Theme.GoldButton).At(0, -Edge / 2 + 2).Hidden();
    readonly Node aura = new Node().Hidden();
    readonly Box rim = new(new(Color.Clear) { Radius = 32, Trim = Theme.Cream, TrimWidth = 5 }, Edge + 8, Edge + 8);
    readonly Picture glow = new("effects/glow", Edge * 2) { Additive = true };
    Effect? buffAura;
    Routine? blink;

    public TeamSlot()
    {
        charge.Label.Style = Theme.Caption.OfSize(22);
        Portrait.Add(face, level.Dock(Side.TopRight, 8, 4), stars.Dock(Side.Bottom, 0, 17));
        Add(new Box(Theme.Well with { Radius = 29 }, Edge, Edge) { Opacity = 0.5f }, aura.Holding(glow, rim), Portrait, charge);
    }

    public Button Portrait { get; } = new Button(Edge, Edge).Hidden();

    public void Display(MonsterController monster)
    {
        face.Set(monster.shortCode, element: monster.element);
        stars.Set(monster.shortCode, monster.stars);
        level.Text = Terms.Translate("level_short") + Numbers.Plain(monster.level);
        glow.Tint = RuneColors.Of(monster.element).Bright;
        Portrait.Show();
        charge.Show();
    }

    /// <summary>
    /// The aura lights as soon as have reaches need, so 5 of 5 lights it and 4 of 5 does not.
    /// </summary>
    public void ShowCharge(int have, int need)
    {
        charge.ShowShare(have, need);
        aura.Visible = have >= need;
    }

    /// <summary>
    /// The tint goes from white to the colour at half time and back to white. A running blink is
    /// stopped first, or both would write the tint.
    /// </summary>
    public void ChargeSkillBlink(Color color)
    {
        blink?.Stop();
        blink = Tween(0.5f, t => face.Tint = Color.Lerp(color, Color.White, Math.Abs(2 * t - 1)));
    }

    /// <summary>
    /// The effect is created at the first call and replayed from then on.
    /// </summary>
    public void PlayBuffAura() => (buffAura ??= Add(BattleEffects.Create(BattleEffects.BuffAura))).Play();

    /// <summary>
    /// Swings between 0.5 and 1, so a visible aura never fades out entirely.
    /// </summary>
    protected override void Update(float seconds) => aura.Opacity = 0.75f + 0.25f * (float)Math.Sin(Stage.Time * 6);
}
