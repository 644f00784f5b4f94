namespace Tavrelin.Game.Tests;

/// <summary>Gives each test a game of its own, with its own backend.</summary>
public abstract class GameTest : IDisposable
{
    protected readonly Playtest game = new();

    public void Dispose() => game.Dispose();
}
