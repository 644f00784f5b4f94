using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Tavrelin.Protocol;

/// <summary>
/// One account's unanswered durable events, and the last token that this device was given for the account, by which the
/// server tells whether another game has played it since they were added. On disk the events are a journal, a line for each
/// event added and each one answered. A line is handed to the system before the event is sent, without waiting for the
/// disk, so it outlives a killed process.
/// </summary>
sealed class Outbox : IDisposable
{
    const char Added = '+';
    const char Answered = '-';
    const string Journal = ".log", TokenFile = ".token";

    readonly List<ClientMessage> waiting = [];
    readonly FileStream? journal;

    public Outbox(string? folder, string account)
    {
        if (folder is null)
        {
            Token = new LastToken(null);
            return;
        }

        // The account's id comes from the backend, so it is hashed rather than trusted as a file name.
        var name = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(account)), 0, 12);
        var path = Path.Combine(FolderIn(folder), name + Journal);
        Token = new LastToken(Path.ChangeExtension(path, TokenFile));
        if (File.Exists(path))
            Replay(File.ReadAllLines(path));
        journal = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        journal.Seek(0, SeekOrigin.End);
    }

    public IReadOnlyList<ClientMessage> Waiting => waiting;

    /// <summary>The last token of the account that this device was given.</summary>
    public LastToken Token { get; }

    /// <summary>The tokens of the accounts whose outboxes in the folder hold events, loaded or not.</summary>
    public static IEnumerable<string> TokensOfWaiting(string folder) =>
        new DirectoryInfo(FolderIn(folder)).EnumerateFiles("*" + Journal)
            .Where(file => file.Length > 0)
            .Select(file => new LastToken(Path.ChangeExtension(file.FullName, TokenFile)).Value)
            .OfType<string>();

    public void Add(ClientMessage message)
    {
        waiting.Add(message);
        Append(Added + Json.Write(message));
    }

    public void Remove(string id)
    {
        if (waiting.RemoveAll(message => message.Id == id) == 0)
            return;
        if (waiting.Count == 0)
            journal?.SetLength(0);
        else
            Append(Answered + id);
    }

    public void Dispose() => journal?.Dispose();

    static string FolderIn(string folder) => PrivateFiles.CreateFolder(Path.Combine(folder, "outbox")).FullName;

    // The line break comes first, so that a line cut short by a crash cannot swallow the next one.
    void Append(string line) => journal?.Write(Encoding.UTF8.GetBytes('\n' + line));

    void Replay(string[] lines)
    {
        foreach (var line in lines)
        {
            if (line.StartsWith(Answered))
                waiting.RemoveAll(message => message.Id == line[1..]);
            else if (line.StartsWith(Added) && Parse(line[1..]) is { } message)
                waiting.Add(message);
        }
    }

    static ClientMessage? Parse(string json)
    {
        try
        {
            return Json.Read<ClientMessage>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
