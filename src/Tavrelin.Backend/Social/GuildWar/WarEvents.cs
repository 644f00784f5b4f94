/*
 * Answers the game's requests about the guild war, from the phase and the leaderboard to the
 * result of a fight. Apart from the phase check, each handler first builds a GuildWars, which
 * settles the pairings that have ended, so what is read afterwards belongs to the running one.
 * Opponents, KillCount and SubmitResult then go through WarOf, which pairs the guild if need be
 * and plays the rivals' fights that are due. SubmitResult writes the fight to the guild's side of
 * the war, and uses the player's WarFights of the same pairing to limit and recognise reports.
 */
using System.Globalization;

namespace Tavrelin.Backend.Social;

/// <summary>The guild war's pages, and the result of a fight.</summary>
static class WarEvents
{
    /// <summary>
    /// Added at the moment of the kill, apart from the 25 points that a guild gains or loses when
    /// the war is settled.
    /// </summary>
    const int ScorePerKill = 10;
    const int LeaderboardLength = 50;

    [Handles("checkIfGuildWarStart")]
    public static object Phase(EventContext context) => new { start = WarCalendar.IsOn(context.Now) ? 1 : 0 };

    [Handles("getLastGuildWarMatchListReset")]
    public static object LastReset(EventContext context)
    {
        var wars = new GuildWars(context);
        var time = wars.Pairing.Start.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        // A caller without a guild gets null for the past wars, where the other pages ask for a
        // guild of one's own.
        return new { time, pastWars = wars.Guilds.Of(context.Player.Id)?.PastWars };
    }

    [Handles("getGuildWarLB")]
    public static object Board(EventContext context)
    {
        var wars = new GuildWars(context);
        var guilds = wars.Guilds;
        var own = guilds.Own();
        var isOn = WarCalendar.IsOn(context.Now);
        // Counts down to the next change of phase. In the truce that is the start of this
        // pairing's war; in the last half hour of a pairing the war is already off, and it is the
        // start in the next pairing.
        var phaseEnd = isOn ? wars.Calendar.WarEnd : WarCalendar.NextWarStart(context.Now);
        var leaderboard = guilds.Scores.Top(LeaderboardLength).ConvertAll(standing =>
        {
            var guild = guilds.Find(standing.Id)!;
            return new { _id = new ObjectId(guild.Id), guild.Icon, guild.Name, standing.Score };
        });
        return new
        {
            data = new
            {
                guildIcon = own.Icon,
                guildName = own.Name,
                guildScore = guilds.ScoreOf(own),
                guildRank = guilds.Scores.PlaceOf(own.Id),
                start = isOn ? 1 : 0,
                phaseSecondsLeft = (int)(phaseEnd - context.Now).TotalSeconds,
                leaderboard,
            },
        };
    }

    [Handles("getGuildWarOpponent")]
    public static object Opponents(EventContext context)
    {
        Refusal.Unless(WarCalendar.IsOn(context.Now), "war", "NOT_RUNNING");
        var wars = new GuildWars(context);
        var guild = wars.Guilds.Own();
        var (own, other) = wars.WarOf(guild).SeenBy(guild);
        // WarOf has just replaced an opponent that no longer exists, so this guild is there to be
        // found.
        var enemy = wars.Guilds.Find(other.GuildId)!;
        var opponents = Defenders(context, wars, enemy).Select(member => new
        {
            playerID = member.Id,
            playerName = member.Document.Name,
            playerExp = member.Document.Exp,
            member.Document.Avatar,
            opponentDefTeam = TeamOf(member)
                .Select(monster => new { monster?.ShortCode, monster?.Level, monster?.Exp, monsterID = monster?.Id }),
        });
        return new
        {
            data = new
            {
                guildName = guild.Name,
                guildIcon = guild.Icon,
                score = wars.Guilds.ScoreOf(guild),
                opponentName = enemy.Name,
                opponentIcon = enemy.Icon,
                opponentScore = wars.Guilds.ScoreOf(enemy),
                opponentKills = other.Defeated.Count,
                secondsLeft = (int)(wars.Calendar.WarEnd - context.Now).TotalSeconds,
                killedOpponents = own.Defeated,
                opponents = opponents.ToList(),
            },
        };
    }

