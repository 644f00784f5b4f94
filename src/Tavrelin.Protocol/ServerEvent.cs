namespace Tavrelin.Protocol;

/// <summary>One request to the backend: <c>new ServerEvent("addGems").With("amount", 5).Durable()</c>.</summary>
public sealed class ServerEvent(string key)
{
    public string Key { get; } = key;

    public ScriptData Attributes { get; } = new();

    public bool IsDurable { get; private set; }

    public ServerEvent With(string name, string? value) => Set(name, value);

    public ServerEvent With(string name, int value) => Set(name, value);

    public ServerEvent With(string name, IEnumerable<string> value) => Set(name, value);

    public ServerEvent With(string name, IEnumerable<int> value) => Set(name, value);

    public ServerEvent With(string name, ScriptData value) => Set(name, value);

    /// <summary>Keeps the event in the outbox until it is answered. The backend applies it once.</summary>
    public ServerEvent Durable()
    {
        IsDurable = true;
        return this;
    }

    ServerEvent Set(string name, object? value)
    {
        Attributes[name] = value;
        return this;
    }
}
