namespace Tavrelin.Game.Home;

/// <summary>
/// What the tutorial draws over a scene. The message takes the presses that land on it, so that the press which closes it reaches
/// nothing underneath; every other press goes through, the hands included.
/// </summary>
public sealed class TutorialView : Node
{
    /// <summary>In the menu a box may wait for an action while a dialog comes and goes, so there it lies below the dialogs.</summary>
    public const int MenuLayer = Layers.Dialog - 1;

    /// <summary>A battle's hints last for a press, so they lie above the dialogs, where they are seen before they close.</summary>
    public const int BattleLayer = Layers.Dialog + 1;

    /// <summary>
    /// A menu step that points into an open dialog lies above the menu's dialogs, which count their order from their own layer,
    /// and below its blocker and loading panel.
    /// </summary>
    public const int DialogStepLayer = Layers.Dialog + 50;

    public TutorialView() : base(Stage.Width, Stage.Height)
    {
        Layer = MenuLayer;
        Add(Box);
        AddAll([.. Hands]);
    }

    public TutorialBox Box { get; } = new TutorialBox().Hidden();
    public IReadOnlyList<MoveHand> Hands { get; } = [new(), new(), new(), new()];
}

/// <summary>The guide with her message, and the pointer.</summary>
public sealed class TutorialBox : Node
{
    const float PanelHeight = 176, Margin = 14;

    public TutorialBox() : base(Stage.Width, PanelHeight)
    {
        MessagePanel.Add(new Picture("characters/guide", 200, 240).Dock(Side.BottomLeft, -4, 4), Message.Dock(Side.Right, 28));
        TapHint.Add(new Label("tap_to_continue", Theme.Caption.In(Theme.Yellow), 290, 36));
        Add(MessagePanel.Holding(TapHint.Dock(Side.TopRight, 26, -32)), Pointer);
    }

    public Box MessagePanel { get; } = new(Theme.Paper with { Trim = Theme.Gold, TrimWidth = 4 }, 860, PanelHeight)
    {
        BlocksPointer = true,
    };
    public Label Message { get; } = new(Theme.Written.OfSize(32).Left, 630, PanelHeight - 32);
    public TutorialPointer Pointer { get; } = new();
    public Box TapHint { get; } = new Box(Theme.Pill, 320, 48).Hidden();

    public void Place(string anchor, float y)
    {
        Vector2? side = anchor switch
        {
            "upperAnchor" => Side.Top,
            "middleAnchor" => Side.Center,
            "lowerAnchor" => Side.Bottom,
            _ => null,
        };
        if (side is null)
            Stage.Log.Message("anchor not appropriate");
        (Anchor, Position) = (side ?? Anchor, new(0, y));

        // A box near the lower edge keeps its place, which the pointer counts from, and lifts only its message.
        MessagePanel.Y = Math.Max(0, PanelHeight / 2 + Margin - (Anchor.Y * Stage.Height + y));
    }

    /// <summary>Keeps the message clear of whatever lies below that height of the stage.</summary>
    public void LiftMessageAbove(float y) => MessagePanel.Y = y + Margin + PanelHeight / 2 - WorldCenter.Y;
}

/// <summary>A hand that bobs towards the control to press.</summary>
public sealed class TutorialPointer : Node
{
    const float Length = 160, Bob = 10;

    /// <summary>The hand stands back from the tip, so that the control's label stays readable.</summary>
    const float Rest = -24;

    readonly Picture hand = new("icons/hand", 140) { Y = Rest };

    public TutorialPointer() : base(Length, Length)
    {
        IgnoresPointer = true;
        Add(new Picture("effects/glow", 170) { Tint = Theme.Yellow, Opacity = 0.75f }.At(0, 50), hand);
        Hide();
    }

    public Vector2 Tip => ToWorld(new(0, Length / 2));

    /// <summary>Shows it pointing "up", "down", "left" or "right"; any other direction hides it and gives false.</summary>
    public bool Aim(Vector2 position, string direction)
    {
        float? angle = direction switch { "up" => 0, "left" => 90, "down" => 180, "right" => 270, _ => null };
        (Position, Rotation, Visible) = (position, angle ?? 0, angle is not null);

        // Sideways, the fist hangs below the finger, clear of the level that the lesson asks the player to watch.
        hand.Scale = new(direction == "left" ? -1 : 1, 1);
        return Visible;
    }

    public IEnumerable<Wait> ArrowAnimate()
    {
        while (IsShown)
        {
            yield return Wait.Tween(0.5f, t => hand.Y = Rest + Bob * t);
            yield return Wait.Tween(0.5f, t => hand.Y = Rest + Bob * (1 - t));
        }
    }
}
