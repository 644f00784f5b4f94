/*
 * Opens SaveFolder on real files to check that one game at a time holds a folder, that a database
 * it cannot use is refused without being altered, and that saves and secrets are closed to other
 * users. xUnit makes a new instance for each case, so each has its own temporary folder, deleted
 * by Dispose. The refusal tests first prepare a closed database, then share
 * AssertRefusedUnchanged.
 */
namespace Tavrelin.Backend.Tests;

public sealed class SaveFolderTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tavrelin").FullName;

    string DatabaseFile => Path.Combine(folder, SaveFolder.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ASecondGameOnTheSameFolderIsTurnedAway()
    {
        using (new SaveFolder(folder))
            Assert.Contains("already running", Assert.Throws<StorageException>(() => new SaveFolder(folder)).Message);

        // Succeeds only if the first holder let go of the folder when disposed and the refused
        // attempt left no hold of its own.
        new SaveFolder(folder).Dispose();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8192)]
    public void ADamagedDatabaseIsReportedAndLeftAlone(int damagedFrom)
    {
        new SaveFolder(folder).Dispose();
        var bytes = File.ReadAllBytes(DatabaseFile);
        // From 0 this destroys the SQLite header; from 8192 the header stays whole and the damage
        // lies deeper in the file. The file must be at least 12,288 bytes long for the second
        // case, or AsSpan throws.
        bytes.AsSpan(damagedFrom, 4096).Fill(0x55);
        File.WriteAllBytes(DatabaseFile, bytes);

        AssertRefusedUnchanged("damaged");
    }

    [Fact]
    public void ANewerDatabaseIsReportedAndLeftAlone()
    {
        // Records a migration that this version does not have. The folder is closed again before
        // the check, as one still open would be refused for being in use instead.
        using (var saves = new SaveFolder(folder))
            saves.Database.Execute("INSERT INTO migrations (name) VALUES ('migrations/999_future.sql')");

        AssertRefusedUnchanged("newer version");
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsReported()
    {
        // A plain file stands where a parent folder is needed, so the folder cannot be created.
        File.WriteAllText(DatabaseFile, "");

        var exception = Assert.Throws<StorageException>(() => new SaveFolder(Path.Combine(DatabaseFile, "saves")));

        Assert.Contains("cannot be written", exception.Message);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void SavesAndSecretsAreTheOwnersAlone()
    {
        // The attribute only informs the analyzer, so the test must itself return on Windows,
        // where Unix file modes are not supported.
        if (OperatingSystem.IsWindows())
            return;

        const UnixFileMode File = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        // A folder also needs the execute bit for its owner to enter it: 700 in octal, against 600
        // for a file.
        const UnixFileMode Folder = File | UnixFileMode.UserExecute;
        var saves = Path.Combine(folder, "server", "saves");
        var game = Path.Combine(folder, "game", "servers", "one");
        using (var backend = new GameBackend(new() { Folder = saves, UseWorkerThread = false }))
        using (var client = new BackendClient(backend.Connect(), game))
        {
            client.Send(new ServerEvent("Save_Data").With("playerData", new ScriptData()).Durable());
            string[] folders = [Path.Combine(folder, "server"), saves, Path.Combine(folder, "game"), game];
            Assert.All(folders, path => Assert.Equal(Folder, System.IO.File.GetUnixFileMode(path)));
            // Checked while the backend is open, because SQLite removes the -wal and -shm files
            // when the last connection closes, and Mode throws for a missing file.
            Assert.All(SideFiles(saves).Append(Path.Combine(game, "device.secret")), path => Assert.Equal(File, Mode(path)));
        }

        // A save made before, open to all, is closed when it is next opened.
        foreach (var path in SideFiles(saves).Where(System.IO.File.Exists))
            System.IO.File.SetUnixFileMode(path, File | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        using (new SaveFolder(saves))
            Assert.All(SideFiles(saves), path => Assert.Equal(File, Mode(path)));

        static string[] SideFiles(string saves) =>
            [.. new[] { SaveFolder.FileName, SaveFolder.FileName + "-wal", SaveFolder.FileName + "-shm", "tavrelin.lock" }
                .Select(name => Path.Combine(saves, name))];

        static UnixFileMode Mode(string path) =>
            System.IO.File.Exists(path) ? System.IO.File.GetUnixFileMode(path) : throw new FileNotFoundException(path);
    }

    void AssertRefusedUnchanged(string message)
    {
        var before = File.ReadAllBytes(DatabaseFile);
        Assert.Contains(message, Assert.Throws<StorageException>(() => new SaveFolder(folder)).Message);
        Assert.Equal(before, File.ReadAllBytes(DatabaseFile));
    }
}
