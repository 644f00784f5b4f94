namespace Tavrelin.Game.Shell;

// The menu's side of the arena.
public sealed partial class UIManager
{
    public ArenaHistory RaidHistory => View.Get<ArenaHistory>() ?? View.Attach(new ArenaHistory());
}
