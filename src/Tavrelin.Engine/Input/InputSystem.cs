namespace Tavrelin.Engine;

/// <summary>
/// The host feeds it; the next frame dispatches what was fed. A frame takes at most one press or release, so that code
/// which polls sees every one.
/// </summary>
public sealed class InputSystem
{
    const float DragThreshold = 14;

    readonly Queue<(Action Apply, bool EndsFrame)> queue = new();
    IPressable? hovered;
    IPressable? pressed;
    IDraggable? draggable;
    Vector2 pressPoint;
    bool isDragging;
    TextField? focus;

    /// <summary>Every press, movement and release, wherever it lands.</summary>
    public event Action<Vector2>? Pressed, Moved, Released;

    /// <summary>Raised just before <see cref="Released"/> when the pointer has come far enough from its press.</summary>
    public event Action<SwipeDirection>? Swiped;

    /// <summary>A button is about to act.</summary>
    public event Action<Button>? ButtonClicked;

    public Vector2 Pointer { get; private set; } = new(-Stage.Width, -Stage.Height);
    public bool IsDown { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }

    /// <summary>The back key went down in this frame, and no <see cref="IBackHandler"/> took it.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>The control just pressed.</summary>
    public Button? LastClicked { get; private set; }

    /// <summary>The pointer is over a button that would act: the host shows a hand.</summary>
    public bool IsOverButton => hovered is Button { Interactable: true, IsShown: true, ShowsHandCursor: true };

    /// <summary>The field that takes the keyboard: the host runs text entry while there is one.</summary>
    public TextField? Focus
    {
        get => focus is { IsShown: true } ? focus : null;
        set
        {
            var former = focus;
            focus = value;
            if (former != value)
                former?.Refresh();
            value?.Refresh();
        }
    }

    public void FeedMove(Vector2 point) => queue.Enqueue((() => Move(point), false));

    public void FeedPress(Vector2 point) => queue.Enqueue((() => Press(point), true));

    public void FeedRelease(Vector2 point) => queue.Enqueue((() => Release(point), true));

    public void FeedWheel(float notches) =>
        queue.Enqueue((() => HitTest(Pointer)?.GetInParents<IScrollable>()?.OnWheel(notches), false));

    public void FeedKey(Key key) => queue.Enqueue((() => PressKey(key), key == Key.Back));

    public void FeedText(string text) => queue.Enqueue((() => Focus?.Type(text), false));

    /// <summary>The text that an input method is still composing.</summary>
    public void FeedComposition(string text) => queue.Enqueue((() => Focus?.Compose(text), false));

    /// <summary>The topmost node that stops the pointer at a point.</summary>
    public Node? HitTest(Vector2 point)
    {
        // A window may be larger than the stage. What has slid out into its margins is neither drawn nor under any blocker.
        if (!Area.Around(default, new(Stage.Width, Stage.Height)).Contains(point))
            return null;
        Stage.Root.UpdateLayout();
        return Stage.Root.HitTest(point);
    }

    internal void Dispatch()
    {
        WentDown = WentUp = BackPressed = false;
        while (queue.TryDequeue(out var input))
        {
            Guard.Run(input.Apply);
            if (input.EndsFrame)
                break;
        }
    }

    internal void AnnounceClick(Button button)
    {
        LastClicked = button;
        ButtonClicked?.Invoke(button);
    }

    static bool IsLive(object? handler) => handler is Actor { IsShown: true };

    void Move(Vector2 point)
    {
        var delta = point - Pointer;
        Pointer = point;
        Hover(isDragging ? null : HitTest(point)?.GetInParents<IPressable>());
        if (delta == Vector2.Zero)
            return;
        if (IsLive(draggable) && !isDragging && Vector2.Distance(point, pressPoint) > DragThreshold)
        {
            isDragging = true;
            Hover(null);
            draggable!.OnDragStart(pressPoint);
            delta = point - pressPoint;
        }
        if (isDragging && IsLive(draggable))
            draggable!.OnDrag(point, delta);
        Moved?.Invoke(point);
    }

    void Hover(IPressable? target)
    {
        if (target == hovered)
            return;
        var former = hovered;
        hovered = target;
        former?.OnPointerExit();
        target?.OnPointerEnter();
    }

    void Press(Vector2 point)
    {
        if (IsDown)
            return;
        Move(point);
        IsDown = WentDown = true;
        pressPoint = point;
        pressed = hovered;
        draggable = HitTest(point)?.GetInParents<IDraggable>();
        Focus = pressed as TextField;
        pressed?.OnPointerDown(point);
        Pressed?.Invoke(point);
    }

    void Release(Vector2 point)
    {
        if (!IsDown)
            return;
        Move(point);
        var (target, dragged) = (pressed, isDragging ? draggable : null);
        (IsDown, WentUp, isDragging, pressed, draggable) = (false, true, false, null, null);
        if (IsLive(target))
            target!.OnPointerUp(point);
        if (IsLive(dragged))
            dragged!.OnDragEnd(point);
        else if (IsLive(target) && target == hovered)
            target!.OnClick();
        if (Swipes.Recognize(point - pressPoint) is { } direction)
            Swiped?.Invoke(direction);
        Released?.Invoke(point);
    }

    void PressKey(Key key)
    {
        if (Focus is { } field)
            field.Press(key);
        else if (key == Key.Back)
            BackPressed = !Topmost(Stage.Root.Descendants<IBackHandler>(onlyVisible: true)).Any(handler => handler.OnBack());
    }

    /// <summary>
    /// The handlers, topmost first: by the highest layer that they lie in, then the later drawn first. So a dialog on a high
    /// layer takes the key before whatever was added after it elsewhere in the tree, on a lower one.
    /// </summary>
    static IEnumerable<IBackHandler> Topmost(IEnumerable<IBackHandler> handlers) =>
        handlers.Reverse().OrderByDescending(handler => HighestLayer(handler as Node ?? (handler as Component)?.Node));

    static int HighestLayer(Node? node)
    {
        var highest = int.MinValue;
        for (; node is not null; node = node.Parent)
            highest = Math.Max(highest, node.Layer);
        return highest;
    }
}
