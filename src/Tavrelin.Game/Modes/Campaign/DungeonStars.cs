namespace Tavrelin.Game.Modes;

/// <summary>Three stars, dark where they are not earned yet.</summary>
public sealed class DungeonStars(float size) : Row(0, [.. Enumerable.Range(0, 3).Select(_ => new Picture("icons/star", size))])
{
    public int Count
    {
        get;
        set
        {
            field = value;
            foreach (var (index, star) in Children.Index())
                star.Tint = index < value ? Color.White : new Color(0.1f, 0.1f, 0.1f);
        }
    }
}
