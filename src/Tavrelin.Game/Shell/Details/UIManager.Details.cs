/*
 * Opens the dialogs about players, monsters and guilds, fetching from the server what is not at
 * hand. A player comes from a reply or from a list entry, and both end in ShowPlayer, whose team
 * buttons lead on to the monster dialog. A monster is shown from a given record, else from the
 * player's own monsters, else from a reply. Joining a guild goes from the guild dialog through a
 * confirmation to a request whose reply is handled twice: BookJoin records membership and
 * OnJoinReply tells the player.
 */
namespace Tavrelin.Game.Shell;

// The dialogs that show a player, a monster or a guild.
public sealed partial class UIManager
{
    const float MonsterDetailDelay = 0.2f;
    const int MostPiecesWorn = 5;

    public PlayerProfileDialog playerProfileDialog => GetDialog<PlayerProfileDialog>();
    public PlayerDetailDialog playerDetailDialog => GetDialog<PlayerDetailDialog>();
    public MonsterDetailDialog monsterDetailDialog => GetDialog<MonsterDetailDialog>();
    public GuildDetailDialog guildDetailDialog => GetDialog<GuildDetailDialog>();
    public ConfirmToJoinGuildDialog confirmToJoinGuildDialog => GetDialog<ConfirmToJoinGuildDialog>();
    public TeamBonusDialog teamBonusDialog => GetDialog<TeamBonusDialog>();

    public void ShowPlayerProfileDialog()
    {
        // Assigned rather than added, so opening the profile again does not stack up actions.
        playerProfileDialog.Details.Clicked = () =>
        {
            playerProfileDialog.Hide();
            ShowPlayerDetailDialog();
        };
        playerProfileDialog.Show(Player);
    }

    /// <summary>The player's own details, as others see them.</summary>
    public void ShowPlayerDetailDialog() => ShowPlayerDetailDialog(Player.playerID);

    /// <param name="randomPlayer">A leaderboard or opponent entry, shown when the id is empty.</param>
    public void ShowPlayerDetailDialog(string? playerID, ScriptData? randomPlayer = null)
    {
        // The id wins when both are given; with neither, nothing opens.
        if (!string.IsNullOrEmpty(playerID))
        {
            Request(
                new ServerEvent("getPlayerDetail").With("playerID", playerID),
                reply => ShowPlayer(PlayerDetails.FromReply(reply.RequireObject("data"))));
        }
        else if (randomPlayer is not null)
        {
            // Such an entry names no frame, so one is picked at random and may differ at the next
            // opening.
            ShowPlayer(PlayerDetails.FromRecord(randomPlayer, Stage.EffectsRandom.Pick(AvatarFrame.VipTypes)));
        }
    }

    /// <summary>Any player's monster, by its id.</summary>
    public void ShowMonsterDetailDialog(string monsterID) => Run(ShowMonsterDetailDialogAnimate(monsterID, null));

    public void ShowMonsterDetailDialog(MonsterData monsterData) => Run(ShowMonsterDetailDialogAnimate("", monsterData));

    public IEnumerable<Wait> ShowMonsterDetailDialogAnimate(string monsterID, MonsterData? monsterData)
    {
        // True for null as well as for a record with an empty short code; a usable record skips
        // the lookup and the delay.
        if (monsterData is not { shortCode: not "" })
        {
            monsterData = Backend.monsterData.Find(owned => owned.objectId == monsterID);
            if (monsterData is not null)
            {
                // Fills in the worn pieces, which the monster's own record is given just before it
                // is shown.
                SetWeaponEquipped(monsterData);
            }
            else
            {
                Request(
                    new ServerEvent("getMonsterDetail").With("monsterID", monsterID),
                    reply => monsterData = MonsterDetailDialog.ReadReply(reply.RequireObject("data"), monsterID));
            }
            // The reply assigns the captured parameter, which ends this wait. For an owned monster
            // with a short code the condition already holds.
            yield return Wait.Until(() => monsterData is { shortCode: not "" });
            yield return Wait.Seconds(MonsterDetailDelay);
        }
        monsterDetailDialog.Show(monsterData!);
    }

    /// <summary>
    /// Replaces the list with at most five stacks worn by this monster.
    /// </summary>
    public void SetWeaponEquipped(MonsterData monster) =>
        monster.weaponsEquipped = [.. Backend.StacksWornBy(monster.objectId).Take(MostPiecesWorn)];

    public string GetStatDetailText(MonsterData mon) => string.Join('\n', StatRows.ValuesOf(mon));

    public void ShowTeamBonusDialog() => teamBonusDialog.Show();

    /// <summary>
    /// Only a player without a guild gets a join action; for others null hides the button.
    /// </summary>
    public void ShowGuildDetailDialog(string guildID) => Request(
        new ServerEvent("getGuildDetail").With("guildID", guildID),
        reply => guildDetailDialog.Show(
            reply.RequireObject("data"), join: Player.guildId == "" ? () => ConfirmToJoinGuild(guildID) : null));

    public void ConfirmToJoinGuild(string guildId)
    {
        HideDialog<GuildDetailDialog>();
        confirmToJoinGuildDialog.Confirmed = () => JoinGuild(guildId);
        confirmToJoinGuildDialog.Show();
    }

    public void JoinGuild(string guildId)
    {
        // Membership is tested again at the confirmation, since Player.guildId may have changed
        // after the guild dialog opened.
        HideDialog<ConfirmToJoinGuildDialog>();
        if (Player.guildId == "")
            Request(new ServerEvent("joinGuild").With("guildId", guildId).Durable(), OnJoinReply, book: BookJoin);
    }

    // The request waits on disk until it is answered, and its answer may come once the menu has gone.
    static void BookJoin(ScriptData reply)
    {
        // Static and free of dialogs, so it needs no menu. Only "joined" changes the guild id;
        // "pending" and "full" leave it as it was.
        if (reply.RequireObject("data") is var answer && answer.GetString("result") == "joined")
            Player.guildId = answer.RequireString("guildID");
    }

    void OnJoinReply(ScriptData reply)
    {
        var answer = reply.RequireObject("data");
        // A result other than these three shows nothing.
        switch (answer.GetString("result"))
        {
            case "joined":
                ShowGuild();
                break;
            case "pending":
                ShowMessageDialog("request_sent_successfully");
                break;
            case "full":
                ShowMessageDialog("guild_is_full");
                break;
        }
    }

    /// <summary>
    /// A defender from a reply carries an id and no record, so the monster is looked up; one from a
    /// list entry carries its record and an empty id, and is shown from that.
    /// </summary>
    void ShowPlayer(PlayerDetails player) =>
        playerDetailDialog.Show(player, member => Run(ShowMonsterDetailDialogAnimate(member.Id, member.Monster)));
}
