namespace Tavrelin.Game.Look;

/// <summary>An icon and a short text on a capsule.</summary>
public sealed class ValuePill : Box
{
    public ValuePill(string icon, float width = 210, float height = 60) : base(Theme.Pill, width, height)
    {
        Add(new Picture("icons/" + icon, height).Dock(Side.Left, -4));
        Label = Add(new Label(Theme.Body.OfSize(28), width - height - 12, height - 14).Dock(Side.Right, 14));
    }

    public Label Label { get; }
}
