/*
 * Feeds presses, drags, wheel turns, keys and text to the stage's input and checks which node
 * reacts. Gestures start from the centre of the stage, where the nodes under test stand unless
 * they are placed elsewhere, and y grows upwards. Counting builds buttons that share the clicks
 * field, so a test can tell from one number whether any of them was clicked.
 */
using SkiaSharp;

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

        // The button reaches 100 units to either side, so a release at 300 is off it.
        Gesture(Vector2.Zero, new(300, 0));
        button.Interactable = false;
        Gesture(Vector2.Zero);
        button.Interactable = true;
        // The blocker comes first among the children and would lie beneath the button, but its
        // layer lifts it above.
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
        // Written while the button is held back, this must survive the release: the next gesture
        // still finds it ignoring the pointer.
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
        // The view ends at -150, and the fourth button would lie from there to -250. A press at
        // -200 would click it if clipped parts still took the pointer.
        Gesture(new Vector2(0, -200));
        Gesture(Vector2.Zero, new(0, 40));
        Assert.Equal((0, 40), (clicks, list.Offset));

        Stage.Input.FeedWheel(-20);
        Tick(120);
        // Nine buttons of 100 in a view of 300 leave 600 to scroll, and the wheel asks for more
        // than that. The ticks give the movement time to settle.
        Assert.Equal(600, list.Offset);
    }

    /// <summary>
    /// A drag a little off an axis counts as straight, one near the diagonal as diagonal, and one
    /// as short as (10, 10) as no swipe.
    /// </summary>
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
        // The line break is dropped, which leaves "a😀b". Left and Backspace then remove the whole
        // emoji, two UTF-16 units, and the caret stands between a and b. The committed text takes
        // the place of the composition, and only four of its six characters fit the limit of six:
        // "aか123b".
        Stage.Input.FeedText("a😀\nb");
        Stage.Input.FeedKey(Key.Left);
        Stage.Input.FeedKey(Key.Backspace);
        Stage.Input.FeedComposition("ka");
        Stage.Input.FeedText("か12345");
        Stage.Input.FeedKey(Key.Back);
        Tick();

        Assert.Equal("aか123b", field.Text);
        Assert.Contains(field.Descendants<Label>(), label => label.Text == "••••••");
        // The field uses up the back key to end its editing, so the rest of the game does not see
        // it.
        Assert.False(Stage.Input.BackPressed || field.HasFocus);
    }

    [Theory]
    [InlineData("English", "rowan@mail.example", false, false)]
    [InlineData("Arabic", "rowan@mail.example", true, false)]
    [InlineData("Arabic", "مرحبا بك", true, true)]
    [InlineData("Arabic", "مرحبا بك في الجزيرة الطائرة يا حارس", true, true)]
    [InlineData("English", "rowan.keeper.of.the.heartrune@mail.example", false, false)]
    public void AFieldStartsAtTheSideOfItsLanguageAndItsCaretStandsAfterTheLastLetter(
        string language, string typed, bool fromTheRight, bool isCaretLeft)
    {
        Stage.Localization.Language = language;
        var field = Stage.Root.Add(new TextField(600, 90, new(36, Color.White)) { Placeholder = { Text = "البريد" } });
        Tick();
        // The placeholder is Arabic in every case, so the side it stands on can only come from the
        // language chosen. Column 225 is the middle of the picture.
        var (placeholderLeft, placeholderRight) = InkColumns();
        Assert.Equal(fromTheRight, placeholderLeft > 225);
        Assert.Equal(!fromTheRight, placeholderRight < 225);

        Gesture(Vector2.Zero);
        Stage.Input.FeedText(typed);
        Tick();
        var text = field.Descendants<Label>().Single(label => label != field.Placeholder).WorldBounds;
        var caret = field.Descendants<Box>().Single().WorldBounds;

        // The field keeps a margin of 20 on either side, and room for the caret.
        var (left, right) = (field.WorldBounds.Min.X + 20, field.WorldBounds.Max.X - 20);
        // The bound is open to one side because a text longer than the field runs out past its
        // starting edge. The caret must stay within the margins even then.
        Assert.True(fromTheRight ? text.Max.X >= right - caret.Size.X - 1 : text.Min.X <= left + caret.Size.X + 1);
        Assert.InRange(caret.Min.X, left - 0.5f, right + 0.5f - caret.Size.X);
        // The caret's side follows the letters typed, not the language: an address in an Arabic
        // field has it on the right.
        if (isCaretLeft)
            Assert.InRange(caret.Max.X, text.Min.X - 3, text.Min.X + 1.5f);
        else
            Assert.InRange(caret.Min.X, text.Max.X - 1.5f, text.Max.X + 3);
    }

    /// <summary>The leftmost and rightmost columns of the picture that hold anything but the ground.</summary>
    (int Left, int Right) InkColumns()
    {
        // Takes the corner pixel as the ground, so nothing may be drawn there, and fails if the
        // picture holds nothing else.
        using var renderer = new Renderer();
        using var image = renderer.Capture(TheStage, 450, 800);
        using var pixels = SKBitmap.FromImage(image);
        var ground = pixels.GetPixel(0, 0);
        var inked = Enumerable.Range(0, pixels.Width)
            .Where(x => Enumerable.Range(0, pixels.Height).Any(y => pixels.GetPixel(x, y) != ground)).ToList();
        return (inked[0], inked[^1]);
    }

    // A scene holds a dialog on a high layer; what comes after the scene, or after the dialog on a lower layer, lies beneath it.
    [Fact]
    public void TheBackKeyGoesToTheHandlerOnTheHighestLayerThenToTheLastDrawn()
    {
        List<string> heard = [];
        var scene = Stage.Root.Add(new Node());
        var dialog = scene.Add(new Node { Layer = 900 });
        dialog.Attach(new BackHandler("dialog", heard, takes: true));
        scene.Add(new Node()).Attach(new BackHandler("page", heard, takes: true));
        Stage.Root.Add(new Node()).Attach(new BackHandler("later", heard, takes: false));

        Stage.Input.FeedKey(Key.Back);
        Tick();
        Assert.Equal(["dialog"], heard);
        Assert.False(Stage.Input.BackPressed);

        // A hidden dialog is no longer asked. The handler drawn last declines, so the key passes
        // on to the page; the list still holds the first "dialog".
        dialog.Hide();
        Stage.Input.FeedKey(Key.Back);
        Tick();
        Assert.Equal(["dialog", "later", "page"], heard);
    }

    /// <summary>
    /// Notes its name whenever it is asked, and its answer tells whether the key stops there or
    /// goes on to the next handler.
    /// </summary>
    sealed class BackHandler(string name, List<string> heard, bool takes) : Component, IBackHandler
    {
        public bool OnBack()
        {
            heard.Add(name);
            return takes;
        }
    }

    Button Counting() => new(200, 100) { Clicked = () => clicks++ };
}
