using System.Text;

namespace Tavrelin.Backend.Storage;

/// <summary>
/// Finds names by any part of them, shortest first, without reading every name. A table of names (player_names,
/// guild_names) holds each name with its pieces of one, two and three characters, and a rowid that begins with the name's
/// length: the index hands back the shortest names first, and a search stops once it has all names as short as its last
/// result. Triggers keep the tables in step with the names.
/// </summary>
public static class NameSearch
{
    /// <summary>The SQL function that gives the pieces of a name, as the tables store them.</summary>
    public const string PiecesFunction = "name_pieces";

    /// <summary>A rowid's length goes above this many bits; its number, below.</summary>
    const int LengthShift = 40;

    const int PieceLength = 3;
    const int MostPieces = 6;

    /// <summary>
    /// The pieces of a name in capitals, each written as the hex of its UTF-8, so that the tokenizer keeps every piece
    /// whole. Capitals of every script: a name that the exact test accepts is always among those found.
    /// </summary>
    public static string Pieces(string name)
    {
        var runes = Fold(name);
        HashSet<string> pieces = [];
        for (var length = 1; length <= PieceLength; length++)
        {
            for (var start = 0; start + length <= runes.Count; start++)
                pieces.Add(Hex(runes, start, length));
        }
        return string.Join(' ', pieces);
    }

    /// <summary>
    /// Up to <paramref name="limit"/> owners of the names that hold <paramref name="text"/>, by length and then by name.
    /// </summary>
    /// <param name="table">"player_names" or "guild_names".</param>
    /// <param name="holds">
    /// The exact test, an SQL expression of the table's column "name" and of <c>$2</c>, the text searched for.
    /// </param>
    public static List<string> Find(Database database, string table, string holds, string text, int limit)
    {
        var query = Query(text);
        if (query == "" || limit <= 0)
            return [];

        var last = database.Number(
            $"SELECT rowid >> {LengthShift} FROM {table} WHERE {table} MATCH $1 AND {holds} ORDER BY rowid LIMIT 1 OFFSET $3",
            query, text, limit - 1);
        var below = last is { } length ? (length + 1) << LengthShift : long.MaxValue;
        return database.Query(
            $"""
            SELECT owner FROM {table} WHERE {table} MATCH $1 AND {holds} AND rowid < $3
            ORDER BY rowid >> {LengthShift}, name, rowid LIMIT $4
            """,
            row => row.GetString(0), query, text, below, limit);
    }

    /// <summary>
    /// What a name must contain: its one piece, when it is short, or else some of its pieces of three, which the exact
    /// test then narrows down.
    /// </summary>
    static string Query(string text)
    {
        var runes = Fold(text);
        if (runes.Count <= PieceLength)
            return runes.Count == 0 ? "" : Quoted(Hex(runes, 0, runes.Count));

        // A few pieces from along the text narrow the search enough; many would make a query too deep to run.
        var last = runes.Count - PieceLength;
        var starts = Enumerable.Range(0, MostPieces).Select(index => index * last / (MostPieces - 1)).Distinct();
        return string.Join(' ', starts.Select(start => Quoted(Hex(runes, start, PieceLength))).Distinct());
    }

    static List<Rune> Fold(string text) => [.. text.EnumerateRunes().Select(Rune.ToUpperInvariant)];

    static string Hex(List<Rune> runes, int start, int length)
    {
        Span<byte> bytes = stackalloc byte[4 * PieceLength];
        var written = 0;
        for (var i = start; i < start + length; i++)
            written += runes[i].EncodeToUtf8(bytes[written..]);
        return Convert.ToHexStringLower(bytes[..written]);
    }

    static string Quoted(string piece) => '"' + piece + '"';
}
