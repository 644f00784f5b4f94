namespace Tavrelin.Game.Shell;

// The menu's side of the tutorial.
public sealed partial class UIManager
{
    /// <summary>The only screen that may be opened while the tutorial points at it.</summary>
    static ScreenPanel? AwaitedScreen => Stage.Find<TutorialManager>()?.AwaitedScreen;

    static bool TutorialRefuses(ScreenPanel target) => AwaitedScreen is { } awaited && awaited != target;

    /// <summary>The summon hall has no tab of its own, so the shop's leads there while the tutorial asks for it.</summary>
    void PressShopTab()
    {
        if (AwaitedScreen == gachaList)
            ShowGachaList();
        else
            ShowShop();
    }
}
