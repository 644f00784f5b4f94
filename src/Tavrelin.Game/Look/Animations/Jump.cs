/*
 * Bounces a node ten units up and back, a second a bounce, until isJumping is found false between
 * bounces.
 */
namespace Tavrelin.Game.Look;

/// <summary>Bounces its node on request.</summary>
public sealed class Jump : Component
{
    Routine? bouncing;
    Vector2 start;

    public bool isJumping { get; private set; }

    public void StartJump()
    {
        isJumping = true;
        // The running loop sees the flag set again; taking start now could store a position in
        // mid-bounce.
        if (bouncing is { IsRunning: true })
            return;
        start = Node.Position;
        bouncing = Run(Bounce());
    }

    /// <summary>The bounce under way is finished first.</summary>
    public void StopJump() => isJumping = false;

    IEnumerable<Wait> Bounce()
    {
        while (isJumping)
            yield return Wait.For(Swing.Once(0.5f, t => Node.Position = start + new Vector2(0, 10 * t)));
    }
}
