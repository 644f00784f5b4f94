namespace Tavrelin.Game.Social;

/// <summary>The guild finder: a search over a list of guilds, and the way to found one.</summary>
public sealed class SearchGuildView : Node
{
    public SearchGuildView() : base(Stage.Width, Stage.Height)
    {
        Add(new Backdrop("guild"), Top, new Panel(868, 1160).At(0, 85), Search.At(0, 595));
        Add(List.At(0, 30), Create.At(0, -562));
    }

    public TitleBar Top { get; } = new("guild_finder");
    public SearchLine Search { get; } = new("guild_search_placeholder");
    public ListView List { get; } = new(830, 1010, "guild_none_found");
    public TextButton Create { get; } = new("guild_create", Theme.GoldButton, 460, 100, "icons/guild");
}
