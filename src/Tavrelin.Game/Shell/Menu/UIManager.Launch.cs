namespace Tavrelin.Game.Shell;

public sealed partial class UIManager
{
    /// <summary>Starts the battle that the run record describes. The loading panel stays until the scene changes.</summary>
    public void LoadEnemiesData()
    {
        ShowLoadingPanel();
        if (!BattleLaunch.Start())
            LoadingComplete();
    }
}
