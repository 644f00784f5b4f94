namespace Tavrelin.Game.Look;

/// <summary>Gives its picture a fixed width, and the height that keeps the drawing's proportions.</summary>
public sealed class TestScript(float fixWidth = 150) : Component
{
    protected override void OnCreated()
    {
        if (Node is Picture { Sprite.Size: var shape })
            Node.Size = shape * fixWidth / shape.X;
    }
}
