namespace Tavrelin.Game.Modes;

/// <summary>One picture for each sword that a player can hold. Spent swords are dark.</summary>
public sealed class SwordRow : Row
{
    public SwordRow(SwordKind kind, float size = 54) : base(0)
    {
        Kind = kind;
        Icons = [.. Enumerable.Range(0, kind.Max).Select(_ => Add(new Picture("icons/" + kind.Icon, size)))];
    }

    public SwordKind Kind { get; }
    public IReadOnlyList<Picture> Icons { get; }
    public Color SpentTint { get; set; } = new(0.2f, 0.2f, 0.2f);

    /// <summary>A row whose spent swords are grey rather than dark.</summary>
    public static SwordRow Greying(SwordKind kind) => new(kind) { SpentTint = Color.Bytes(150, 150, 150) };

    public void Refresh()
    {
        foreach (var (index, icon) in Icons.Index())
            icon.Tint = index < Kind.Count ? Color.White : SpentTint;
    }

    protected override void OnShown() => Refresh();
}
