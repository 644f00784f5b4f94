namespace Tavrelin.Engine.Tests;

/// <summary>Gives each test a stage of its own, on a manual clock.</summary>
public abstract class StageTest : IDisposable
{
    protected StageTest()
    {
        TheStage = new Stage(new(ContentFolder.Find()) { Seed = 1 });
        Stage.Log.Written += Logged.Add;
    }

    protected Stage TheStage { get; }
    protected List<LogEntry> Logged { get; } = [];

    public void Dispose()
    {
        TheStage.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Tick(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            TheStage.Tick(1 / 60f);
    }

    /// <summary>Presses at the first point, moves through the rest and releases at the last.</summary>
    protected void Gesture(params Vector2[] path)
    {
        Stage.Input.FeedPress(path[0]);
        foreach (var point in path)
            Stage.Input.FeedMove(point);
        Stage.Input.FeedRelease(path[^1]);
        Tick(2);
    }
}
