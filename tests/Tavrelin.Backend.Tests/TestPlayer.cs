using System.Security.Cryptography;
using System.Text;

namespace Tavrelin.Backend.Tests;

/// <summary>One game's connection to a <see cref="TestBackend"/>. Attributes are given as anonymous objects.</summary>
public sealed class TestPlayer
{
    readonly TestBackend backend;

    internal TestPlayer(TestBackend backend, string device)
    {
        this.backend = backend;
        Transport = backend.Host.Connect();
        var folder = backend.Folder is null ? null : Path.Combine(backend.Folder, device);
        Client = new BackendClient(Transport, folder, deviceSecret: SecretOf(device));
        Client.Pushed += Pushes.Add;
    }

    public LocalTransport Transport { get; }

    public BackendClient Client { get; }

    public string Id => Client.PlayerId!;

    /// <summary>The pushes delivered so far; <see cref="Settle"/> delivers those on their way.</summary>
    public List<ScriptData> Pushes { get; } = [];

    /// <summary>The "player_Data" of the last sign-in.</summary>
    public ScriptData Login { get; private set; } = new();

    /// <summary>The player document of the last sign-in.</summary>
    public ScriptData PlayerData => Login.RequireObject("playerData");

    /// <summary>A device's secret, as random-looking as the game's own, and the same for the same name.</summary>
    public static string SecretOf(string device) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(device)));

    public static ServerEvent Event(string key, object? attributes = null)
    {
        var serverEvent = new ServerEvent(key);
        serverEvent.Attributes.Merge(ScriptData.From(attributes ?? new ScriptData()));
        return serverEvent;
    }

    /// <summary>Signs in (again) by device, and returns this player with a fresh <see cref="Login"/>.</summary>
    public TestPlayer SignIn()
    {
        Login = Succeeded(Await(Client.SignInWithDevice)).RequireObject("data").RequireObject("player_Data");
        return this;
    }

    public Reply Send(string key, object? attributes = null) => Await(done => Client.Send(Event(key, attributes), done));

    /// <summary>Sends an event that must succeed, and returns its script data.</summary>
    public ScriptData Ok(string key, object? attributes = null) => Succeeded(Send(key, attributes));

    /// <summary>Sends an event that must succeed, and returns the object under its "data".</summary>
    public ScriptData Data(string key, object? attributes = null) => Ok(key, attributes).RequireObject("data");

    /// <summary>Sends an event that must be refused and change nothing, and returns the reason.</summary>
    public string Refused(string key, object? attributes = null)
    {
        var before = backend.Snapshot();
        var reply = Send(key, attributes);
        Assert.True(reply.HasErrors, $"\"{key}\" was not refused: {reply}");
        Assert.Equal(before, backend.Snapshot());
        return reply.Errors.RequireString(reply.Errors.Keys[0]);
    }

    /// <summary>Saves some keys of the player document.</summary>
    public void Save(object playerData) => Ok("Save_Data", new { playerData });

    /// <returns>The new monster's id.</returns>
    public string AddMonster(string shortCode, int level = 1) => Read(player => player.Monsters.Add(shortCode, level).Id);

    /// <summary>Changes the player's stored state directly.</summary>
    public void Arrange(Action<Player> change) => backend.Host.Run(Id, context => change(context.Player));

    public T Read<T>(Func<Player, T> read) => backend.Host.Run(Id, context => read(context.Player));

    public Reply Await(Action<Action<Reply>> request)
    {
        Reply? reply = null;
        request(answer => reply = answer);
        Settle();
        return reply ?? throw new InvalidOperationException("No reply came.");
    }

    /// <summary>Runs enough frames for any exchange to end.</summary>
    public void Settle()
    {
        for (var frame = 0; frame < 4; frame++)
            Client.Pump();
    }

    static ScriptData Succeeded(Reply reply)
    {
        Assert.False(reply.HasErrors, reply.ToString());
        return reply.Data;
    }
}
