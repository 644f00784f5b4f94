namespace Tavrelin.Engine;

public enum LogKind
{
    Message,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogKind Kind, string Text, string StackTrace);

/// <summary>The game's diagnostic messages. It keeps nothing: whoever cares listens.</summary>
public sealed class Log
{
    bool isWriting;

    public event Action<LogEntry>? Written;

    public void Message(string text) => Write(new(LogKind.Message, text, ""));

    public void Warning(string text) => Write(new(LogKind.Warning, text, ""));

    public void Error(string text) => Write(new(LogKind.Error, text, ""));

    public void Exception(Exception exception) =>
        Write(new(LogKind.Exception, $"{exception.GetType()}: {exception.Message}", exception.StackTrace ?? ""));

    void Write(LogEntry entry)
    {
        // A listener that logs would otherwise hear itself for ever.
        if (isWriting)
            return;
        isWriting = true;
        try
        {
            Written?.Invoke(entry);
        }
        finally
        {
            isWriting = false;
        }
    }
}
