namespace Tavrelin.Game.Look;

/// <summary>A button that tells a tap from a long press. A drag goes to the list around it, and is no tap.</summary>
public class LongPress(float width, float height) : Button(width, height)
{
    public float holdTime = 0.8f;

    /// <summary>Whether a tap counts. Clearing it greys nothing, and a long press always counts.</summary>
    public bool interactable = true;

    public Action? onLongPress;

    bool held;
    Routine? hold;

    public Action? onClick { get => Clicked; set => Clicked = value; }

    public void OnLongPress()
    {
        held = true;
        onLongPress?.Invoke();
    }

    protected override void OnHeld()
    {
        held = false;
        hold?.Stop();
        hold = Run(Hold());
    }

    protected override void OnClicked()
    {
        if (interactable && !held)
            base.OnClicked();
    }

    // Watches the pointer itself, because a hold lasts through a drag for as long as the pointer stays on the button.
    IEnumerable<Wait> Hold()
    {
        for (var elapsed = 0f; elapsed < holdTime; elapsed += Stage.DeltaTime)
        {
            yield return Wait.Frame;
            if (!Stage.Input.IsDown || !WorldBounds.Contains(Stage.Input.Pointer))
                yield break;
        }
        OnLongPress();
    }
}
