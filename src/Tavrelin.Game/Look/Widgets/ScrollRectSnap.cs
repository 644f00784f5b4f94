namespace Tavrelin.Game.Look;

/// <summary>Makes a horizontal scroll view a carousel: it rests on whole pages, follows swipes and moves on by itself.</summary>
/// <param name="bulletGroup">Holds one white bullet for each possible page.</param>
public sealed class ScrollRectSnap(Node bulletGroup) : Component
{
    const float AutoSlideSeconds = 10;

    /// <summary>The most frames that a drag may last to count as a swipe.</summary>
    public int fastSwipeTarget = 30;

    List<float> positions = [];
    bool isSetCovered;
    bool lerp = true;
    float targetX;
    float autoSlideTimer;
    Vector2 startPosition;
    long dragStartFrame;
    Routine? autoSlide;

    public int sceneCount => positions.Count;

    /// <summary>The current page, counted from 0.</summary>
    public int currentScene { get; private set; }

    ScrollView scrollRect => (ScrollView)Node;

    /// <summary>The first of the positions that lie nearest.</summary>
    public static int FindNearestItem(float currentX, IReadOnlyList<float> positions) =>
        positions.Index().MinBy(page => Math.Abs(page.Item - currentX)).Index;

    /// <summary>Call it each time the carousel is shown, once its pages are filled.</summary>
    public void SetCover()
    {
        var count = scrollRect.Content.Children.Count(page => page.Visible);
        positions = [.. Enumerable.Range(0, count).Select(page => page / Math.Max(1f, count - 1))];
        isSetCovered = count > 0;
        autoSlide?.Stop();
        UpdateBullets();
        if (!isSetCovered)
            return;

        // There may be fewer pages than the last time.
        GlideTo(Math.Min(currentScene, count - 1));
        autoSlide = Run(AutoSlide());
    }

    protected override void OnCreated()
    {
        scrollRect.DragStarted += BeginDrag;
        scrollRect.Dragged += _ => lerp = false;
        scrollRect.DragEnded += EndDrag;
    }

    protected override void OnShown() => isSetCovered = autoSlide is { IsRunning: true };

    protected override void Update(float seconds)
    {
        if (!lerp)
            return;
        var next = float.Lerp(scrollRect.Progress, targetX, Math.Min(1, ScrollView.Elasticity * 30 * seconds));
        lerp = Math.Abs(next - targetX) * scrollRect.Range > 0.5f;
        scrollRect.Progress = lerp ? next : targetX;
    }

    void BeginDrag(Vector2 point) => (startPosition, dragStartFrame) = (point, Stage.Frame);

    void EndDrag(Vector2 point)
    {
        if (!isSetCovered)
            return;
        var distance = startPosition - point;
        var isSwipe = Stage.Frame - dragStartFrame <= fastSwipeTarget && Math.Abs(distance.X) >= Math.Abs(distance.Y);
        var neighbour = currentScene + Math.Sign(distance.X);
        var hasNeighbour = neighbour != currentScene && neighbour >= 0 && neighbour < sceneCount;
        GlideTo(isSwipe && hasNeighbour ? neighbour : FindNearestItem(scrollRect.Progress, positions));
    }

    IEnumerable<Wait> AutoSlide()
    {
        while (true)
        {
            yield return Wait.Frame;
            autoSlideTimer += Stage.DeltaTime;
            if (autoSlideTimer >= AutoSlideSeconds)
                GlideTo((currentScene + 1) % sceneCount);
        }
    }

    void GlideTo(int page)
    {
        (currentScene, targetX, lerp, autoSlideTimer) = (page, positions[page], true, 0);
        UpdateBullets();
    }

    void UpdateBullets()
    {
        foreach (var (page, bullet) in bulletGroup.Children.Index())
        {
            bullet.Visible = page < sceneCount;
            bullet.Tint = page == currentScene ? Color.White : new Color(0.5f, 0.5f, 0.5f);
        }
    }
}
