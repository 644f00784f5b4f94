namespace Tavrelin.Game.Shell;

public sealed partial class UIManager
{
    /// <summary>Starts the battle that the run record describes. The loading panel stays until the scene changes.</summary>
    public void LoadEnemiesData()
    {
        // The entry would be paid for a battle that another fade has forestalled.
        if (Initiate.IsLeaving)
            return;
        ShowLoadingPanel();
        if (BattleLaunch.Start())
            loadingPanel.IsFinal = true;
        else
            LoadingComplete();
    }
}
