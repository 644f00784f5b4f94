namespace Tavrelin.Game.Shell;

// The menu's side of the tutorial.
public sealed partial class UIManager
{
    partial void AddTutorial() => View.Add(new TutorialManager().View);

    partial void GetScreenAwaitedByTutorial(ref ScreenPanel? screen) => screen = Stage.Find<TutorialManager>()?.AwaitedScreen;

    partial void RunHomeTutorial() => mainPage.Find<MainPage>()?.RunTutorial();

    /// <summary>The summon hall has no tab of its own, so the shop's leads there while the tutorial asks for it.</summary>
    void PressShopTab()
    {
        if (Stage.Find<TutorialManager>()?.AwaitedScreen == gachaList)
            ShowGachaList();
        else
            ShowShop();
    }
}
