using System.Buffers.Binary;
using System.Text;

namespace Tavrelin.Backend.Storage;

/// <summary>
/// Finds names by any part of them, in the order of their length and then of the names, without reading every name. A
/// table of names (player_names, guild_names) holds each name with its pieces of one, two and three characters, under a
/// rowid that sorts by the name's length and then by its first bytes: the index hands back the shortest names first, and a
/// search stops once it has enough, and every name that could still come before them. Triggers keep the tables in step,
/// with SQLite's own functions alone (migration 007), so that the standard tools can change a save and leave it searchable.
/// </summary>
public static class NameSearch
{
    /// <summary>
    /// The SQL function that gives the pieces of a name, which migrations 005 and 007 call as they index the names already
    /// there; no trigger or view needs it once 007 has run.
    /// </summary>
    public const string PiecesFunction = "name_pieces";

    /// <summary>The SQL function that gives the rowid of a name and its owner's number, as <see cref="PiecesFunction"/>.</summary>
    public const string RowIdFunction = "name_rowid";

    // A rowid: 5 bits of length, 32 of the name's first bytes, 26 of the owner's number.
    const int LengthShift = 58, PrefixShift = 26, LongestSorted = 31;
    const long NumberMask = (1L << PrefixShift) - 1;
    const int PrefixBytes = 4;

    const int PieceLength = 3;
    const int MostPieces = 6;

    /// <summary>
    /// The pieces of a name in capitals, each written as the hex of its UTF-8, so that the tokenizer keeps every piece
    /// whole. Capitals as SQLite's upper() makes them, of the Latin letters alone, as the triggers do: the exact tests
    /// compare names so, and a name that they accept is always among those found.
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

    public static long? RowId(string name, long? number)
    {
        if (number is not { } owner)
            return null;
        var (length, prefix) = Sorting(name);
        return ((long)length << LengthShift) | ((long)prefix << PrefixShift) | (owner & NumberMask);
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

        // Rows come by length and first bytes, so once enough are in, a row of a later kind can no longer be among them;
        // nor one of the same kind, when those bytes are the whole name, as such rows all bear the same name.
        List<(string Owner, string Name)> found = [];
        (int, uint)? kind = null;
        database.Each(
            $"SELECT owner, name FROM {table} WHERE {table} MATCH $1 AND {holds} ORDER BY rowid",
            row =>
            {
                var (owner, name) = (row.GetString(0), row.GetString(1));
                var sorting = Sorting(name);
                var rowKind = sorting.Length == LongestSorted ? (LongestSorted, 0u) : sorting;
                if (found.Count >= limit && (rowKind != kind || Encoding.UTF8.GetByteCount(name) <= PrefixBytes))
                    return false;
                kind = rowKind;
                found.Add((owner, name));
                return true;
            },
            query, text);

        return found
            .OrderBy(match => match.Name.EnumerateRunes().Count())
            .ThenBy(match => Encoding.UTF8.GetBytes(match.Name), ByteOrder.Instance)
            .Take(limit)
            .Select(match => match.Owner)
            .ToList();
    }

    /// <summary>The length in characters, as SQLite counts them, and the first four bytes of the UTF-8.</summary>
    static (int Length, uint Prefix) Sorting(string name)
    {
        Span<byte> first = stackalloc byte[PrefixBytes];
        first.Clear();
        var bytes = Encoding.UTF8.GetBytes(name);
        bytes.AsSpan(0, Math.Min(PrefixBytes, bytes.Length)).CopyTo(first);
        return (Math.Min(name.EnumerateRunes().Count(), LongestSorted), BinaryPrimitives.ReadUInt32BigEndian(first));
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

    static List<Rune> Fold(string text) =>
        [.. text.EnumerateRunes().Select(rune => rune.Value is >= 'a' and <= 'z' ? new Rune(rune.Value - 'a' + 'A') : rune)];

    static string Hex(List<Rune> runes, int start, int length)
    {
        Span<byte> bytes = stackalloc byte[4 * PieceLength];
        var written = 0;
        for (var i = start; i < start + length; i++)
            written += runes[i].EncodeToUtf8(bytes[written..]);
        return Convert.ToHexStringLower(bytes[..written]);
    }

    static string Quoted(string piece) => '"' + piece + '"';

    /// <summary>As SQLite compares texts: byte by byte.</summary>
    sealed class ByteOrder : IComparer<byte[]>
    {
        public static readonly ByteOrder Instance = new();

        public int Compare(byte[]? x, byte[]? y) => x.AsSpan().SequenceCompareTo(y);
    }
}
