namespace Tavrelin.Game.Social;

/// <summary>Marks the earlier arena's lobby. It has no behaviour.</summary>
public sealed class ArenaLobby : Component;
