/*
 * Checks that the lessons of the arena and the tower leave the player one way on. The first test
 * opens a lesson step and looks for reachable buttons under the message box or the pointing hand;
 * the second follows the tower's lesson until a click on its message closes it.
 */
namespace Tavrelin.Game.Tests;

/// <summary>The arena's and the tower's lessons, on the screens that they point at.</summary>
public sealed class ModeLessonTests : GameTest
{
    [Theory]
    [InlineData("arena", 1)]
    [InlineData("arena", 2)]
    [InlineData("tower", 1)]
    public void NothingButTheTargetCanBePressedUnderTheBoxOrTheHand(string group, int step)
    {
        var tutorial = TutorialModeShowcases.Follow(game, group, step);
        var (box, tip) = (tutorial.tutorialBox, tutorial.PointerTip);
        List<Area> covered = [.. new Node[] { box.MessagePanel, box.Pointer }.Where(part => part.IsShown).Select(Bounds)];
        Assert.NotEmpty(covered);

        // A button counts as a fault only if it can be reached, overlaps the box or the hand and
        // does not contain the pointer's tip. Without a tip, no button is exempt.
        var under = game.All<Button>().Where(game.CanReach)
            .Where(button => covered.Any(area => area.Overlaps(Bounds(button))))
            .Where(button => tip is not { } point || !Bounds(button).Contains(point));
        Assert.Empty(under.Select(button => button.Name ?? button.GetType().Name));
    }

    [Fact]
    public void TheTowersLessonTakesTheBottomBarAwayUntilItIsClosed()
    {
        var tutorial = TutorialModeShowcases.Follow(game, "tower", 1);
        var tab = game.Find<NavTab>();
        Assert.False(game.CanReach(tab));

        game.Click(tutorial.tutorialBox.Message.WorldCenter).Wait(1);
        Assert.False(tutorial.tutorialBox.Visible);
        Assert.True(game.Menu.IsCurrent(game.Menu.towerMode));
        Assert.True(game.CanReach(tab));
    }

    static Area Bounds(Node node) => node.WorldBounds;
}
