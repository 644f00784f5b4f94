namespace Tavrelin.Game.Look;

/// <summary>A plate that stops the pointer.</summary>
public class Panel : Box
{
    public Panel(float width = 0, float height = 0, BoxStyle? style = null) : base(style ?? Theme.Panel, width, height) =>
        BlocksPointer = true;
}
