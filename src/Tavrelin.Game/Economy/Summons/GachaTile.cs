namespace Tavrelin.Game.Economy;

/// <summary>Makes a picture one square of a chequered floor.</summary>
public sealed class GachaTile(int row, int col) : Component
{
    readonly Color baseColor = (row + col) % 2 == 0 ? Color.Bytes(246, 190, 152) : Color.Bytes(167, 97, 51);

    public Graphic img => (Graphic)Node;

    public void SetToOriginalColor() => img.Tint = baseColor;
}