    /// <summary>
    /// Works in the truce too, as it asks OpponentOf and not WarOf: looking ahead pairs no guilds.
    /// Until the guild is paired, the answer is only who it would meet now, and can change.
    /// </summary>
    [Handles("SearchGuildWarOpponent")]
    public static object Preview(EventContext context)
    {
        var wars = new GuildWars(context);
        var enemy = wars.OpponentOf(wars.Guilds.Own("guildID"));
        var members = Defenders(context, wars, enemy).Select(member => new
        {
            member.Document.Name,
            favMonster = TeamOf(member).Find(monster => monster is not null)?.ShortCode,
            monsters = TeamOf(member).Select(object (monster) => monster is null
                ? new { shortCode = Teams.Empty }
                : new { monster = new { monster.ShortCode, monster.Exp, monster.Level } }),
        });
        var score = wars.Guilds.ScoreOf(enemy);
        var opponentDefTeamData = members.ToList();
        return new { data = new { guildName = enemy.Name, guildIcon = enemy.Icon, score, opponentDefTeamData } };
    }

    [Handles("getKillCount")]
    public static object KillCount(EventContext context)
    {
        var wars = new GuildWars(context);
        var guild = wars.Guilds.Own("guildID");
        // WarOf would pair the guild, so it is not called during the truce; every member is then
        // listed with 0 kills. After WarEnd the kills can still be seen until the pairing ends.
        var kills = WarCalendar.HasBegun(context.Now) ? wars.WarOf(guild).SeenBy(guild).Own.Kills : [];
        var entries = wars.Guilds.Members(guild).Select(id => context.FindPlayer(id)!).Select(member => new
        {
            memberID = member.Id,
            kills = kills.GetValueOrDefault(member.Id),
            displayName = member.Document.Name,
            member.Document.Avatar,
        });
        return new { data = entries.OrderByDescending(entry => entry.kills).ToList() };
    }

    [Handles("SubmitGuildWarResult")]
    public static void SubmitResult(EventContext context)
    {
        // Asks whether the war has begun, not whether it is on, so that a fight under way at
        // WarEnd can still be reported in the half hour that is left.
        Refusal.Unless(WarCalendar.HasBegun(context.Now), "war", "NOT_RUNNING");
        var wars = new GuildWars(context);
        var guild = wars.Guilds.Own("guildID");
        var won = context.Attributes.OneOf("result", "win", "lose") == "win";
        var opponent = context.Attributes.Text("opponentID");
        var battle = ArenaFights.BattleNamed(context.Attributes);
        var fights = context.Player.Get<WarFights>(wars.Pairing);
        // Must come before anything is counted: a repeated report ends here without an error, and
        // uses up no fight. Only the last battle is remembered, and a report that names none is
        // taken as new.
        if (battle is not null && fights.LastBattle == battle)
            return;
        var (own, other) = wars.WarOf(guild).SeenBy(guild);
        // Checked before the count goes up, so that naming a wrong opponent does not reach it. A
        // lost fight needs a valid opponent as well.
        Refusal.Unless(wars.Defenders(wars.Guilds.Find(other.GuildId)!).Contains(opponent), "opponentID", "NOT_AN_OPPONENT");
        // The count goes up first and is then compared: the reports make it 1 and 2, and the third
        // makes it 3, which is refused.
        Refusal.Unless(++fights.Reported <= WarFights.Allowed, "war", "NO_FIGHTS_LEFT");
        fights.LastBattle = battle;

        context.Progress.Weekly.Count("PlayGuildWar", 1);
        // A defeat is recorded too, with null for the beaten member: it adds 0 kills but enters
        // the player in Kills, which is where the settlement looks for those to reward. The score
        // rises only if the opponent had not already fallen to this guild.
        if (own.Record(context.Player.Id, won ? opponent : null))
            wars.Guilds.Scores.Add(guild.Id, ScorePerKill);
    }

    // The weakest first, where a player looks for a fight that can be won.
    static IEnumerable<Player> Defenders(EventContext context, GuildWars wars, Guild guild) =>
        Enumerable.Reverse(wars.Defenders(guild)).Select(id => context.FindPlayer(id)!);

    /// <summary>
    /// Keeps one entry for each place of the team, null where no monster is found, so callers must
    /// allow for gaps.
    /// </summary>
    static List<Monster?> TeamOf(Player member) => [.. member.Teams.GuildWarDefense.Select(member.Monsters.Find)];
}
