using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;

namespace Tavrelin.Dev;

/// <summary>Something went wrong in a game under test.</summary>
public sealed class PlaytestException(string message) : Exception(message);

/// <summary>
/// The real game on the real backend, without a window, a frame at a time. A logged error or exception, a missing term, an
/// unlisted sample and a crash in a reply handler or in the backend all end the run, unless <see cref="Tolerate"/> allows them.
/// </summary>
public sealed partial class Playtest : IDisposable
{
    static readonly TermSamples Samples = new(ContentFolder.Find());

    readonly bool ownsSandbox;
    readonly string device;
    readonly List<string> faults = [];
    readonly List<string> tolerated = [];

    /// <summary>A game whose services run, with nobody signed in and no scene loaded.</summary>
    /// <param name="sandbox">A backend shared with other games. Its clock then moves only when the caller moves it.</param>
    /// <param name="device">The same name is the same device, and so the same account.</param>
    public Playtest(int seed = 1, Sandbox? sandbox = null, string device = "device")
    {
        ownsSandbox = sandbox is null;
        Sandbox = sandbox ?? new Sandbox(seed);
        Sandbox.Faulted += faults.Add;
        this.device = device;
        Boot();
    }

    public Sandbox Sandbox { get; }
    public Settings Settings { get; } = new();
    public FakeDevice Device { get; } = new();
    public List<LogEntry> Log { get; } = [];
    public Stage Stage { get; private set; } = null!;
    public Wire Wire { get; private set; } = null!;
    public BackendClient Client { get; private set; } = null!;
    public float FrameSeconds { get; set; } = 1 / 60f;

    /// <summary>What a frame is. The benchmark also draws and times it.</summary>
    public Action<Playtest> RunFrame { get; set; } = game => game.Stage.Tick(game.FrameSeconds);

    /// <summary>The game's own copy of the player document.</summary>
    public PlayerData PlayerData => Get<BackendManager>().playerData;

    public string Scene => Active(() => Stage.Scenes.CurrentName);

    public T Get<T>() where T : class => Active(Stage.Get<T>);

    /// <summary>Lets faults whose text contains this pass.</summary>
    public void Tolerate(string text) => tolerated.Add(text);

    /// <summary>Signs in by device and reads the login document, as the launch screen would.</summary>
    public Playtest SignIn()
    {
        LoginDocument.Read(SignInOnly().Data.RequireObject("data"));
        return Settle();
    }

    /// <summary>Changes the player's stored state. The game sees it at the next <see cref="SignIn"/> or request.</summary>
    public Playtest Arrange(Action<Player> change)
    {
        if (Client.PlayerId is null)
            SignInOnly();
        Sandbox.Backend.Run(Client.PlayerId, context => change(context.Player));
        return this;
    }

    /// <summary>Reads the player's stored state.</summary>
    public T Stored<T>(Func<Player, T> read) => Sandbox.Backend.Run(Client.PlayerId, context => read(context.Player));

    /// <summary>Loads a scene at once, without a fade.</summary>
    public Playtest Load(string scene)
    {
        Stage.Activate();
        Stage.Scenes.Load(scene);
        return Tick();
    }

    /// <summary>Ends the game as a crash would, and starts it again on the same device, signed out and without a scene.</summary>
    public Playtest Restart()
    {
        Shut();
        Boot();
        return this;
    }

    public Playtest Tick(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            RunFrame(this);
            ThrowOnFault();
        }
        return this;
    }

    public Playtest Wait(float seconds) => Tick((int)MathF.Ceiling(seconds / FrameSeconds));

    public Playtest WaitUntil(
        Func<bool> condition, float limit = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = 0f; !Active(condition); waited += FrameSeconds)
        {
            if (waited > limit)
            {
                var shown = string.Join(" | ", Texts);
                throw new PlaytestException($"Waited {limit} s in vain for {what}, in \"{Scene}\" showing: {shown}");
            }
            Tick();
        }
        return this;
    }

    /// <summary>Runs until every request has its reply.</summary>
    public Playtest Settle() => Tick().WaitUntil(() => Client.IsIdle);

    /// <summary>Runs until that scene is loaded and its cover has cleared.</summary>
    public Playtest WaitForScene(string scene, float limit = 60) =>
        WaitUntil(() => Scene == scene && !Initiate.isLoading, limit, $"the scene \"{scene}\"");

    /// <summary>Moves the date on, with no game time passing.</summary>
    public Playtest Advance(TimeSpan time)
    {
        Sandbox.Clock.Advance(time);
        return this;
    }

    public void ThrowOnFault()
    {
        if (faults.Count == 0)
            return;
        var found = faults.Distinct().Where(fault => !tolerated.Exists(fault.Contains)).ToList();
        faults.Clear();
        if (found.Count > 0)
            throw new PlaytestException(string.Join('\n', found));
    }

    public void Dispose()
    {
        Shut();
        Sandbox.Faulted -= faults.Add;
        if (ownsSandbox)
            Sandbox.Dispose();
    }

    T Active<T>(Func<T> read)
    {
        Stage.Activate();
        return read();
    }

    Reply SignInOnly()
    {
        Reply? reply = null;
        Client.SignInWithDevice(answer => reply = answer);
        WaitUntil(() => reply is not null);
        return reply!.HasErrors ? throw new PlaytestException($"The sign-in failed: {reply}") : reply;
    }

    void Boot()
    {
        var content = ContentFolder.Find();
        Stage = new Stage(new(content) { Settings = Settings, Clock = Sandbox.Clock, Seed = Sandbox.Seed });
        Wire = new Wire(Sandbox.Backend.Connect(), Sandbox.Clock);
        Client = new BackendClient(Wire, deviceSecret: Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(device))));
        Client.HandlerFailed += failure => faults.Add($"A reply handler failed: {failure}");
        Stage.Localization.TermMissing += term => faults.Add($"There is no term \"{term}\".");
        Stage.Localization.SampleFilled += (term, sample) =>
        {
            if (!Samples.Of(term).Contains(sample))
                faults.Add($"{TermSamples.File} does not list \"{sample}\" for \"{term}\".");
        };
        Stage.Log.Written += entry =>
        {
            Log.Add(entry);
            if (entry.Kind is LogKind.Error or LogKind.Exception)
                faults.Add($"{entry.Text}\n{entry.StackTrace}".TrimEnd());
        };
        if (ownsSandbox)
            Stage.Receiving += () => Sandbox.Clock.Advance(TimeSpan.FromSeconds(Stage.DeltaTime));
        Device.Register();
        GameApp.StartServices(Stage, Client, new Mixer(content));
    }

    void Shut()
    {
        // The connection goes first, so that nothing is saved on the way out.
        Wire.Transport.Disconnect();
        Stage.Dispose();
        Client.Dispose();
    }
}
