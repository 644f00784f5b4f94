namespace Tavrelin.Engine;

/// <summary>Writes files in order, away from the main thread. A killed process loses the last moment's writes.</summary>
/// <param name="failed">Told, on the writing thread, of a write that the disk refused.</param>
public sealed class DiskQueue(Action<Exception> failed) : IDisposable
{
    Task last = Task.CompletedTask;

    public void Add(Action write) => last = last.ContinueWith(_ => Attempt(write), TaskScheduler.Default);

    /// <summary>Waits for all that was added.</summary>
    public void Flush() => last.Wait();

    public void Dispose() => Flush();

    void Attempt(Action write)
    {
        try
        {
            write();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            failed(exception);
        }
    }
}
