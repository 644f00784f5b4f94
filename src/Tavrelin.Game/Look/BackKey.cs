namespace Tavrelin.Game.Look;

/// <summary>For a page that lies over a screen: while its button is shown, the back key presses it and goes no further.</summary>
public sealed class BackKey : Component, IBackHandler
{
    bool IBackHandler.OnBack()
    {
        ((Button)Node).Clicked?.Invoke();
        return true;
    }
}
