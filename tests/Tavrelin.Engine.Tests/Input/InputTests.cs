namespace Tavrelin.Engine.Tests;

public sealed class InputTests : StageTest
{
    int clicks;

    [Fact]
    public void OnlyTheTopmostLiveButtonIsClickedAndOnlyWhenReleasedOnIt()
    {
        var button = Stage.Root.Add(Counting());
        Gesture(Vector2.Zero);
        Assert.Equal(1, clicks);
        Assert.Same(button, Stage.Input.LastClicked);

        Gesture(Vector2.Zero, new(300, 0));
        button.Interactable = false;
        Gesture(Vector2.Zero);
        button.Interactable = true;
        Stage.Root.Insert(0, new Node(900, 1600) { BlocksPointer = true, Layer = 1 });
        Gesture(Vector2.Zero);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AHeldBackButtonTakesNoPressAndTheSettingItsOwnerWroteMeanwhileCountsOnceItIsLetGo()
    {
        var button = Stage.Root.Add(Counting());
        button.HeldBack = 0.35f;
        Gesture(Vector2.Zero);
        button.IgnoresPointer = true;
        button.HeldBack = null;
        Gesture(Vector2.Zero);
        Assert.Equal(0, clicks);

        button.IgnoresPointer = false;
        Gesture(Vector2.Zero);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AListScrollsByDragAndWheelWithoutClickingAndHidesWhatItClips()
    {
        var list = Stage.Root.Add(new ScrollView(300, 300, new Column(0, [.. Enumerable.Range(0, 9).Select(_ => Counting())])));
        Gesture(new Vector2(0, -200));
        Gesture(Vector2.Zero, new(0, 40));
        Assert.Equal((0, 40), (clicks, list.Offset));

        Stage.Input.FeedWheel(-20);
        Tick(120);
        Assert.Equal(600, list.Offset);
    }

    [Theory]
    [InlineData(100, 10, SwipeDirection.Right)]
    [InlineData(-70, 80, SwipeDirection.UpLeft)]
    [InlineData(-100, -5, SwipeDirection.Left)]
    [InlineData(60, -70, SwipeDirection.DownRight)]
    [InlineData(10, 10, null)]
    public void SwipesHaveEightDirections(float x, float y, SwipeDirection? expected)
    {
        SwipeDirection? seen = null;
        Stage.Input.Swiped += direction => seen = direction;
        Gesture(Vector2.Zero, new(x, y));
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void AFieldEditsByWholeCharactersKeepsItsLimitAndMasksAPassword()
    {
        var field = Stage.Root.Add(new TextField(400, 80, new(30, Color.White)) { MaxLength = 6, IsPassword = true });
        Gesture(Vector2.Zero);
        Stage.Input.FeedText("a😀\nb");
        Stage.Input.FeedKey(Key.Left);
        Stage.Input.FeedKey(Key.Backspace);
        Stage.Input.FeedComposition("ka");
        Stage.Input.FeedText("か12345");
        Stage.Input.FeedKey(Key.Back);
        Tick();

        Assert.Equal("aか123b", field.Text);
        Assert.Contains(field.Descendants<Label>(), label => label.Text == "••••••");
        Assert.False(Stage.Input.BackPressed || field.HasFocus);
    }

    Button Counting() => new(200, 100) { Clicked = () => clicks++ };
}
