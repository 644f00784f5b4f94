/*
 * Arranges the opponents page and exposes the parts that GuildWarOpponents fills: the banner from
 * the reply, the fights from the player's count, and the list with one row for each member.
 */
namespace Tavrelin.Game.Social;

/// <summary>The two guilds and the fights left, over the opposing members.</summary>
public sealed class GuildWarOpponentsView : Node
{
    public GuildWarOpponentsView() : base(Stage.Width, Stage.Height) =>
        Add(new Backdrop("guildwar"), Top, Banner.At(0, 535), new Panel(868, 1170).At(0, -195), Fights.At(0, 332),
            List.At(0, -238));

    public TitleBar Top { get; } = new("guild_war");
    public WarBanner Banner { get; } = new();
    public Participations Fights { get; } = new();
    public ListView List { get; } = new(830, 1044, "guild_war_no_defenders");
}
