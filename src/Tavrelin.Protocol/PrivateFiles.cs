namespace Tavrelin.Protocol;

/// <summary>
/// Folders and files that their owner alone may read: the saves hold addresses, password hashes and secrets. Windows gives
/// a user's own folders to that user already.
/// </summary>
public static class PrivateFiles
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates a folder, and any missing above it, each for its owner alone. One that exists keeps its mode.</summary>
    public static DirectoryInfo CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            return Directory.CreateDirectory(path);

        // The system's own call gives the mode to the last folder only.
        Stack<string> missing = [];
        for (var folder = Path.GetFullPath(path); !Directory.Exists(folder); folder = Path.GetDirectoryName(folder)!)
            missing.Push(folder);
        while (missing.TryPop(out var folder))
            Directory.CreateDirectory(folder, OwnerOnly | UnixFileMode.UserExecute);
        return new DirectoryInfo(path);
    }

    /// <summary>Opens a file, which is created for its owner alone.</summary>
    public static FileStream Open(string path, FileMode mode, FileAccess access, FileShare share = FileShare.Read)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        return new FileStream(path, options);
    }

    /// <summary>Takes every right but its owner's from a file made before these rules, if there is one.</summary>
    public static void Restrict(string path)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(path) && (File.GetUnixFileMode(path) & ~OwnerOnly) != 0)
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) & OwnerOnly);
    }
}
