namespace Tavrelin.Engine;

/// <summary>
/// What nodes and components share: a life cycle and routines. Every moment is synchronous and runs parents first, in
/// the order created, first shown, shown, started, hidden, destroyed.
/// </summary>
public abstract class Actor
{
    List<Routine>? routines;
    bool wasCreated;
    bool wasEverShown;
    bool wasStarted;
    bool knowsItIsShown;

    /// <summary>On the stage, and visible along with all its ancestors.</summary>
    public abstract bool IsShown { get; }

    public bool IsDestroyed { get; internal set; }

    internal bool IsScheduled { get; set; }

    /// <summary>The stage may hold this as one of its services.</summary>
    internal bool IsRegistered { get; set; }

    /// <summary>Runs the steps up to their first wait. They end when this actor is hidden; a hidden actor runs nothing.</summary>
    public Routine Run(IEnumerable<Wait> steps)
    {
        if (!IsShown)
            return Routine.Finished;
        var routine = new Routine(steps);
        routines ??= [];
        routines.RemoveAll(static earlier => !earlier.IsRunning);
        routines.Add(routine);
        Stage.Current.Scheduler.Start(routine);
        return routine;
    }

    /// <summary>A delayed call that its handle can cancel.</summary>
    public Routine After(float seconds, Action action) => Run(Steps.After(seconds, action));

    /// <summary>Calls <paramref name="apply"/> now with 0, then every frame with the eased progress, last with 1.</summary>
    public Routine Tween(float seconds, Action<float> apply, Easing? ease = null) => Run(Steps.Tween(seconds, apply, ease));

    public void StopRoutines()
    {
        if (routines is null)
            return;
        foreach (var routine in routines)
            routine.Stop();
        routines.Clear();
    }

    /// <summary>It has joined the stage, shown or not.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Once, just before the first <see cref="OnShown"/>.</summary>
    protected virtual void OnFirstShown() { }

    protected virtual void OnShown() { }

    /// <summary>Once, after the first <see cref="OnShown"/> of everything that was shown together with it.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnHidden() { }

    protected virtual void OnDestroyed() { }

    /// <summary>Every frame while shown.</summary>
    protected internal virtual void Update(float seconds) { }

    protected internal virtual void OnLanguageChanged() { }

    protected internal virtual void OnFocusChanged(bool hasFocus) { }

    protected internal virtual void OnPauseChanged(bool isPaused) { }

    protected internal virtual void OnQuit() { }

    internal void NotifyCreated()
    {
        if (wasCreated || IsDestroyed)
            return;
        wasCreated = true;
        Guard.Run(this, static actor => actor.OnCreated());
    }

    internal void NotifyShown()
    {
        NotifyCreated();
        if (IsShown && !wasEverShown)
        {
            wasEverShown = true;
            Guard.Run(this, static actor => actor.OnFirstShown());
        }
        if (!IsShown || knowsItIsShown)
            return;
        knowsItIsShown = true;
        Stage.Current.Scheduler.AddUpdates(this);
        Guard.Run(this, static actor => actor.OnShown());
    }

    internal void NotifyStarted()
    {
        if (!IsShown || wasStarted)
            return;
        wasStarted = true;
        Guard.Run(this, static actor => actor.OnStarted());
    }

    internal void NotifyHidden()
    {
        if (IsShown)
            return;
        StopRoutines();
        if (!knowsItIsShown)
            return;
        knowsItIsShown = false;
        Guard.Run(this, static actor => actor.OnHidden());
    }

    internal void NotifyDestroyed()
    {
        if (!wasCreated)
            return;
        wasCreated = false;
        Guard.Run(this, static actor => actor.OnDestroyed());
    }
}
