using Microsoft.Data.Sqlite;

namespace Tavrelin.Backend.Social;

/// <summary>The score of a player or a guild on a <see cref="Leaderboard"/>.</summary>
public sealed record Standing(string Id, int Score);

/// <summary>
/// A ranking of players or guilds, read through an index. A season or a league is a board of its own: put it in the name.
/// Of equal scores, the one reached first stands higher.
/// </summary>
public sealed class Leaderboard(EventContext context, string name)
{
    static readonly TimeSpan RivalsMoveEvery = TimeSpan.FromMinutes(20);

    public int Count => (int)Database.Number("SELECT COUNT(*) FROM scores WHERE board = $1", name)!;

    Database Database => context.Database;

    public int? ScoreOf(string id) =>
        (int?)Database.Number("SELECT score FROM scores WHERE board = $1 AND entrant = $2", name, id);

    /// <summary>The place from 1, or null for one who is not on the board.</summary>
    public int? PlaceOf(string id) => (int?)Database.Number(
        """
        SELECT (SELECT COUNT(*) FROM scores WHERE board = $1 AND score > own.score)
             + (SELECT COUNT(*) FROM scores
                WHERE board = $1 AND score = own.score AND (reached, entrant) <= (own.reached, own.entrant))
        FROM scores AS own WHERE board = $1 AND entrant = $2
        """,
        name, id);

    public List<Standing> Top(int count) => Database.Query(
        "SELECT entrant, score FROM scores WHERE board = $1 ORDER BY score DESC, reached, entrant LIMIT $2", Read, name, count);

    /// <summary>The nearest entrants at or above a score, and the nearest below it.</summary>
    public List<Standing> Around(int score, int eachSide) =>
    [
        .. Database.Query(
            "SELECT entrant, score FROM scores WHERE board = $1 AND score >= $2 ORDER BY score, reached DESC LIMIT $3",
            Read, name, score, eachSide),
        .. Database.Query(
            "SELECT entrant, score FROM scores WHERE board = $1 AND score < $2 ORDER BY score DESC, reached LIMIT $3",
            Read, name, score, eachSide),
    ];

    public void Set(string id, int score) => Database.Execute(
        """
        INSERT INTO scores (board, entrant, score, reached) VALUES ($1, $2, $3, $4)
        ON CONFLICT DO UPDATE SET score = excluded.score, reached = excluded.reached WHERE score <> excluded.score
        """,
        name, id, score, context.NowMilliseconds);

    /// <returns>The new score, which stays within 0 and the largest 32-bit number.</returns>
    public int Add(string id, int amount)
    {
        var score = (int)Math.Clamp((long)(ScoreOf(id) ?? 0) + amount, 0, int.MaxValue);
        Set(id, score);
        return score;
    }

    public void Remove(string id) => Database.Execute("DELETE FROM scores WHERE board = $1 AND entrant = $2", name, id);

    public void Clear()
    {
        Database.Execute("DELETE FROM scores WHERE board = $1", name);
        context.Shared.Delete<RivalClock>(name);
    }

    /// <summary>
    /// Lets rivals play on the board up to now, or to the period's end. <paramref name="scoreAt"/> gives a rival's score
    /// when a share (0 to 1) of the period has passed. Only its growth is added, so what players did to a score stays.
    /// </summary>
    public void AdvanceRivals(IEnumerable<Rival> rivals, Period period, Func<Rival, double, int> scoreAt)
    {
        var clock = context.Shared.Get<RivalClock>(name);
        var moves = Math.Floor((context.Now - period.Start) / RivalsMoveEvery);
        var share = Math.Clamp(moves * RivalsMoveEvery / period.Length, 0, 1);
        if (share <= clock.Share)
            return;

        foreach (var rival in rivals)
            Add(rival.Id, scoreAt(rival, share) - (clock.Share is { } before ? scoreAt(rival, before) : 0));
        clock.Share = share;
    }

    /// <summary>The best players as the game lists them. A player outside them is not added.</summary>
    public List<ScriptData> PlayerEntries(int count) => Top(count).ConvertAll(PlayerEntry);

    public ScriptData PlayerEntry(Standing standing)
    {
        var (playerName, avatar, exp) = Rivals.Find(standing.Id) is { } rival
            ? (rival.Name, rival.Avatar, rival.Exp)
            : Face(context.DocumentOf(standing.Id));
        return ScriptData.From(new { playerID = standing.Id, playerName, avatar, exp, score = standing.Score });
    }

    static (string, string, int) Face(PlayerDocument document) => (document.Name, document.Avatar, document.Exp);

    static Standing Read(SqliteDataReader row) => new(row.GetString(0), row.GetInt32(1));

    sealed class RivalClock : IDocument
    {
        public static string Kind => "rivalClock";

        public double? Share { get; set; }
    }
}
