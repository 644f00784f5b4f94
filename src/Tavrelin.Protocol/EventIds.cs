using System.Globalization;

namespace Tavrelin.Protocol;

/// <summary>
/// The ids of the game's events, which grow with time and never go back, not even when the device's clock does: the backend
/// takes a game's events to come in the order of their ids, and takes one at or below the latest of them that it let go as
/// applied long ago. The time of the latest is kept across runs, at each sign-in and as the client closes.
/// </summary>
sealed class EventIds
{
    readonly string? path;
    DateTimeOffset latest;

    /// <param name="folder">Where the time of the latest id is kept; null keeps it in memory.</param>
    public EventIds(string? folder)
    {
        if (folder is null)
            return;
        path = Path.Combine(PrivateFiles.CreateFolder(folder).FullName, "last.id");
        if (File.Exists(path)
            && long.TryParse(File.ReadAllText(path).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var kept))
        {
            latest = DateTimeOffset.FromUnixTimeMilliseconds(kept);
        }
    }

    /// <summary>An id later than every one before; a millisecond later than the last, if the clock has not moved on.</summary>
    public string Next()
    {
        var now = DateTimeOffset.UtcNow;
        latest = now > latest ? now : latest.AddMilliseconds(1);
        return Guid.CreateVersion7(latest).ToString("N");
    }

    public void Keep()
    {
        if (path is null)
            return;
        using (var file = PrivateFiles.Open(path + ".new", FileMode.Create, FileAccess.Write))
            file.Write(System.Text.Encoding.ASCII.GetBytes(latest.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture)));
        File.Move(path + ".new", path, overwrite: true);
    }
}
