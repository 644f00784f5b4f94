/*
 * Runs nested wait sequences on a stack of enumerators, the innermost on top. The scheduler calls
 * Begin once and Step each frame; both lead to RunToNextWait, which advances the top enumerator
 * until a wait holds it or the stack is empty. An exception in a step stops the whole routine.
 */
namespace Tavrelin.Engine;

/// <summary>The handle of a timed sequence started by <see cref="Actor.Run"/>.</summary>
public sealed class Routine
{
    // Frame times are floats: without a little slack a wait of exactly n frames would sometimes take n + 1.
    const double Slack = 1e-5;

    readonly Stack<IEnumerator<Wait>> steps = new(1);
    Wait wait;
    double resumeTime;
    long waitingSinceFrame;

    internal Routine(IEnumerable<Wait> steps) => this.steps.Push(steps.GetEnumerator());

    public bool IsRunning { get; private set; } = true;

    internal static Routine Finished { get; } = new([]) { IsRunning = false };

    /// <summary>
    /// A plain timed wait has neither Other nor Condition, so it counts as released here; Step's
    /// clock check holds it back.
    /// </summary>
    bool IsReleased => wait.Other is not { IsRunning: true } && wait.Condition?.Invoke() != false;

    public void Stop() => IsRunning = false;

    internal void Begin() => Guard.Run(this, static routine => routine.Advance(isFirst: true));

    internal void Step()
    {
        if (IsRunning && Stage.Frame > waitingSinceFrame && Stage.Time + Slack >= resumeTime)
            Guard.Run(this, static routine => routine.Advance(isFirst: false));
    }

    void Advance(bool isFirst)
    {
        try
        {
            if (isFirst || IsReleased)
                RunToNextWait();
        }
        catch
        {
            Stop();
            throw;
        }
    }

    void RunToNextWait()
    {
        while (IsRunning)
        {
            if (!steps.Peek().MoveNext())
            {
                steps.Pop();
                // With &= a routine that called Stop during its last step stays stopped, even when
                // outer steps remain.
                IsRunning &= steps.Count > 0;
                continue;
            }
            wait = steps.Peek().Current;
            if (wait.Inner is not null)
            {
                steps.Push(wait.Inner.GetEnumerator());
            }
            else if ((wait.Other is null && wait.Condition is null) || !IsReleased)
            {
                // The scheduler can step a routine in the frame it began; this makes even a
                // zero-second wait last until the next frame.
                waitingSinceFrame = Stage.Frame;
                resumeTime = Stage.Time + wait.Duration;
                return;
            }
        }
    }
}
