namespace Tavrelin.Protocol;

/// <summary>
/// The last token that the server gave this device, or this device for one account, kept across runs beside the outbox and
/// readable by its user only, as the device secret is. It resumes a lost connection; and a sign-in shows it, to learn
/// whether another game has played the account since the outbox was filled, and to open the account that the device played.
/// </summary>
sealed class LastToken
{
    readonly string? path;
    string? value;

    /// <param name="path">Where the token is kept; null keeps it in memory.</param>
    public LastToken(string? path)
    {
        this.path = path;
        if (path is null)
            return;
        value = File.Exists(path) ? File.ReadAllText(path).Trim() : null;
        if (value == "")
            value = null;
    }

    /// <summary>The device's last token, whichever account it was of.</summary>
    public static LastToken OfDevice(string? folder) =>
        new(folder is null ? null : Path.Combine(PrivateFiles.CreateFolder(folder).FullName, "last.token"));

    public string? Value
    {
        get => value;
        set
        {
            this.value = value;
            if (path is null || value is null)
                return;

            // A token cut short would only read as unknown, but a whole one is worth the rename.
            using (var file = PrivateFiles.Open(path + ".new", FileMode.Create, FileAccess.Write))
                file.Write(System.Text.Encoding.ASCII.GetBytes(value));
            File.Move(path + ".new", path, overwrite: true);
        }
    }
}
