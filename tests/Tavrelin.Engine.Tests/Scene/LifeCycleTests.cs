/*
 * Pins down the order and timing of component moments, scene changes, service lifetimes and
 * routines. Witness components write their moments into one shared list, which After clears before
 * an action and reads right after it, so what it returns happened within that call. Scene loads
 * and waits complete in Tick, which moves the clock by a sixtieth of a second a frame.
 */
using System.Runtime.CompilerServices;

namespace Tavrelin.Engine.Tests;

public sealed class LifeCycleTests : StageTest
{
    readonly List<string> moments = [];

    [Fact]
    public void MomentsAreSynchronousAndRunParentsFirst()
    {
        // The parent is hidden when it is added, which keeps creation apart from the first
        // showing.
        var parent = new Node().With(new Witness("a", moments)).Holding(new Node().With(new Witness("b", moments))).Hidden();

        Assert.Equal("a created, b created", After(() => Stage.Root.Add(parent)));
        // The started moments wait until the whole subtree is shown. Like the first ones they come
        // once: the second Show below brings only the shown moments.
        Assert.Equal("a first, a shown, b first, b shown, a started, b started", After(parent.Show));
        Assert.Equal("a hidden, b hidden", After(parent.Hide));
        Assert.Equal("a shown, b shown", After(parent.Show));
        // A node that is still shown is hidden before it is destroyed, and destroying it again
        // does nothing.
        Assert.Equal("a hidden, b hidden, a destroyed, b destroyed", After(parent.Destroy));
        Assert.Equal("", After(parent.Destroy));
    }

    [Fact]
    public void ASceneChangeTakesTheScenesServicesAndLeavesTheRest()
    {
        var lasting = Stage.Root.Add(new Node());
        var witness = new Witness("a", moments);
        Stage.Scenes.Define("one", () => new Node().With(witness));
        Stage.Scenes.Define("two", () => new Node());
        Stage.Scenes.Load("one");
        Tick();
        Stage.Register(witness);

        Stage.Scenes.Load("two");
        // Load only asks for the change. The old scene and its service stay until the next Tick.
        Assert.Same(witness, Stage.Find<Witness>());
        Tick();

        Assert.Null(Stage.Find<Witness>());
        Assert.True(lasting.IsShown);
    }

    [Fact]
    public void AServiceOfAGoneSceneIsNoLongerHeld()
    {
        // The factory makes the witness itself, since one captured from this test could stay
        // reachable.
        Stage.Scenes.Define("one", () => new Node().With(new Witness("a", moments)));
        Stage.Scenes.Define("two", () => new Node());
        var service = LoadAndRegister("one");

        Stage.Scenes.Load("two");
        Tick();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(service.IsAlive);
    }

    [Fact]
    public void ARoutineRunsAtOnceWaitsExactlyAndNests()
    {
        var node = Stage.Root.Add(new Node());
        List<long> frames = [];
        node.Run(Steps());
        Tick(100);

        // The routine starts within Run at frame 0, waits one frame, then 30 for half a second.
        // The condition that already holds costs no frame, hence 31 twice; the nested 0.1 seconds
        // add 6.
        Assert.Equal([0, 1, 31, 31, 37, 50], frames);

        IEnumerable<Wait> Steps()
        {
            Wait[] waits = [Wait.Frame, Wait.Seconds(0.5f), Wait.Until(() => true), Wait.For([Wait.Seconds(0.1f)])];
            foreach (var wait in waits.Append(Wait.Until(() => Stage.Frame == 50)))
            {
                frames.Add(Stage.Frame);
                yield return wait;
            }
            frames.Add(Stage.Frame);
        }
    }

    [Fact]
    public void ARoutineEndsByItsHandleWithItsHiddenOwnerOrByItsOwnException()
    {
        var (kept, hidden) = (Stage.Root.Add(new Node()), Stage.Root.Add(new Node()));
        kept.After(0.1f, () => moments.Add("stopped")).Stop();
        hidden.After(0.1f, () => moments.Add("hidden"));
        kept.After(0.1f, () => throw new InvalidOperationException("boom"));
        kept.After(0.1f, () => moments.Add("kept"));
        // Hiding ends the routine for good. Showing the node again does not resume it, though 20
        // frames are well past the 6 that it waits for.
        hidden.Hide();
        hidden.Show();
        Tick(20);

        Assert.Equal(["kept"], moments);
        // The exception ends its own routine and goes to the log, while the one started after it
        // on the same node still runs.
        Assert.Equal("System.InvalidOperationException: boom", Assert.Single(Logged).Text);
    }

    string After(Action action)
    {
        moments.Clear();
        action();
        return string.Join(", ", moments);
    }

    // Apart, so that no local of the test's own frame holds the service.
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference LoadAndRegister(string scene)
    {
        Stage.Scenes.Load(scene);
        Tick();
        var service = Stage.Scenes.Current!.Descendants<Witness>().Single();
        Stage.Register(service);
        return new(service);
    }

    sealed class Witness(string name, List<string> moments) : Component
    {
        protected override void OnCreated() => moments.Add($"{name} created");
        protected override void OnFirstShown() => moments.Add($"{name} first");
        protected override void OnShown() => moments.Add($"{name} shown");
        protected override void OnStarted() => moments.Add($"{name} started");
        protected override void OnHidden() => moments.Add($"{name} hidden");
        protected override void OnDestroyed() => moments.Add($"{name} destroyed");
    }
}
