namespace Tavrelin.Game.Shell;

// SEAM: the badges of the quest tab (navMenu[1].Badge) and the monster tab (navMenu[0].Badge).
public sealed partial class UIManager
{
    public void UpdateQuestNoti() { }

    public void UpdateInventoryNoti() { }
}
