namespace Tavrelin.Protocol;

/// <summary>The version of the game that client and backend compare at start-up.</summary>
public static class ProtocolVersion
{
    public static string Current { get; } = typeof(ProtocolVersion).Assembly.GetName().Version!.ToString(3);
}
