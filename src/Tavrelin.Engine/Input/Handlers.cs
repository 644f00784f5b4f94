namespace Tavrelin.Engine;

// The pointer's events go to the nearest node or component, from the hit node upwards, that implements one of these.
// Every point is in stage coordinates.

/// <summary>Hears the pointer arrive, press, release and leave.</summary>
public interface IPressable
{
    void OnPointerEnter() { }

    void OnPointerExit() { }

    void OnPointerDown(Vector2 point) { }

    void OnPointerUp(Vector2 point) { }

    /// <summary>Pressed and released on this, with no drag in between.</summary>
    void OnClick() { }
}

/// <summary>Follows a press that moves.</summary>
public interface IDraggable
{
    void OnDragStart(Vector2 point);

    void OnDrag(Vector2 point, Vector2 delta);

    void OnDragEnd(Vector2 point);
}

/// <summary>Hears the mouse wheel.</summary>
public interface IScrollable
{
    /// <summary>Notches of the wheel, positive away from the player.</summary>
    void OnWheel(float notches);
}

/// <summary>The back key is offered to those that are shown, topmost first.</summary>
public interface IBackHandler
{
    /// <summary>True to take the key, so that nobody else sees it.</summary>
    bool OnBack();
}

public enum Key
{
    Back,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Paste,
}

/// <summary>Anticlockwise from the right.</summary>
public enum SwipeDirection
{
    Right,
    UpRight,
    Up,
    UpLeft,
    Left,
    DownLeft,
    Down,
    DownRight,
}

/// <summary>Reads a movement of the pointer as a swipe.</summary>
public static class Swipes
{
    public const float MinDistance = 40;

    /// <summary>The nearest of the eight directions, or null for a movement too short to be a swipe.</summary>
    public static SwipeDirection? Recognize(Vector2 movement) =>
        movement.Length() < MinDistance
            ? null
            : (SwipeDirection)(((int)MathF.Round(MathF.Atan2(movement.Y, movement.X) / (MathF.PI / 4)) + 8) % 8);
}
