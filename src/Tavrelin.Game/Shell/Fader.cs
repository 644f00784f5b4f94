namespace Tavrelin.Game.Shell;

/// <summary>The cover of one scene change: it closes over the old scene, switches, and clears over the new one.</summary>
public sealed class Fader(string fadeScene, Color fadeColor, float fadeDamp, bool isDelay)
    : Box(new(fadeColor), Stage.Width, Stage.Height)
{
    const float Delay = 1.5f;

    // The cover steps twice a frame: with one step a change at the usual speed keeps the player waiting over three seconds.
    const int PassesPerFrame = 2;

    bool start;
    float alpha;

    public bool isFadeIn { get; private set; }

    /// <summary>What the new scene has asked to follow, once the cover has cleared.</summary>
    public Action? Next { get; set; }

    protected override void OnCreated()
    {
        Stage.Register(this);
        (Layer, Opacity) = (Layers.Fade, 0);
        Stage.Scenes.Loaded += OnLevelFinishedLoading;
        StartLoading();
    }

    protected override void OnDestroyed() => Stage.Scenes.Loaded -= OnLevelFinishedLoading;

    protected override void Update(float seconds)
    {
        if (!start && !isFadeIn)
            return;
        // The targets lie beyond 1 and 0 so that the ends are reached.
        for (var pass = 0; pass < PassesPerFrame; pass++)
            alpha += ((isFadeIn ? -0.1f : 1.1f) - alpha) * Math.Min(1, fadeDamp * seconds);
        Opacity = alpha;
        if (alpha >= 1 && !isFadeIn)
            Stage.Scenes.Load(fadeScene);
        else if (alpha <= 0 && isFadeIn)
            Finish();
    }

    void Finish()
    {
        Destroy();
        Next?.Invoke();
    }

    void StartLoading()
    {
        start = !isDelay;
        if (isDelay)
            DelayBeforeStart(Delay);
    }

    void DelayBeforeStart(float seconds) => After(seconds, () => start = true);

    void OnLevelFinishedLoading(string scene) => (isFadeIn, Next) = (true, null);
}
