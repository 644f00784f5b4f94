namespace Tavrelin.Game.Social;

/// <summary>The player search: a search over a list of players.</summary>
public sealed class SearchPlayerView : Node
{
    public SearchPlayerView() : base(Stage.Width, Stage.Height) =>
        Add(new Backdrop("guild"), Top, new Panel(868, 1290).At(0, 20), Search.At(0, 595), List.At(0, -35));

    public TitleBar Top { get; } = new("guild_player_search");
    public SearchLine Search { get; } = new("guild_player_placeholder");
    public ListView List { get; } = new(830, 1140, "guild_player_search_hint");
}
