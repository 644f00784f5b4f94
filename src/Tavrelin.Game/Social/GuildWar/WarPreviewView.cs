/*
 * Shows the opposing guild's defences as a scrolling stack of rows under the two guild cards.
 * SelectGuildWarOpponent sets the cards, empties opponentListGroup and then calls Fill, which
 * places the rows by hand and sizes the group to match. Each WarPreviewRow starts with five cards
 * and no monsters; the controller sets the occupied ones.
 */
namespace Tavrelin.Game.Social;

/// <summary>The two guilds over the defences of the opposing one.</summary>
public sealed class WarPreviewView : Node
{
    const float Gap = 20, Margins = 150, HeadingRoom = 100;

    /// <summary>
    /// The list's content node, which holds the heading as well as the rows. Destroying its
    /// children removes both, so Fill adds the heading each time.
    /// </summary>
    public readonly Node opponentListGroup = new();

    readonly WarBanner banner = new();
    readonly ListView list;

    public WarPreviewView() : base(Stage.Width, Stage.Height)
    {
        BlocksPointer = true;
        list = new ListView(860, 1130, "guild_war_no_defenders", opponentListGroup);
        opponentListGroup.Width = list.Width;
        Add(new Backdrop("guildwar"), Top, banner.At(0, 535), new Panel(888, 1170).At(0, -195), list.At(0, -195));
    }

    public TitleBar Top { get; } = new("guild_war_scout_title");
    public GuildCard myGuild => banner.Own;
    public GuildCard otherGuild => banner.Other;

    public void Fill(List<WarPreviewRow> rows)
    {
        // Each row starts one row height and one gap below the last, after the heading's room: row
        // 0 at 100, row 1 at 100 + 311 = 411.
        list.Fill(rows.Select((row, index) => row.Dock(Side.Top, 0, HeadingRoom + index * (WarPreviewRow.RowHeight + Gap))));
        // Gaps lie only between rows: three rows need 873 + 40 + 150 = 1063. Margins has to cover
        // HeadingRoom, and what remains of it, 50, is the space below the last row.
        opponentListGroup.Height = rows.Count * WarPreviewRow.RowHeight + (rows.Count - 1) * Gap + Margins;
        opponentListGroup.Add(new Label("guild_war_scout_heading", Theme.Heading.OfSize(34), 780, 60).Dock(Side.Top, 0, 16));
    }
}

/// <summary>A member's name over the five positions of their defence.</summary>
public sealed class WarPreviewRow : Button
{
    public const float RowHeight = 291;

    public WarPreviewRow(string name) : base(850, RowHeight)
    {
        Add(new Box(Theme.Well).Stretched());
        Add(new Label(Theme.Body.Left, 800, 42) { Text = name }.Dock(Side.Top, 0, 2));
        // The cards ignore the pointer, so that a tap over them is left to the row's own Clicked.
        Add(new Row(6, [.. Cards]) { IgnoresPointer = true }.Dock(Side.Bottom, 0, 9));
        Cards.ForEach(card => card.EmptyMark.Hide());
    }

    public List<MonsterCard> Cards { get; } = [.. Enumerable.Range(0, 5).Select(_ => new MonsterCard())];
}
