namespace Tavrelin.Game.Shell;

// SEAM
public sealed partial class UIManager : Component
{
    public Component? currentScene;
    public MonsterData? monA;
    public int dialogShownCount;

    public void UpdateCurrencyTexts() { }

    public void UpdateStaminaText() { }

    public void UpdateQuestNoti() { }

    public void UpdateInventoryNoti() { }
}
