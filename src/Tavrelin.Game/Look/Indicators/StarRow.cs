namespace Tavrelin.Game.Look;

/// <summary>A row of stars, filled up to a count and hollow up to a total.</summary>
public sealed class StarRow(float size, int total = 0) : Row(-size * 0.16f)
{
    public int Count
    {
        get;
        set
        {
            field = value;
            DestroyChildren();
            for (var i = 0; i < Math.Max(value, total); i++)
                Add(new Picture(i < value ? "icons/star" : "icons/star-empty", size));
        }
    }
}
