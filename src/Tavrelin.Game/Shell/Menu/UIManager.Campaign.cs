namespace Tavrelin.Game.Shell;

// The campaign's answers to the menu.
public sealed partial class UIManager
{
    partial void ListCampaignStage(int stage) => normalDungeons.Get<NormalDungeons>().ShowSubStage(stage);
}
