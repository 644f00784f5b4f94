/*
 * Draws two guild cards with a tally between them, for both the opponents page and the preview.
 * Neither class fetches anything: controllers fill each card through GuildCard.Set, and
 * GuildWarOpponents also writes the tally.
 */
namespace Tavrelin.Game.Social;

/// <summary>Two guilds face to face.</summary>
public sealed class WarBanner : Node
{
    public WarBanner() : base(868, 260) =>
        Add(Own.At(-262, 0), Other.At(262, 0), new Picture("icons/war", 130).At(0, 40), Tally.At(0, -66));

    public GuildCard Own { get; } = new(Theme.Plate(Color.Hex(0x3f6cd8), Color.Hex(0x22306e), 28));
    public GuildCard Other { get; } = new(Theme.Plate(Color.Hex(0xcf3a4f), Color.Hex(0x6a1f3d), 28));

    /// <summary>The members that each side has defeated.</summary>
    public Label Tally { get; } = new(Theme.Title, 170, 70);
}

/// <summary>A guild's crest, name and score.</summary>
public sealed class GuildCard : Box
{
    /// <summary>
    /// The with expression copies the style, so the trim and shadow are not written into the one
    /// passed in.
    /// </summary>
    public GuildCard(BoxStyle style) : base(style with { Trim = Theme.Gold, TrimWidth = 4, Shadow = 8 }, 340, 250) =>
        Add(Crest.At(0, 50), NameText.At(0, -36), Score.At(0, -86));

    public Picture Crest { get; } = new("icons/guild", 124);
    public Label NameText { get; } = new(Theme.Body, 310, 46);
    public CurrencyLabel Score { get; } = new("trophy");

    public void Set(string? name, int? score, string? icon)
    {
        NameText.Text = name ?? "";
        Score.Label.Text = Numbers.Plain(score ?? Guild.StartingScore);
        Crest.Sprite = GameArt.GuildIcon(icon) ?? GameArt.GuildIcon("icon1");
    }
}
