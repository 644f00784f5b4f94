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

/// <summary>The player search: a search over a list of players.</summary>
public sealed class SearchPlayerView : Node
{
    public SearchPlayerView() : base(Stage.Width, Stage.Height) =>
        Add(new Backdrop("guild"), Top, new Panel(868, 1290).At(0, 20), Search.At(0, 595), List.At(0, -35));

    public TitleBar Top { get; } = new("guild_player_search");
    public SearchLine Search { get; } = new("guild_player_placeholder");
    public ListView List { get; } = new(830, 1140, "guild_player_search_hint");
}

/// <summary>A field and its button. Enter searches too.</summary>
public sealed class SearchLine : Row
{
    public readonly InputField searchText;

    public SearchLine(string placeholderTerm) : base(14)
    {
        searchText = Add(new InputField(placeholderTerm, 716) { MaxLength = 20 });
        searchText.Submitted += () => Asked?.Invoke();
        Button = Add(new IconButton("icons/search", Theme.BlueButton) { Clicked = () => Asked?.Invoke() });
    }

    public IconButton Button { get; }
    public Action? Asked { get; set; }
}

/// <summary>A guild or a player that a search has found.</summary>
public sealed class FoundRow : PlateButton
{
    public FoundRow(Node picture, string name, Func<string> detail) : base(Theme.Card, 820, 132)
    {
        NameText = new Label(Theme.Heading.OfSize(34).Left, 560, 50) { Text = name };
        Detail = new Label(Theme.Note.Left, 560, 38) { Composed = detail };
        Add(picture.Dock(Side.Left, 20), new Column(0, NameText, Detail).Dock(Side.Left, 152));
        Add(new Picture("icons/arrow", 48).Dock(Side.Right, 24));
    }

    public Label NameText { get; }
    public Label Detail { get; }
}
