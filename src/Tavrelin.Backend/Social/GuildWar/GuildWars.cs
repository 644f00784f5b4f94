namespace Tavrelin.Backend.Social;

/// <summary>The guild wars, brought up to now. <see cref="WarCalendar"/> times them.</summary>
public sealed partial class GuildWars
{
    const int OpponentsAvoided = 2;

    readonly EventContext context;
    readonly WarRound round;

    internal GuildWars(EventContext context)
    {
        this.context = context;
        Guilds = new Guilds(context);
        Calendar = WarCalendar.At(context.Now);
        round = context.Shared.Get<WarRound>();
        SettlePastRounds();
    }

    internal Guilds Guilds { get; }

    internal WarCalendar Calendar { get; }

    internal Period Pairing => Calendar.Pairing;

    /// <summary>A guild's war, with the rivals' fights so far. The guild is paired now if it has not been.</summary>
    internal War WarOf(Guild guild)
    {
        var war = round.Wars.Find(war => war.Binds(guild.Id));
        if (war is null || Guilds.Find(war.SeenBy(guild).Other.GuildId) is null)
        {
            // A guild whose opponent has disbanded is given another, and keeps what it has achieved.
            var own = war?.SeenBy(guild).Own ?? WarSide.Of(guild);
            round.Wars.RemoveAll(war => war.Binds(guild.Id));
            var (opponent, isMutual) = Match(guild);
            round.Wars.Add(war = new War(own, WarSide.Of(opponent), isMutual));
        }

        LetRivalsFight(war, Pairing.Index, Calendar.ShareAt(context.Now));
        return war;
    }

    /// <summary>The guild that this one is paired with, or would be now. It pairs nothing.</summary>
    internal Guild OpponentOf(Guild guild) =>
        round.Wars.Find(war => war.Binds(guild.Id)) is { } war && Guilds.Find(war.SeenBy(guild).Other.GuildId) is { } paired
            ? paired
            : Match(guild).Opponent;

    /// <summary>The members who can be attacked, strongest first: those with a defence team.</summary>
    internal List<string> Defenders(Guild guild) =>
    [
        .. Guilds.Members(guild)
            .Where(id => Rivals.IsRival(id) || context.Shared.Get<Teams>(id).GuildWarDefense.Any(place => place != Teams.Empty))
            .OrderByDescending(ExpOf),
    ];

    /// <summary>
    /// Another guild of players if one is free and both can be attacked, else a computer guild: the closest in rank, and
    /// if possible none of the last opponents.
    /// </summary>
    (Guild Opponent, bool IsMutual) Match(Guild guild)
    {
        var others = Guilds.AllIds().Where(id => id != guild.Id).Select(id => Guilds.Find(id)!).ToList();
        var free = Defenders(guild).Count == 0
            ? []
            : others.FindAll(other =>
                !round.Wars.Exists(war => war.Binds(other.Id)) && PlayersOf(other).Count > 0 && Defenders(other).Count > 0);
        var rank = MeanRank(guild);
        var candidates = free.Count > 0 ? free : others.FindAll(other => ComputerGuilds.Ids.Contains(other.Id));
        var lastMet = guild.PastWars.Take(OpponentsAvoided).Select(war => war.OpponentName).ToList();
        return (candidates.MinBy(other => (lastMet.Contains(other.Name), Math.Abs(MeanRank(other) - rank)))!, free.Count > 0);
    }

    // Where there are players it is their rank that counts: they should meet opponents whom they can beat.
    double MeanRank(Guild guild) =>
        (PlayersOf(guild) is [_, ..] players ? players : Guilds.Members(guild)).Average(id => PlayerDocument.RankFor(ExpOf(id)));

    List<string> PlayersOf(Guild guild) => Guilds.Members(guild).FindAll(id => !Rivals.IsRival(id));

    int ExpOf(string id) => Rivals.Find(id)?.Exp ?? context.DocumentOf(id).Exp;
}
