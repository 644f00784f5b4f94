/*
 * Fills the leaderboard list with one row per entry, in the order received, and scrolls it to the
 * top before opening. Tapping a row closes the dialog and passes that entry on to the player's
 * details.
 */
namespace Tavrelin.Game.Social;

/// <summary>The season's best players. A row opens that player's details.</summary>
public sealed class ArenaLeaderboardDialog : Dialog
{
    public ArenaLeaderboardDialog() : base("arena_leaderboard", 850) => List = Body.Add(new ListView(InnerWidth, 1130));

    public ListView List { get; }

    public void Show(IEnumerable<ScriptData> entries)
    {
        List.Fill(entries.Select(RowOf));
        List.Offset = 0;
        Show();
    }

    /// <summary>
    /// The place comes from the position in the sequence, so the first entry is 1, and entries must
    /// arrive sorted.
    /// </summary>
    LeaderboardRow RowOf(ScriptData entry, int index)
    {
        var playerID = entry.GetString("playerID");
        var isOwn = playerID == Player.playerID;
        var row = new LeaderboardRow(
            index + 1, entry.GetString("playerName") ?? "", entry.GetInt("score") ?? 1000, isOwn: isOwn, width: InnerWidth - 12);
        row.Clicked = () =>
        {
            Hide();
            Menu.ShowPlayerDetailDialog(playerID, entry);
        };
        return row.WithAvatar(entry.GetString("avatar"), Rank.FromExp(entry.GetInt("exp") ?? 0));
    }
}
