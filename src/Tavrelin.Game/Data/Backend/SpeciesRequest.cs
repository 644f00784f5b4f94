namespace Tavrelin.Game.Data;

/// <summary>One request for a species' data, so that each caller waits for its own reply and nobody else's.</summary>
public sealed class SpeciesRequest
{
    public bool IsDone { get; internal set; }

    /// <summary>True once the monster has been filled.</summary>
    public bool Succeeded { get; internal set; }
}
