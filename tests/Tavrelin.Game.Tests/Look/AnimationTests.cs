/*
 * Plays the timed node animations against a simulated clock and compares scale, position, tint,
 * sprite or visibility with values worked out by hand. Each test puts its node on the shared
 * stage, moves time on through the game's wait and tick calls, and then reads the node. xUnit
 * builds a new instance for each case, so the game in the field is fresh each time and Dispose
 * ends it.
 */
using System.Numerics;

namespace Tavrelin.Game.Tests;

public sealed class AnimationTests : IDisposable
{
    // A power of two, so that frame times add up exactly.
    readonly Playtest game = new() { FrameSeconds = 1 / 64f };

    public void Dispose() => game.Dispose();

    [Fact]
    public void HidingInMidMotionLeavesNoDrift()
    {
        // Half a stroke has run when the node is hidden. Showing it starts the motion again from
        // its resting place: 0.5 s later Y is a full 20, where a kept phase would give 10.
        var node = Stage.Root.Add(new Node().Scaled(2).With(new LoopScale()).With(new MoveUpAndDown { range = 20, time = 0.5f }));
        game.Wait(0.25f);
        node.Hide();
        node.Show();

        game.Wait(0.5f);
        Assert.Equal((1.8f, 20), (node.Scale.X, node.Y));
        game.Wait(0.5f);
        Assert.Equal((2, 0), (node.Scale.X, node.Y));
    }

    [Theory]
    [InlineData(true, 75)]
    [InlineData(false, 25)]
    public void AHandGlidesOrJumpsBack(bool isMoveBack, float reach)
    {
        var hand = new MoveUpAndDown { isHandGesture = true, isRightLowerDiagonal = true, range = 100, time = 0.5f };
        hand.isMoveBack = isMoveBack;
        var node = Stage.Root.Add(new Node().With(hand));
        game.Wait(0.25f);

        // Playing again restarts from zero. After 0.5 s the hand is at 100, and the remaining
        // 0.125 s is a quarter of a stroke: gliding back gives 75, while jumping to the start and
        // setting out again gives 25.
        hand.PlayAnimation();
        game.Wait(0.625f);

        Assert.Equal(new Vector2(reach, -reach), node.Position);
    }

    [Fact]
    public void AStoppedJumpFinishesItsTurn()
    {
        var jump = Stage.Root.Add(new Node()).Attach(new Jump());
        jump.StartJump();
        game.Wait(0.25f);

        // Stopping in mid jump must not freeze or drop the node: it still reaches 10, then comes
        // down to 0.
        jump.StopJump();
        game.Wait(0.25f);
        Assert.Equal(10, jump.Node.Y);
        game.Wait(0.75f);
        Assert.Equal(0, jump.Node.Y);
    }

    [Fact]
    public void AColoredButtonRunsOnceAndGivesItsColourBack()
    {
        var pulse = Stage.Root.Add(new Node()).Attach(new ColoredButton { color2 = Color.Black, originalColor = Theme.Gold });
        pulse.SetActive();
        game.Wait(0.75f);
        // The second call comes while the first run is under way and must not restart it, so the
        // tint is that of 1.5 s of one run.
        pulse.SetActive();
        game.Wait(0.75f);
        Assert.Equal(Color.Black, pulse.Node.Tint);

        pulse.SetInactive();
        game.Tick();
        Assert.Equal(Theme.Gold, pulse.Node.Tint);
    }

    [Fact]
    public void FramesLoopAndADisablerCountsFromTheLastShowing()
    {
        var frames = Elements.All.Take(3).Select(element => GameArt.Element(element)!).ToList();
        var picture = new Picture(10).With(new SpriteAnim(new AnimSpriteSet("idle", frames))).With(new ObjectDisabler());
        Stage.Root.Add(picture);
        foreach (var frame in new[] { 0, 1, 2, 0 })
        {
            game.Tick(2);
            Assert.Same(frames[frame], picture.Sprite);
        }

        // These two seconds must not count. Measured from the first showing, the picture would
        // already be gone at 2 + 2.9 s.
        game.Wait(2);
        picture.Hidden().Show();
        game.Wait(2.9f);
        Assert.True(picture.Visible);
        game.Wait(0.2f);
        Assert.False(picture.Visible);
    }
}
