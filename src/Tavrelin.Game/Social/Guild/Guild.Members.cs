/*
 * Lists the guild's join requests and members, and carries out the leader's decisions on them.
 * ListMembers rebuilds the rows through DisplayMembers and GetMemberData, which wires each row's
 * buttons for its kind. The answers change the lists, count and the affected row only after the
 * server has replied, without rebuilding the rest. Forget removes an entry and refreshes the
 * counts, so count must be right before it is called.
 */
namespace Tavrelin.Game.Social;

// The members tab: the requests to join, the members, and the leader's answers to both.
public sealed partial class Guild
{
    public KickMemberDialog confirmToKick => Menu.GetDialog<KickMemberDialog>();

    /// <param name="type">"requests" or "members".</param>
    public void DisplayMembers(string type)
    {
        if (type == "requests")
        {
            guildRequestData.ForEach(entry => GetMemberData(entry, boss, "request"));
        }
        else if (type == "members")
        {
            // A member without an arenaRank sorts as 1, so 5, none and 3 come out as 5, 3 and
            // none. The field gets a new list here.
            guildMemberData = [.. guildMemberData.OrderByDescending(entry => entry.GetInt("arenaRank") ?? 1)];
            guildMemberData.ForEach(entry => GetMemberData(entry, boss, "member"));
        }
    }

    /// <param name="type">"member" or "request".</param>
    public void GetMemberData(ScriptData entry, string bossID, string type)
    {
        var row = View.Members.Content.Add(new GuildMemberRow(entry));
        row.Clicked = () => Menu.ShowPlayerDetailDialog(row.PlayerId, null);
        if (type == "member")
        {
            MakeMemberRow(row, bossID);
            return;
        }
        row.ShowAsRequest(canAnswer: bossID == Player.playerID);
        row.Remove.Clicked = () => RejectGuildRequest(row, row.PlayerId);
        row.Accept.Clicked = () => AcceptGuildRequest(row, row.PlayerId);
    }

    public void ConfirmToKickFromGuild(GuildMemberRow row, string playerID)
    {
        confirmToKick.Message.Text = Terms.Translate("guild_kick_question", ("{name}", row.NameText.Text));
        confirmToKick.Confirmed = () => KickFromGuild(row, playerID);
        confirmToKick.Show();
    }

    public void KickFromGuild(GuildMemberRow row, string playerID)
    {
        confirmToKick.Hide();
        // The leader cannot be kicked; the dialog just closes.
        if (playerID == boss)
            return;
        Menu.Request(new ServerEvent("kickGuildMember").With("playerID", playerID), _ =>
        {
            // Lowered before Forget, which draws the number. Forget gets the list current at the
            // reply, even if sorting has replaced it meanwhile.
            count--;
            Forget(guildMemberData, playerID);
            row.Destroy();
        });
    }

    public void AcceptGuildRequest(GuildMemberRow row, string playerID)
    {
        // A full guild is refused before a request is made, and the join request stays listed.
        if (count >= MaxMembers)
        {
            Menu.ShowMessageDialog("guild_is_full");
            return;
        }
        Menu.Request(new ServerEvent("acceptGuildRequest").With("playerID", playerID), reply =>
        {
            if (reply.GetString("result") == "success")
            {
                count++;
                guildMemberData.Add(row.Entry);
                // The same row turns into a member's, and its Remove button now kicks instead of
                // rejecting. It keeps its place until the next listing sorts it.
                MakeMemberRow(row, boss);
            }
            else
            {
                row.Destroy();
            }
            // The request is dropped whatever the result says, since it has been answered either
            // way.
            Forget(guildRequestData, playerID);
        });
    }

    public void RejectGuildRequest(GuildMemberRow row, string playerID) =>
        Menu.Request(new ServerEvent("rejectGuildRequest").With("playerID", playerID), _ =>
        {
            Forget(guildRequestData, playerID);
            row.Destroy();
        });

    void ListMembers()
    {
        View.Members.Content.DestroyChildren();
        // Requests are added first, so they stand ahead of the members.
        DisplayMembers("requests");
        DisplayMembers("members");
    }

    void MakeMemberRow(GuildMemberRow row, string bossID)
    {
        // The first flag is about the player in the row, the second about the player looking at
        // it.
        row.ShowAsMember(isLeader: row.PlayerId == bossID, seenByLeader: bossID == Player.playerID);
        row.Remove.Clicked = () => ConfirmToKickFromGuild(row, row.PlayerId);
    }

    void Forget(List<ScriptData> entries, string playerID)
    {
        entries.RemoveAll(entry => entry.GetString("playerID") == playerID);
        ShowCounts();
    }

    void ShowCounts()
    {
        View.memberCount.Text = $"{count} / {MaxMembers}";
        // Players other than the leader get a count of zero, however many requests are waiting.
        View.RequestBadge.ShowCount(IsLeader ? guildRequestData.Count : 0);
    }
}
