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

        new SaveFolder(folder).Dispose();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8192)]
    public void ADamagedDatabaseIsReportedAndLeftAlone(int damagedFrom)
    {
        new SaveFolder(folder).Dispose();
        var bytes = File.ReadAllBytes(DatabaseFile);
        bytes.AsSpan(damagedFrom, 4096).Fill(0x55);
        File.WriteAllBytes(DatabaseFile, bytes);

        AssertRefusedUnchanged("damaged");
    }

    [Fact]
    public void ANewerDatabaseIsReportedAndLeftAlone()
    {
        using (var saves = new SaveFolder(folder))
            saves.Database.Execute("INSERT INTO migrations (name) VALUES ('migrations/999_future.sql')");

        AssertRefusedUnchanged("newer version");
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsReported()
    {
        File.WriteAllText(DatabaseFile, "");

        var exception = Assert.Throws<StorageException>(() => new SaveFolder(Path.Combine(DatabaseFile, "saves")));

        Assert.Contains("cannot be written", exception.Message);
    }

    void AssertRefusedUnchanged(string message)
    {
        var before = File.ReadAllBytes(DatabaseFile);
        Assert.Contains(message, Assert.Throws<StorageException>(() => new SaveFolder(folder)).Message);
        Assert.Equal(before, File.ReadAllBytes(DatabaseFile));
    }
}
