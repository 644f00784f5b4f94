/*
 * Prepares the game before each test of a derived class and disposes of it afterwards. The
 * properties ask the playtest again on each access instead of keeping a reference, so they still
 * fit after a test restarts the game.
 */
namespace Tavrelin.Game.Tests;

/// <summary>A new player, signed in. The scenes are empty, so that only the services are under test.</summary>
public abstract class SignedInGame : IDisposable
{
    protected const string Battle = "gameplay 2";

    protected SignedInGame()
    {
        Game.SignIn();
        foreach (var scene in new[] { "launchScene", "main", "storyScene", Battle, "reward3", "arenaResult", "elsewhere" })
            Stage.Scenes.Define(scene, () => new Node());
        // Starting in a scene that no test waits for makes a later scene change visible.
        Game.Load("elsewhere");
    }

    protected Playtest Game { get; } = new() { FrameSeconds = 0.1f };

    protected BackendManager Backend => Game.Get<BackendManager>();

    protected PersistentData RunRecord => Game.Get<PersistentData>();

    protected PlayerData Player => Game.PlayerData;

    protected int DialogsShown => Game.All<ErrorDialog>().Count;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void CloseDialog() => Game.Wait(1).Click(Game.Find<ErrorDialog>().Button);
}
