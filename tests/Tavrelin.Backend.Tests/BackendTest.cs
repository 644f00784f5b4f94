namespace Tavrelin.Backend.Tests;

/// <summary>Gives each test an empty backend of its own.</summary>
public abstract class BackendTest : IDisposable
{
    protected readonly TestBackend backend;

    protected BackendTest(BackendLimits? limits = null) => backend = new TestBackend(limits: limits);

    public void Dispose() => backend.Dispose();
}
