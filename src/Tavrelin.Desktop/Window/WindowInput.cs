/*
 * Carries input both ways between the window and the stage. Feed translates one SDL event into a
 * call on InputSystem and ignores events it has no case for. FollowStage goes the other way: it
 * compares the stage's hover and focus with what was last applied and changes the cursor or text
 * entry only on a difference, so it belongs after the events have been fed. SDL speaks in window
 * units, so points are scaled by the density into pixels before Viewport maps them to the stage.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tavrelin.Desktop;

/// <summary>Turns the window's events into the stage's input. A touch arrives as the left mouse button.</summary>
sealed unsafe class WindowInput(NativeWindow window, InputSystem input) : IDisposable
{
    /// <summary>
    /// Needs SDL's video to be running, which the window passed to the constructor ensures.
    /// </summary>
    readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    /// <summary>
    /// The field that text entry was last started for, or null while it is stopped.
    /// </summary>
    TextField? field;
    bool showsHand;

    /// <summary>
    /// Built afresh on each use, so a resized window takes effect at once.
    /// </summary>
    Viewport Viewport => new(window.Pixels.Width, window.Pixels.Height);

    public void Feed(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                input.FeedMove(ToStage(next.motion.x, next.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.FeedPress(ToStage(next.button.x, next.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.FeedRelease(ToStage(next.button.x, next.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                // A purely sideways wheel scrolls too: a turn to the right (x = 1) is fed as -1,
                // the same as a turn down.
                input.FeedWheel(next.wheel.y != 0 ? next.wheel.y : -next.wheel.x);
                break;
            case SDL_EVENT_KEY_DOWN when KeyOf(next.key) is { } key:
                input.FeedKey(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.FeedText(next.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                input.FeedComposition(next.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>Gives the cursor its shape, and runs text entry while a field has the keyboard.</summary>
    public void FollowStage()
    {
        if (showsHand != input.IsOverButton)
        {
            showsHand = !showsHand;
            SDL_SetCursor(showsHand ? hand : SDL_GetDefaultCursor());
        }

        if (field == input.Focus)
            return;
        field = input.Focus;
        // Stopping first also covers a move straight from one field to another, which may need a
        // different input type and area.
        SDL_StopTextInput(window.Handle);
        if (field is not null)
            StartTextEntry(field);
    }

    /// <summary>
    /// Must run before the window is disposed, because that quits SDL. The default cursor belongs
    /// to SDL and is not freed here.
    /// </summary>
    public void Dispose() => SDL_DestroyCursor(hand);

    /// <summary>
    /// Back and Enter count once per press, while the editing keys repeat as long as they are held.
    /// Printable characters yield null here, since they arrive as text input events.
    /// </summary>
    static Key? KeyOf(in SDL_KeyboardEvent press) => (uint)press.key switch
    {
        SDLK_ESCAPE or SDLK_AC_BACK when !press.repeat => Key.Back,
        SDLK_RETURN or SDLK_KP_ENTER when !press.repeat => Key.Enter,
        SDLK_V when (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => Key.Paste,
        SDLK_INSERT when (press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 => Key.Paste,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_TAB => Key.Tab,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        _ => null,
    };

    Vector2 ToStage(float x, float y) => Viewport.ToStage(new Vector2(x, y) * window.Density);

    /// <summary>
    /// Reverses the path of ToStage: the field's corner goes from the stage to pixels, then is
    /// divided by the density, so pixel 400 becomes 200 at a density of 2.
    /// </summary>
    void StartTextEntry(TextField target)
    {
        // An input method puts its list of candidates beside this area.
        var topLeft = Viewport.ToSurface(target.ToWorld(new Vector2(-target.Width, target.Height) / 2)) / window.Density;
        var size = target.Size * Viewport.PixelsPerUnit / window.Density;
        var area = new SDL_Rect { x = (int)topLeft.X, y = (int)topLeft.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window.Handle, &area, cursor: 0);

        var kind = target.IsPassword
            ? SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT_PASSWORD_HIDDEN
            : SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT;
        var properties = SDL_CreateProperties();
        SDL_SetNumberProperty(properties, SDL_PROP_TEXTINPUT_TYPE_NUMBER, (long)kind);
        SDL_StartTextInputWithProperties(window.Handle, properties);
        SDL_DestroyProperties(properties);
    }
}
