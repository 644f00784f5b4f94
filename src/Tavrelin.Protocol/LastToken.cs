namespace Tavrelin.Protocol;

/// <summary>
/// The last resume token that the server gave this device, kept across runs beside the outbox and readable by its user only,
/// as the device secret is. It resumes nothing by itself: a sign-in shows it, to learn whether another game has played the
/// account since the outbox was filled.
/// </summary>
sealed class LastToken
{
    readonly string? path;
    string? value;

    /// <param name="folder">Where the token is kept; null keeps it in memory.</param>
    public LastToken(string? folder)
    {
        if (folder is null)
            return;
        path = Path.Combine(PrivateFiles.CreateFolder(folder).FullName, "last.token");
        value = File.Exists(path) ? File.ReadAllText(path).Trim() : null;
        if (value == "")
            value = null;
    }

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
