namespace Tavrelin.Game.Look;

/// <summary>Makes its node a camera that trails a target. The world that it looks at moves the opposite way.</summary>
public sealed class CameraController(Node world) : Component
{
    const float StageUnitsPerWorldUnit = 160;

    /// <summary>A child of the world.</summary>
    public Node? Target;
    public int Smoothvalue = 2;

    /// <summary>How far above the target the camera rests, in world units.</summary>
    public float PosY = 1;

    protected override void Update(float seconds)
    {
        if (Target is null)
            return;
        var goal = Target.Position + new Vector2(0, PosY * StageUnitsPerWorldUnit);
        Node.Position = Vector2.Lerp(Node.Position, goal, Math.Min(1, seconds * Smoothvalue));
        world.Position = -Node.Position;
    }
}
