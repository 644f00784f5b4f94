namespace Tavrelin.Game.Economy;

/// <summary>Marks a node as belonging to the VIP offers. It has no behaviour of its own.</summary>
public sealed class VIPManager : Component;
