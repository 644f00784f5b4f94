/*
 * Builds one opposing member's row, with the avatar, the name, five monster slots, and a fight
 * button or a defeated mark. The constructor makes the slots, and GuildWarOpponents.RowOf then
 * fills them by position through ShowMonster. Defeat is settled at construction, so showing a
 * change takes a new row.
 */
namespace Tavrelin.Game.Social;

/// <summary>A member of the opposing guild, with their defence team.</summary>
public sealed class WarOpponentRow : PlateButton
{
    /// <summary>
    /// Also the limit that RowOf puts on the positions it reads, which keeps its indexes valid for
    /// slots.
    /// </summary>
    public const int Positions = 5;

    readonly List<(MonsterPortrait Portrait, Label Level)> slots = [];

    public WarOpponentRow(string name, string avatar, int rank, bool isDefeated) : base(Theme.Card, 820, 214)
    {
        Add(new AvatarView(100).Dock(Side.Left, 20)).Set(avatar, rank);
        Add(new Label(Theme.Body.Left, 480, 44) { Text = name }.Dock(Side.TopLeft, 144, 12));
        var team = Add(new Row(8) { Greyed = isDefeated }.Dock(Side.BottomLeft, 142, 14));
        for (var i = 0; i < Positions; i++)
        {
            slots.Add((new MonsterPortrait(94), new Label(Theme.Caption.OfSize(22), 94, 34)));
            team.Add(new Column(2, slots[i].Portrait, slots[i].Level));
        }
        // Both sit in the same place, so exactly one of them may be visible.
        Add(Fight.Dock(Side.Right, 14), DefeatedMark.Dock(Side.Right, 14));
        (Fight.Visible, DefeatedMark.Visible) = (!isDefeated, isDefeated);
    }

    public TextButton Fight { get; } = new("guild_war_fight", Theme.GoldButton, 148, 96);
    public Node DefeatedMark { get; } =
        new Column(0, new Picture("icons/skull", 84), new Label("guild_war_defeated", Theme.Caption.In(Theme.Bad), 148, 36));

    /// <summary>
    /// The position must be from 0 to Positions - 1, or the list's indexer throws.
    /// </summary>
    public void ShowMonster(int position, MonsterData monster)
    {
        slots[position].Portrait.Set(monster);
        slots[position].Level.Bind(() => GameNames.ShortLevel(monster.level));
    }
}
