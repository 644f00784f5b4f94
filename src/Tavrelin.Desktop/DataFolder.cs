using System.Security.Cryptography;
using System.Text;

namespace Tavrelin.Desktop;

/// <summary>Where the game keeps its files. While one game holds the folder, no other can.</summary>
public sealed class DataFolder : IDisposable
{
    readonly FileStream claim;

    /// <exception cref="StartupException">The folder cannot be written, or another game is using it.</exception>
    public DataFolder(string path)
    {
        try
        {
            Root = Protocol.PrivateFiles.CreateFolder(path).FullName;
            File.Create(Path.Combine(Root, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"Tavrelin cannot write to {path}; choose another folder with --data-dir.", exception);
        }

        try
        {
            claim = new FileStream(Path.Combine(Root, "game.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Another Tavrelin is already using {Root}.", exception);
        }
    }

    /// <summary>The platform's per-user data folder.</summary>
    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tavrelin");

    public string Root { get; }

    /// <summary>Each server gets its own device secret and outbox, so that none can pose as the player elsewhere.</summary>
    public string ForServer(Uri server) => Path.Combine(
        Root, "servers", Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(server.AbsoluteUri)), 0, 8));

    public void Dispose() => claim.Dispose();
}
