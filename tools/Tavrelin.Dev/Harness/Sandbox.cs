using Microsoft.Extensions.Time.Testing;

namespace Tavrelin.Dev;

/// <summary>A throw-away backend in memory, on a manual clock and a seed. Several games can share one.</summary>
public sealed class Sandbox : IDisposable
{
    /// <summary>A Wednesday, at noon.</summary>
    public static readonly DateTimeOffset Start = new(2030, 1, 2, 12, 0, 0, TimeSpan.Zero);

    public Sandbox(int seed = 1)
    {
        Seed = seed;
        Backend = new GameBackend(new BackendOptions
        {
            UseWorkerThread = false,
            Time = Clock,
            Random = new Random(seed),
            OnFault = (key, exception) => Faulted?.Invoke($"The backend failed on \"{key}\": {exception}"),
        });
    }

    public event Action<string>? Faulted;

    public int Seed { get; }
    public FakeTimeProvider Clock { get; } = new(Start);
    public GameBackend Backend { get; }

    public void Dispose() => Backend.Dispose();
}
