namespace Tavrelin.Engine;

/// <summary>A box that can be pressed. It swells under the pointer and sinks when held; its children are its look.</summary>
public class Button : Node, IPressable
{
    bool interactable = true;
    bool isHovered;
    bool isHeld;
    Routine? reaction;

    public Button(float width, float height) : base(width, height) => BlocksPointer = true;

    /// <summary>What a click does: assign to replace, add to extend.</summary>
    public Action? Clicked { get; set; }

    /// <summary>Off for backdrops and other surfaces that should neither move nor click audibly.</summary>
    public bool Reacts { get; set; } = true;

    /// <summary>Off for a surface so large that a hand cursor over it would no longer mark what can be pressed.</summary>
    public bool ShowsHandCursor { get; init; } = true;

    /// <summary>A button that is not is greyed and does nothing, but still stops the pointer.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            Greyed = !value;
            React();
        }
    }

    void IPressable.OnPointerEnter() => SetState(hovered: true, isHeld);

    void IPressable.OnPointerExit()
    {
        SetState(hovered: false, held: false);
        OnLeft();
    }

    void IPressable.OnPointerDown(Vector2 point)
    {
        SetState(isHovered, held: true);
        OnHeld();
    }

    void IPressable.OnPointerUp(Vector2 point)
    {
        SetState(isHovered, held: false);
        OnLeft();
    }

    void IPressable.OnClick()
    {
        if (!interactable)
            return;
        Stage.Input.AnnounceClick(this);
        OnClicked();
    }

    protected virtual void OnClicked() => Clicked?.Invoke();

    /// <summary>The pointer went down on it.</summary>
    protected virtual void OnHeld() { }

    /// <summary>The pointer was released, moved off it, or began to drag a list.</summary>
    protected virtual void OnLeft() { }

    protected override void OnHidden() => (isHovered, isHeld, Emphasis) = (false, false, 1);

    void SetState(bool hovered, bool held)
    {
        (isHovered, isHeld) = (hovered, held);
        React();
    }

    void React()
    {
        // By a few units rather than a share, so that a wide row moves no more than a small icon.
        var swell = Math.Min(0.06f, 12 / Math.Max(1, Math.Max(Width, Height)));
        var (from, to) = (Emphasis, !Reacts || !interactable ? 1 : isHeld ? 1 - swell : isHovered ? 1 + swell : 1);
        reaction?.Stop();
        if (from != to)
            reaction = Tween(0.08f, t => Emphasis = float.Lerp(from, to, t), Ease.Out);
    }
}

/// <summary>A button that flips between on and off.</summary>
public class Toggle(float width, float height) : Button(width, height)
{
    /// <summary>Raised when the player flips it, not when code sets it.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    }

    protected virtual void ShowState() { }

    protected override void OnClicked()
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
    }
}
