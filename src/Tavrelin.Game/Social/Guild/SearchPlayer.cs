/*
 * Sends the typed name to the server and turns each player in the reply into a row through RowOf.
 * The list is emptied before each search, so old results never stand under a new query. A click on
 * a row opens that player's details.
 */
namespace Tavrelin.Game.Social;

/// <summary>Finds players by name and opens their profiles.</summary>
[MenuScreen(nameof(UIManager.searchPlayer))]
public sealed class SearchPlayer() : Controller<SearchPlayerView>(new())
{
    public void Search()
    {
        View.List.Fill([]);
        var text = View.Search.searchText.Text;
        if (text == "")
            return;
        Menu.Request(new ServerEvent("SearchPlayer").With("query", text), reply =>
        {
            // Matches a list with at least one entry; null and an empty list both fall to the
            // message.
            if (reply.GetObjectList("query") is [_, ..] found)
                View.List.Fill(found.Select(RowOf));
            else
                Menu.ShowMessageDialog("ไม่พบผู้เล่นที่ค้นหา");
        });
    }

    /// <summary>Does nothing, as a guild is joined only by asking. The rows therefore offer no button for it.</summary>
    public void InviteToGuild(string playerID) { }

    protected override void OnCreated()
    {
        View.Top.Back.Clicked = Menu.BackBtn;
        View.Search.Asked = Search;
        View.List.Fill([]);
    }

    protected override void OnShown() => Menu.MoveUpperNavOut();

    static FoundRow RowOf(ScriptData entry)
    {
        // A player without data gets an empty record, so the defaults below apply: the
        // "flametiger.1" portrait, no name, and the rank of 0 exp.
        var player = entry.GetObject("playerData") ?? new();
        var portrait = new MonsterPortrait(108);
        portrait.Set(player.GetString("favMonsterShortCode") ?? "flametiger.1");
        var rank = () => Terms.Translate("guild_player_rank", ("{rank}", PlayerData.GetRankFromExp(player.GetInt("exp") ?? 0)));
        return new FoundRow(portrait, player.GetString("displayName") ?? "", rank)
        {
            Clicked = () => Menu.ShowPlayerDetailDialog(entry.GetString("playerID"), null),
        };
    }
}
