namespace Tavrelin.Engine;

/// <summary>What a host hands to a stage. The same options and the same input give the same game.</summary>
/// <param name="ContentRoot">The folder that holds art, locales and sound.</param>
public sealed record StageOptions(string ContentRoot)
{
    public Settings Settings { get; init; } = new();
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public int Seed { get; init; } = Environment.TickCount;
    public Log Log { get; init; } = new();
}

/// <summary>
/// One running game: its node tree, clock, input and services. The static members speak of the stage that was last
/// activated on this thread, so several games can live in one process.
/// </summary>
public sealed class Stage : IDisposable
{
    /// <summary>The picture's size in interface units. The origin is its centre; x runs right and y runs up.</summary>
    public const float Width = 900, Height = 1600;

    [ThreadStatic]
    static Stage? current;

    readonly Dictionary<Type, object> services = [];
    readonly StageOptions options;
    readonly Random random;
    readonly Random effectsRandom;
    readonly Resources resources;
    readonly Localization localization;
    readonly InputSystem input = new();
    readonly SceneDirector scenes = new();
    readonly Hitboxes hitboxes = new();
    readonly Node root = new(Width, Height) { Name = "Stage" };
    double time;
    float deltaTime;
    long frame;

    public Stage(StageOptions options)
    {
        this.options = options;
        random = new Random(options.Seed);
        effectsRandom = new Random(options.Seed + 1);
        resources = Resources.Open(options.ContentRoot);
        localization = new Localization(options.ContentRoot, options.Settings);
        localization.Changed += () => Broadcast(static actor => actor.OnLanguageChanged());
        Activate();
        root.BecomeRoot();
    }

    /// <summary>Raised every frame between input and updates: the moment to deliver replies.</summary>
    public event Action? Receiving;

    public static Stage Current => current ?? throw new InvalidOperationException("No stage is active on this thread.");

    /// <summary>Whatever is added here directly outlives every scene change.</summary>
    public static Node Root => Current.root;
    public static string ContentRoot => Current.options.ContentRoot;
    public static Log Log => Current.options.Log;
    public static Settings Settings => Current.options.Settings;
    public static TimeProvider Clock => Current.options.Clock;
    public static Random Random => Current.random;

    /// <summary>For what is only seen, so that a spark more or less never changes a game's outcome.</summary>
    public static Random EffectsRandom => Current.effectsRandom;
    public static Resources Resources => Current.resources;
    public static Localization Localization => Current.localization;
    public static InputSystem Input => Current.input;
    public static SceneDirector Scenes => Current.scenes;
    public static Hitboxes Hitboxes => Current.hitboxes;

    /// <summary>Seconds of game time since the stage began.</summary>
    public static double Time => Current.time;
    public static float DeltaTime => Current.deltaTime;
    public static long Frame => Current.frame;

    internal Scheduler Scheduler { get; } = new();

    /// <summary>Makes an object the stage's one <typeparamref name="T"/>. An actor stops being it when destroyed.</summary>
    public static void Register<T>(T service) where T : class
    {
        Current.services[typeof(T)] = service;
        if (service is Actor actor)
            actor.IsRegistered = true;
    }

    public static T? Find<T>() where T : class =>
        Current.services.TryGetValue(typeof(T), out var found) && found is not Actor { IsDestroyed: true } ? (T)found : null;

    public static T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name} on the stage.");

    /// <summary>Lets a destroyed actor go: kept here, it would hold its whole scene until the next of its kind came.</summary>
    internal void Forget(Actor actor)
    {
        foreach (var (type, service) in services)
        {
            if (service == actor)
                services.Remove(type);
        }
    }

    public void Activate() => current = this;

    /// <summary>Runs one frame: input, replies, updates and routines, a pending scene change, layout.</summary>
    public void Tick(float seconds)
    {
        Activate();
        frame++;
        deltaTime = seconds;
        time += seconds;
        input.Dispatch();
        Guard.Run(Receiving);
        Scheduler.Step(seconds);
        scenes.ApplyPendingChange();
        root.UpdateLayout();
    }

    public void SetFocus(bool hasFocus) => Broadcast(actor => actor.OnFocusChanged(hasFocus));

    public void SetPaused(bool isPaused) => Broadcast(actor => actor.OnPauseChanged(isPaused));

    /// <summary>Tells every actor that the game is ending, while they can all still reach each other.</summary>
    public void Quit() => Broadcast(static actor => actor.OnQuit());

    public void Dispose()
    {
        Activate();
        scenes.Current?.Destroy();
        root.Destroy();
    }

    void Broadcast(Action<Actor> message)
    {
        Activate();
        foreach (var actor in root.CollectActors(onlyVisible: false))
        {
            if (!actor.IsDestroyed)
                Guard.Run(actor, message);
        }
    }
}
