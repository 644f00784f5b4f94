namespace Tavrelin.Game.Shell;

/// <summary>A member of a defence team: known by its id, or by its whole record.</summary>
public sealed record Defender(string ShortCode, int Level, string Id = "", MonsterData? Monster = null);

/// <summary>What is shown of another player.</summary>
/// <param name="Team">By position; null where it is empty.</param>
public sealed record PlayerDetails(string Name, string Avatar, int Exp, int ArenaRank, string VipType, List<Defender?> Team)
{
    public string GuildName { get; private init; } = "";
    public string GuildIcon { get; private init; } = "";

    public static int ArenaRankOf(int score) => ArenaTiers.TierOf(score);

    /// <summary>Reads the "data" of a "getPlayerDetail" reply.</summary>
    public static PlayerDetails FromReply(ScriptData data)
    {
        var (ids, levels) = (data.GetStringList("defTeamID") ?? [], data.GetIntList("defTeamLevel") ?? []);
        var team = (data.GetStringList("defTeamShortCode") ?? [])
            .Select((code, i) => code == TeamData.EmptyPosition ? null : new Defender(code, levels[i], ids[i]));
        return new(
            data.GetString("playerName") ?? "",
            data.GetString("avatar") ?? "avatar1",
            data.GetInt("playerExp") ?? 0,
            data.GetInt("arenaRank") ?? 1,
            data.GetString("vipType") ?? "",
            [.. team])
        {
            GuildName = data.GetString("guildName") ?? "",
            GuildIcon = data.GetString("guildIcon") ?? "icon1",
        };
    }

    /// <summary>Reads an entry of a leaderboard or of a list of opponents, which names no frame and no guild.</summary>
    public static PlayerDetails FromRecord(ScriptData record, string vipType) => new(
        record.GetString("playerName") ?? record.GetString("opponentName") ?? "",
        record.GetString("avatar") ?? record.GetString("opponentAvatar") ?? "avatar1",
        record.GetInt("exp") ?? record.GetInt("opponentExp") ?? 0,
        ArenaRankOf(record.GetInt("score") ?? record.GetInt("opponentScore") ?? 0),
        vipType,
        [.. (record.GetObjectList("defTeam") ?? record.GetObjectList("monsters") ?? []).Select(ReadDefender)]);

    static Defender? ReadDefender(ScriptData entry)
    {
        if (entry.GetString("empty") == "1")
            return null;
        var monster = MonsterData.FromRecord(entry.RequireObject("monster"));
        return new(monster.shortCode, monster.level, Monster: monster);
    }
}
