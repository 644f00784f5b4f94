using Microsoft.Data.Sqlite;

namespace Tavrelin.Backend.Storage;

/// <summary>The saves cannot be opened. The message is written for the player; nothing was overwritten.</summary>
public sealed class StorageException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The database of one data folder, locked against a second game and brought up to date.</summary>
sealed class SaveFolder : IDisposable
{
    public const string FileName = "tavrelin.db";

    const int SqliteCorrupt = 11;
    const int SqliteNotADatabase = 26;

    readonly FileStream? folderLock;

    /// <param name="folder">Null opens a database in memory.</param>
    /// <param name="note">Told what an upgrade of the save does, before and after; the error stream unless given.</param>
    /// <param name="version">The version to bring the save up to; only a test wants an older one.</param>
    public SaveFolder(string? folder, Action<string>? note = null, int version = int.MaxValue)
    {
        var path = folder is null ? ":memory:" : Path.Combine(folder, FileName);
        folderLock = folder is null ? null : Lock(folder);
        try
        {
            if (folder is not null)
                CreatePrivately(path);
            Database = new Database(path);
            Prepare(path, note ?? Console.Error.WriteLine, version);
        }
        catch (SqliteException exception)
        {
            Dispose();
            throw exception.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase
                ? Damaged(path, exception)
                : new StorageException($"The save file {path} cannot be opened: {exception.Message}", exception);
        }
        catch (StorageException)
        {
            Dispose();
            throw;
        }
    }

    public Database Database { get; }

    public void Dispose()
    {
        Database?.Dispose();
        folderLock?.Dispose();
    }

    void Prepare(string path, Action<string> note, int version)
    {
        // Both checks only read, so a file that fails them is left exactly as it was.
        if (Database.Text("PRAGMA quick_check(1)") != "ok")
            throw Damaged(path);
        if (Migrations.IsNewer(Database))
            throw new StorageException($"The save file {path} was written by a newer version of Tavrelin. Please update.");

        Database.Execute(Database.Durability);
        Database.Execute("PRAGMA foreign_keys = ON; PRAGMA temp_store = MEMORY; PRAGMA cache_size = -16000");

        // The log goes back to this size after a large commit, such as a migration, rather than keep that size for good. It
        // is copied into the save once it holds as much, rather than every 1,000 pages: a checkpoint writes each page once
        // however often the log has it, and waits for the disk, and a busy server's commits share many pages, the ids of
        // durable events among them.
        Database.Execute("PRAGMA journal_size_limit = 16777216; PRAGMA wal_autocheckpoint = 4000");
        Migrations.Apply(Database, note, version);
    }

    /// <summary>
    /// The side files of a database take its mode, so a database created for its owner alone keeps all of them so.
    /// </summary>
    static void CreatePrivately(string path)
    {
        foreach (var file in new[] { path, path + "-wal", path + "-shm" })
            PrivateFiles.Restrict(file);
        if (!File.Exists(path))
            PrivateFiles.Open(path, FileMode.CreateNew, FileAccess.Write).Dispose();
    }

    static StorageException Damaged(string path, Exception? cause = null) =>
        new($"The save file {path} is damaged. Restore a copy, or move it away to start afresh.", cause);

    static FileStream Lock(string folder)
    {
        var path = Path.Combine(folder, "tavrelin.lock");
        try
        {
            PrivateFiles.CreateFolder(folder);
            PrivateFiles.Restrict(path);
            return PrivateFiles.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (File.Exists(path))
        {
            throw new StorageException($"Tavrelin is already running with the data folder {folder}.", exception);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"The data folder {folder} cannot be written to.", exception);
        }
    }
}
