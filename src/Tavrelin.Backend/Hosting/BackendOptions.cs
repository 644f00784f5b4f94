namespace Tavrelin.Backend.Hosting;

/// <summary>What a backend is handed by its host.</summary>
public sealed record BackendOptions
{
    /// <summary>The folder of the database; null keeps the database in memory.</summary>
    public string? Folder { get; init; }

    /// <summary>False applies each event inside its send, on the caller's thread, which makes a run repeatable.</summary>
    public bool UseWorkerThread { get; init; } = true;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public Random Random { get; init; } = new();

    public BackendLimits Limits { get; init; } = new();

    /// <summary>The rounds by which a new password is hashed; a stored hash keeps its own. Fewer only make tests quicker.</summary>
    public int PasswordRounds { get; init; } = Secrets.DefaultRounds;

    /// <summary>Told, while the backend starts, what an upgrade of the save does and how long it took.</summary>
    public Action<string> OnUpgrade { get; init; } = Console.Error.WriteLine;

    /// <summary>Told, on the backend's thread, when a handler fails other than by refusing. The event was undone.</summary>
    public Action<string, Exception> OnFault { get; init; } =
        (key, exception) => Console.Error.WriteLine($"The backend failed on \"{key}\": {exception}");
}
