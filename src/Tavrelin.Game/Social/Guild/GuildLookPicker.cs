/*
 * Lets a player choose a guild's crest and privacy, for founding a guild and for changing its
 * settings. The arrows only report a step through Browsed; the owner picks the crest and sets
 * guildIconSetting. Privacy is kept here, and its setter restyles both buttons and changes the
 * explanation.
 */
namespace Tavrelin.Game.Social;

/// <summary>A crest between two arrows, and the choice between an open guild and one that must be asked.</summary>
public sealed class GuildLookPicker : Column
{
    public readonly GuildIcon guildIconSetting = new(210);
    public readonly TextButton publicGuild = new("public", icon: "icons/unlock");
    public readonly TextButton privateGuild = new("private", icon: "icons/lock");

    readonly Label explanation = new(Theme.Note, 680, 40);

    public GuildLookPicker() : base(18)
    {
        Previous.Icon.Rotation = 180;
        // Browsed is read at the click, so the owner may set it after construction; while it is
        // null the arrows do nothing.
        Previous.Clicked = () => Browsed?.Invoke(-1);
        Next.Clicked = () => Browsed?.Invoke(1);
        publicGuild.Clicked = () => Privacy = "public";
        privateGuild.Clicked = () => Privacy = "private";
        var crest = new Box(Theme.Well, 270, 250).Holding(guildIconSetting);
        Add(new Row(36, Previous, crest, Next), new Row(16, publicGuild, privateGuild), explanation);
        // The property's initializer fills the backing field without running the setter. This
        // assignment runs it, and so gives the buttons their first styles and the explanation its
        // text.
        Privacy = "public";
    }

    public IconButton Previous { get; } = new("icons/arrow");
    public IconButton Next { get; } = new("icons/arrow");

    /// <summary>Takes −1 or +1.</summary>
    public Action<int>? Browsed { get; set; }

    /// <summary>"public" or "private". Any other value leaves the choice as it is.</summary>
    public string Privacy
    {
        get;
        set
        {
            if (value is not ("public" or "private"))
                return;
            field = value;
            var isPublic = value == "public";
            // For "private" this gives chosen = privateGuild and other = publicGuild, so one
            // assignment styles both and no two look chosen.
            var (chosen, other) = isPublic ? (publicGuild, privateGuild) : (privateGuild, publicGuild);
            (chosen.Plate.Style, other.Plate.Style) = (Theme.Ribbon, Theme.Pill with { Radius = 26 });
            explanation.Term = isPublic ? "guild_public_hint" : "guild_private_hint";
        }
    } = "public";
}
