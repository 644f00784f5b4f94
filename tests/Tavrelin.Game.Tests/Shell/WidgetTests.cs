/*
 * Plays touch input and timed motion on single widgets: a long press inside a scroll view, a
 * snapping carousel and the advertisement scene. Each is put on the stage or loaded, driven for a
 * set time, and judged by the callbacks it made or the place where it came to rest.
 */
namespace Tavrelin.Game.Tests;

public sealed class WidgetTests
{
    /// <summary>
    /// Holding still for 0.5 seconds is a tap, for 0.9 a long press. A move of 60 cancels the tap
    /// but not the long press; one of 300 cancels both.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 0, "tap")]
    [InlineData(0.9f, 0, 0, "long")]
    [InlineData(0.2f, 0, 60, "")]
    [InlineData(0.9f, 0, 60, "long")]
    [InlineData(0.9f, 300, 0, "")]
    public void APressIsATapALongPressOrADrag(float seconds, float x, float y, string expected)
    {
        using var game = new Playtest();
        var heard = "";
        var press = new LongPress(200, 200) { onClick = () => heard += "tap", onLongPress = () => heard += "long" };
        // The content is 1,100 high in a view of 200, so there is room to scroll and the drag
        // competes with the press.
        Stage.Root.Add(new ScrollView(800, 200, new Column(0, press, new Node(200, 900))));
        game.Press(default).MoveTo(new(x, y)).Wait(seconds).Release(new(x, y)).Wait(1);
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void TheCarouselFollowsSwipesRestsOnPagesAndMovesOnByItself()
    {
        using var game = new Playtest();
        var bullets = new Node().Holding(new Node(), new Node(), new Node(), new Node());
        // One page is hidden, so three count and they rest at 0, 0.5 and 1.
        var pages = new Row(0, new Node(800, 400), new Node(800, 400).Hidden(), new Node(800, 400), new Node(800, 400));
        var view = Stage.Root.Add(new ScrollView(800, 400, pages, horizontal: true));
        view.Attach(new ScrollRectSnap(bullets)).SetCover();
        float AfterDrag(float distance, int frames) =>
            game.Drag([default, new(distance, 0)], frames).Wait(3).Find<ScrollView>().Progress;

        // The same 100 falls back when drawn over 60 frames and turns the page in 6. A slow drag
        // turns it past half a page, as 440 of 800 does.
        Assert.Equal(0, AfterDrag(-100, frames: 60));
        Assert.Equal(0.5f, AfterDrag(-100, frames: 6));
        Assert.Equal([false, true, false], bullets.Children.Where(dot => dot.Visible).Select(dot => dot.Tint == Color.White));
        Assert.Equal(1, AfterDrag(-440, frames: 60));
        // On the last page a swipe has nowhere to go; left alone, the carousel returns to the
        // first.
        Assert.Equal(1, AfterDrag(-100, frames: 6));
        game.Wait(10);
        Assert.Equal(0, view.Progress);
    }

    [Theory]
    [InlineData("chooseMon", 2, 1.5f)]
    [InlineData("dialog", 1, 2f)]
    [InlineData("banner", 0, 0f)]
    public void AnAdvertisementIsStagedByItsType(string type, int models, float legSeconds)
    {
        using var game = new Playtest();
        var layout = ScriptData.From(new
        {
            titleText = "Who will you raise?",
            background = "nowhere",
            typeOfAds = type,
            monsters = Veteran.Team,
            choices = new[] { "Fire", "Water" },
        });
        // Answered before the scene loads, as the scene asks for its layout when it starts.
        game.Wire.Answer("SetUpAdsCreative", new() { ["data"] = layout });
        var hand = game.Load("adsCreative").Settle().Find<AdsView>().hand;
        Assert.True(game.Shows("Who will you raise?"));
        Assert.Equal((models, models > 0, models > 0), (game.All<Model>().Count, game.Shows("Water"), hand.Visible));
        if (!hand.Visible)
            return;
        // The hand is near -150 after one leg and near 250 after the next, give or take 10.
        game.Wait(legSeconds);
        Assert.Equal(-150, hand.X, 10f);
        game.Wait(legSeconds);
        Assert.Equal(250, hand.X, 10f);
    }
}
