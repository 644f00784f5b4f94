namespace Tavrelin.Game.Look;

/// <summary>Moves its node along a line, again and again: pointers, and the hand that hints at a move.</summary>
public sealed class MoveUpAndDown : Component
{
    public bool isLeftAndRight, isRightLowerDiagonal, isLeftLowerdiagonal;
    public bool isMoveBack = true;
    public float time = 0.3f, range = 0.1f;

    /// <summary>A hand waits for <see cref="PlayAnimation"/> instead of starting when it is shown.</summary>
    public bool isHandGesture;
    public Vector2 startPos;

    Vector2 Direction =>
        isLeftAndRight ? new(1, 0) : isRightLowerDiagonal ? new(1, -1) : isLeftLowerdiagonal ? new(-1, -1) : new(0, 1);

    /// <summary>Starts afresh from where the node now is.</summary>
    public void PlayAnimation()
    {
        StopRoutines();
        startPos = Node.Position;
        Run(Swing.Forever(time, t => Node.Position = startPos + Direction * range * t, isMoveBack));
    }

    protected override void OnShown()
    {
        if (!isHandGesture)
            PlayAnimation();
    }

    protected override void OnHidden()
    {
        isLeftAndRight = isRightLowerDiagonal = isLeftLowerdiagonal = false;
        // Or each showing would start a little further along.
        if (!isHandGesture)
            Node.Position = startPos;
    }
}
