/*
 * Announcements that slide or grow over the battlefield. Each node starts hidden and offers its
 * animation as a sequence of waits, which does nothing until it is stepped through; the steps set
 * the content, show the node and move its parts. The wave and extra turn banners hide themselves
 * at the end, while the verdict stays up. SkillShow is split into Enter and Leave, so that the
 * caller decides how long the monster remains on screen.
 */
namespace Tavrelin.Game.Battle;

/// <summary>A band across the field for an announcement.</summary>
sealed class BannerBand : Box
{
    /// <summary>The height on the stage at which announcements cross the field.</summary>
    public const float Level = 440;

    public BannerBand(Color color, float height) : base(Of(color), Stage.Width + 40, height) { }

    /// <summary>
    /// Separate from the constructor so that a band already on the stage can be given another
    /// colour, as WaveBanner and SkillShow do.
    /// </summary>
    public static BoxStyle Of(Color color) =>
        Theme.Plate(Color.Lerp(color, Theme.Ink, 0.25f), Color.Lerp(color, Theme.Ink, 0.7f), 0) with
        {
            Trim = Theme.Gold,
            TrimWidth = 5,
        };
}

/// <summary>Announces the next wave.</summary>
public sealed class WaveBanner : Node
{
    static readonly Color Calm = Color.Hex(0x6a4fc0), Dire = Color.Hex(0xd62f45);

    readonly BannerBand wavePanel = new(Calm, 180);
    readonly Label waveGroup = new(Theme.Banner, 760, 140);

    public WaveBanner() => this.Holding(wavePanel, waveGroup).At(0, BannerBand.Level).Hide();

    /// <summary>
    /// The words slide in from the left while the band opens from a line to its full height. After
    /// a second they leave to the right as it closes.
    /// </summary>
    public IEnumerable<Wait> Announce(string text, bool isBoss)
    {
        (waveGroup.Text, wavePanel.Style) = (text, BannerBand.Of(isBoss ? Dire : Calm));
        Show();
        yield return Wait.Tween(0.15f, t => (waveGroup.X, wavePanel.Scale) = (-600 * (1 - t), new(1, t)));
        yield return Wait.Seconds(1);
        yield return Wait.Tween(0.15f, t => (waveGroup.X, wavePanel.Scale) = (600 * t, new(1, 1 - t)));
        Hide();
    }
}

/// <summary>A band and its words, which cross from opposite sides.</summary>
public sealed class ExtraTurnBanner : Node
{
    readonly BannerBand extraTurnGroup = new(Color.Hex(0x2fa8c9), 150);
    readonly Label extraTurnText = new("battle_extra_turn", Theme.Banner.OfSize(76), 800, 120);

    public ExtraTurnBanner() => this.Holding(extraTurnGroup, extraTurnText).At(0, BannerBand.Level).Hide();

    public IEnumerable<Wait> ExtraTurnAnimation()
    {
        // The opposite signs make the two parts mirror each other: the band enters from the right
        // at 1000, the words from the left at -1000, and they meet at 0.
        void Place(float x) => (extraTurnGroup.X, extraTurnText.X) = (x, -x);

        Show();
        yield return Wait.Tween(0.2f, t => Place(1000 * (1 - t)));
        yield return Wait.Seconds(0.5f);
        yield return Wait.Tween(0.2f, t => Place(-1000 * t));
        Hide();
    }
}

/// <summary>The word that ends a battle.</summary>
public sealed class VerdictBanner : Node
{
    readonly Shine shine = new(760);
    readonly Label clearText = new(Theme.Banner.OfSize(124), 840, 190);

    public VerdictBanner() => this.Holding(shine, clearText).At(0, BannerBand.Level + 90).Hide();

    public IEnumerable<Wait> Proclaim(bool isVictory)
    {
        clearText.Term = isVictory ? "battle_victory" : "battle_defeat";
        shine.Visible = isVictory;
        // A victory keeps the style given at construction.
        if (!isVictory)
            clearText.Style = clearText.Style with { Color = Theme.Lilac, BottomColor = Theme.Bad };
        Show();
        // The word shrinks from three times its size to its own while it fades in. Nothing hides
        // it afterwards.
        yield return Wait.Tween(0.3f, t => (Scale, Opacity) = (new(3 - 2 * t), t));
    }
}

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

    /// <summary>
    /// Must be run before Leave. The monster's shortCode needs a prefab in MonsterList, as the
    /// result is used without a null check.
    /// </summary>
    public IEnumerable<Wait> Enter(MonsterController monster)
    {
        var palette = ElementPalette.Of(monster.element);
        (stripe.Style, speedLines.Tint) = (BannerBand.Of(palette.Base), palette.Light);
        description.Text = monster.activeSkillBehavior?.aDescription ?? "";
        // The node is reused for each skill, so the previous model and its shine have to go first.
        holder.DestroyChildren();
        // The pivot at the feet makes the position below the place where the model stands,
        // whatever its height.
        var model = MonsterList.instance.GetPrefab(monster.shortCode)!.Create(580);
        model.Pivot = MonsterRig.Feet;
        holder.Add(new Shine(700, palette.Light).At(0, 240), model.At(0, 20));
        Show();
        // The opacity is full after a third of the slide, so the monster is solid for most of its
        // way in.
        yield return Wait.Tween(0.3f, t => (holder.X, Opacity) = (-700 * (1 - t), Math.Min(1, 3 * t)));
        // Played only once the slide is over, so the attack is seen at the centre.
        model.Play(MonsterRig.Attack);
    }

    public IEnumerable<Wait> Leave()
    {
        // Mirrors Enter: the fade begins only in the last third, when 3 * (1 - t) drops below 1.
        yield return Wait.Tween(0.3f, t => (holder.X, Opacity) = (700 * t, Math.Min(1, 3 * (1 - t))));
        Hide();
    }

    /// <summary>
    /// A new random offset within a radius of 14 at each update makes the lines tremble. It is
    /// drawn from Stage.EffectsRandom, apart from the Stage.Random that picks runes.
    /// </summary>
    protected override void Update(float seconds) => speedLines.Jitter = Stage.EffectsRandom.InCircle(14);
}
