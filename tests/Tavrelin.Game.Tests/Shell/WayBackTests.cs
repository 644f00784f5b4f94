using System.Reflection;

namespace Tavrelin.Game.Tests;

public sealed class WayBackTests
{
    // Home has no parent, the wheel only lies over a screen, and the two sequences leave by themselves.
    static readonly string[] Exempt = ["mainPage", "wheelScene", "evolveAnimate", "fuseAnimate"];

    [Fact]
    public void TheBackKeyLeavesEveryScreenThatHasContent()
    {
        using var game = new Playtest().AsVeteran().OpenMenu(menu => menu.screenCanvas.Hide());
        var menu = game.Menu;
        var filled = typeof(UIManager).Assembly.GetTypes().SelectMany(type => type.GetCustomAttributes<MenuScreenAttribute>());
        foreach (var name in filled.Select(screen => screen.Screen).Except(Exempt))
        {
            menu.FadeOutAndFadeIn(menu.currentScene, menu.Screens.Single(screen => screen.Name == name));
            game.Tick(2).Back().Tick(2);
            Assert.NotEqual(name, menu.currentScene!.Name);
        }
    }
}
