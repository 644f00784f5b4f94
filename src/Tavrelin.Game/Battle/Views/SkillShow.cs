/*
 * Plays a skill's introduction in two routines that belong together. Enter fills the stripe,
 * caption and model for one monster, slides the model in and leaves everything on screen; Leave
 * slides it out and hides the node. Between them the caller decides how long it stays.
 */
namespace Tavrelin.Game.Battle;

/// <summary>A team monster crosses the screen on a stripe of its element before its skill takes effect.</summary>
public sealed class SkillShow : Node
{
    readonly Box shade = new(Theme.Dim, Stage.Width, Stage.Height) { Opacity = 0.45f };
    readonly BannerBand stripe = new(Color.White, 400) { ClipRadius = 0 };
    readonly Picture speedLines = new("effects/speedlines", 1100) { Opacity = 0.55f };
    readonly Node holder = new Node().At(0, 190);
    readonly Label description = new(Theme.Body, 800, 96);

    public SkillShow()
    {
        var caption = new Box(Theme.Pill with { Radius = 30 }, 850, 110).Holding(description).At(0, 140);
        Add(shade, stripe.Holding(speedLines).At(0, BannerBand.Level - 10), holder, caption);
        Hide();
    }

    public IEnumerable<Wait> Enter(MonsterController monster)
    {
        var palette = ElementPalette.Of(monster.element);
        (stripe.Style, speedLines.Tint) = (BannerBand.Of(palette.Base), palette.Light);
        description.Text = monster.activeSkillBehavior?.aDescription ?? "";
        // The node is reused for each skill, so the previous model and its shine must go first.
        holder.DestroyChildren();
        var model = MonsterList.instance.GetPrefab(monster.shortCode)!.Create(580);
        model.Pivot = MonsterRig.Feet;
        holder.Add(new Shine(700, palette.Light).At(0, 240), model.At(0, 20));
        Show();
        // Full opacity comes after a third of the slide, while the model is still at about -467.
        // Leave mirrors this and starts fading at two thirds.
        yield return Wait.Tween(0.3f, t => (holder.X, Opacity) = (-700 * (1 - t), Math.Min(1, 3 * t)));
        model.Play(MonsterRig.Attack);
    }

    public IEnumerable<Wait> Leave()
    {
        yield return Wait.Tween(0.3f, t => (holder.X, Opacity) = (700 * t, Math.Min(1, 3 * (1 - t))));
        Hide();
    }

    protected override void Update(float seconds) => speedLines.Jitter = Stage.EffectsRandom.InCircle(14);
}
