using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tavrelin.Backend.Storage;

/// <summary>
/// The SQLite connection. Statements are constant texts whose values are bound as <c>$1</c>, <c>$2</c>...; each is
/// prepared once.
/// </summary>
public sealed class Database : IDisposable
{
    /// <summary>A commit waits for the disk, so that what was answered outlives even a power cut.</summary>
    public const string Durability = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL";

    readonly SqliteConnection connection;
    readonly Dictionary<string, SqliteCommand> prepared = [];

    internal Database(string dataSource)
    {
        connection = new(new SqliteConnectionStringBuilder { DataSource = dataSource, Pooling = false }.ConnectionString);
        connection.Open();

        // Only migrations call these: 005's triggers, and 005 and 007 as they index the names already there. No trigger or
        // view of a save that has run 007 needs them, so the standard tools may change it.
        connection.CreateFunction<string, string>(NameSearch.PiecesFunction, NameSearch.Pieces, isDeterministic: true);
        connection.CreateFunction<string, long?, long?>(NameSearch.RowIdFunction, NameSearch.RowId, isDeterministic: true);
    }

    /// <summary>Some failures, a full disk among them, end a transaction by themselves.</summary>
    internal bool IsInTransaction => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    /// <returns>The number of rows changed.</returns>
    public int Execute(string sql, params ReadOnlySpan<object?> values) => Bind(sql, values).ExecuteNonQuery();

    /// <summary>The first column of the first row, or null.</summary>
    public string? Text(string sql, params ReadOnlySpan<object?> values) => Bind(sql, values).ExecuteScalar() as string;

    /// <inheritdoc cref="Text"/>
    public long? Number(string sql, params ReadOnlySpan<object?> values) => Bind(sql, values).ExecuteScalar() as long?;

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> readRow, params ReadOnlySpan<object?> values)
    {
        using var reader = Bind(sql, values).ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(readRow(reader));
        return rows;
    }

    /// <summary>Reads rows one by one, until <paramref name="readRow"/> returns false.</summary>
    public void Each(string sql, Func<SqliteDataReader, bool> readRow, params ReadOnlySpan<object?> values)
    {
        using var reader = Bind(sql, values).ExecuteReader();
        while (reader.Read() && readRow(reader))
        {
        }
    }

    /// <summary>Commits what <paramref name="work"/> does, or nothing when it throws.</summary>
    internal T InTransaction<T>(Func<T> work) => Enclose(work, "BEGIN IMMEDIATE", "COMMIT", "ROLLBACK");

    /// <summary>Within a transaction, undoes only what <paramref name="work"/> did when it throws.</summary>
    internal T InSavepoint<T>(Func<T> work) => Enclose(work, "SAVEPOINT step", "RELEASE step", "ROLLBACK TO step; RELEASE step");

    public void Dispose()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        connection.Dispose();
    }

    T Enclose<T>(Func<T> work, string begin, string keep, string undo)
    {
        Execute(begin);
        try
        {
            var result = work();
            Execute(keep);
            return result;
        }
        catch
        {
            if (IsInTransaction)
                Execute(undo);
            throw;
        }
    }

    SqliteCommand Bind(string sql, ReadOnlySpan<object?> values)
    {
        if (!prepared.TryGetValue(sql, out var command))
            prepared[sql] = command = new SqliteCommand(sql, connection);

        // A statement keeps its parameters, which take each value's type afresh, as an event runs a dozen statements.
        var parameters = command.Parameters;
        if (parameters.Count != values.Length)
        {
            parameters.Clear();
            for (var i = 0; i < values.Length; i++)
                parameters.Add(new SqliteParameter("$" + (i + 1).ToString(CultureInfo.InvariantCulture), null));
        }
        for (var i = 0; i < values.Length; i++)
            parameters[i].Value = values[i] ?? DBNull.Value;
        return command;
    }
}
