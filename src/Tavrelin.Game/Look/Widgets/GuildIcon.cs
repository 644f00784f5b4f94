namespace Tavrelin.Game.Look;

/// <summary>A guild's crest.</summary>
public sealed class GuildIcon : Picture
{
    public GuildIcon(float size = 110, string? code = null) : base(size) => Set(code);

    /// <summary>A code that names no crest shows the first.</summary>
    public void Set(string? code) => Sprite = GameArt.GuildIcon(code) ?? GameArt.GuildIcon("icon1");
}
