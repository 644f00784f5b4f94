namespace Tavrelin.Game;

/// <summary>Short names for what nearly every screen talks to. They are in scope throughout the game.</summary>
static class Hubs
{
    public static BackendManager Backend => BackendManager.instance;

    public static PlayerData Player => Backend.playerData;

    /// <summary>What one scene leaves for the next: the battle to fight, its result and the way back.</summary>
    public static PersistentData RunRecord => PersistentData.instance;

    /// <summary>Exists in the menu scene only. Code that may outlive the menu asks <c>Stage.Find</c>.</summary>
    public static UIManager Menu => UIManager.instance;
}
