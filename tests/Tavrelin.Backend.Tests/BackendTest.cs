namespace Tavrelin.Backend.Tests;

/// <summary>Gives each test an empty backend of its own.</summary>
public abstract class BackendTest : IDisposable
{
    protected readonly TestBackend backend = new();

    public void Dispose() => backend.Dispose();
}
