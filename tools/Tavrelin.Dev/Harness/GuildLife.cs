using Tavrelin.Backend.Social;

namespace Tavrelin.Dev;

/// <summary>Puts a veteran into a guild, for showcases and tests.</summary>
public static class GuildLife
{
    /// <summary>A veteran in a computer guild, while the war is on.</summary>
    public static Playtest AsGuildMember(this Playtest game, Action<Player>? more = null) => game.AsVeteran(player =>
    {
        var guilds = new Guilds(player.Context);
        guilds.Admit(guilds.Find(ComputerGuilds.Ids[3])!, player.Id);
        more?.Invoke(player);
    });

    /// <summary>A veteran who leads a private guild of four, with two requests waiting.</summary>
    public static Playtest AsGuildLeader(this Playtest game) => game.AsVeteran(player =>
    {
        var guilds = new Guilds(player.Context);
        var guild = guilds.Found(new()
        {
            Id = "rowans",
            Name = "RowanGrove",
            Icon = "icon11",
            Type = "private",
            LeaderId = player.Id,
            LastApplication = player.Context.Now,
        });
        var free = Rivals.All.Where(rival => guilds.Of(rival.Id) is null).Where((_, index) => index % 8 == 3).ToList();
        free[..3].ForEach(rival => guilds.Admit(guild, rival.Id));
        free[3..5].ForEach(rival => guilds.AddRequest(guild, rival.Id));
    });

    /// <summary>Moves the clock to the start of the next pairing, which is a truce.</summary>
    public static Playtest AdvanceToTruce(this Playtest game)
    {
        var now = game.Sandbox.Clock.GetUtcNow();
        return game.Advance(WarCalendar.At(now).Pairing.End - now);
    }

    /// <summary>Moves the clock to the start of the next war.</summary>
    public static Playtest AdvanceToWar(this Playtest game)
    {
        var now = game.Sandbox.Clock.GetUtcNow();
        return game.Advance(WarCalendar.NextWarStart(now) - now);
    }
}
