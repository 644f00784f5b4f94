namespace Tavrelin.Protocol;

/// <summary>The backend's answer to one event: errors, or script data. The one that is absent is an empty object.</summary>
public sealed class Reply(ScriptData? data = null, ScriptData? errors = null)
{
    public bool HasErrors => Errors.Count > 0;

    public ScriptData Errors { get; } = errors ?? new();

    /// <summary>The script data. Many events nest their payload once more, under the key "data".</summary>
    public ScriptData Data { get; } = data ?? new();

    public static Reply Failure(string key, string reason) => new(errors: new ScriptData { [key] = reason });

    public override string ToString() => HasErrors ? $"errors {Errors}" : Data.ToJson();
}
