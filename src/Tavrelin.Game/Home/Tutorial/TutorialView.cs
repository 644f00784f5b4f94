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
    const float PanelHeight = 176, Margin = 14, PanelWidth = 860, GuideWidth = 200, GuideHeight = 240;
    const float TextMargin = 28, MessageWidth = 630;

    /// <summary>How much of the guide's width lies beside her head, on either side.</summary>
    const float HeadInset = 0.2f;

    /// <summary>
    /// How much of the guide's height lies above her ears: her drawing is square, in the middle of her box, and her ears begin
    /// 15 of its 512 units below its top.
    /// </summary>
    const float AboveEars = ((GuideHeight - GuideWidth) / 2 + GuideWidth * 15 / 512) / GuideHeight;

    public TutorialBox() : base(Stage.Width, PanelHeight)
    {
        MessagePanel.Add(Guide, Message);
        StandAsideFrom(null);
        TapHint.Add(new Label("tap_to_continue", Theme.Caption.In(Theme.Yellow), 290, 36));
        Add(MessagePanel.Holding(TapHint.Dock(Side.TopRight, 26, -32)), Pointer);
    }

    public Box MessagePanel { get; } = new(Theme.Paper with { Trim = Theme.Gold, TrimWidth = 4 }, PanelWidth, PanelHeight)
    {
        BlocksPointer = true,
    };
    public Label Message { get; } = new(Theme.Written.OfSize(32).Left, MessageWidth, PanelHeight - 32);

    /// <summary>The guide, whose head rises above the message.</summary>
    public Picture Guide { get; } = new("characters/guide", GuideWidth, GuideHeight);

    /// <summary>Where the guide's head rises above the message on the stage, hiding what lies beneath; empty where it does not.</summary>
    public Area GuideHead
    {
        get
        {
            var (guide, panel) = (Guide.WorldBounds, MessagePanel.WorldBounds);
            var inset = guide.Size.X * HeadInset;
            return new(new(guide.Min.X + inset, panel.Max.Y), new(guide.Max.X - inset, guide.Max.Y - guide.Size.Y * AboveEars));
        }
    }
    public TutorialPointer Pointer { get; } = new();
    public Box TapHint { get; } = new Box(Theme.Pill, 320, 48).Hidden();

    /// <param name="messageAtFoot">
    /// The message lies at the foot of the screen, whatever the box's own place, for a screen that keeps what the message speaks
    /// of just above it.
    /// </param>
    public void Place(string anchor, float y, bool messageAtFoot)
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
        var toFoot = PanelHeight / 2 + Margin - (Anchor.Y * Stage.Height + y);
        MessagePanel.Y = messageAtFoot ? toFoot : Math.Max(0, toFoot);

        // At the foot the guide keeps her head within the message, clear of what the screen shows just above it.
        Guide.Scale = new(messageAtFoot ? (PanelHeight - 8) / GuideHeight : 1);
    }

    /// <summary>
    /// Keeps the guide and the text clear of the pointer: the guide stands at the left end of the message, unless the pointer
    /// comes down into her column, where her head would hide what it points at, or it would hide her face; then she stands at
    /// the right end, and the text begins past the hand where that reaches into the message.
    /// </summary>
    public void StandAsideFrom(TutorialPointer? pointer)
    {
        var panel = MessagePanel.WorldBounds;
        if (pointer is not { Visible: true } || pointer.Tip.X > panel.Min.X + GuideWidth + TextMargin)
        {
            Guide.Dock(Side.BottomLeft, -4, 4);
            Message.Dock(Side.Right, TextMargin).Width = MessageWidth;
            return;
        }
        var left = pointer.HandAreas.Where(panel.Overlaps)
            .Select(area => area.Max.X - panel.Min.X + TextMargin / 2).Append(TextMargin).Max();
        Guide.Dock(Side.BottomRight, -4, 4);
        Message.Dock(Side.Left, left).Width = PanelWidth - left - GuideWidth - TextMargin / 2;
    }

    /// <summary>Keeps the message clear of whatever lies below that height of the stage.</summary>
    public void LiftMessageAbove(float y) => MessagePanel.Y = y + Margin + PanelHeight / 2 - WorldCenter.Y;
}

/// <summary>A hand that bobs towards the control to press.</summary>
public sealed class TutorialPointer : Node
{
    const float Length = 160, Bob = 10;

    /// <summary>The hand stands back from the tip, so that the control's label stays readable.</summary>
    const float Rest = -40;

    readonly Picture hand = new("icons/hand", HandSize) { Y = Rest };

    /// <summary>
    /// A glow behind the hand, bobbing with it, that ends short of the tip: a light laid over the caption pointed at would wash
    /// it out.
    /// </summary>
    readonly Picture glow = new("effects/glow", 170) { Tint = Theme.Yellow, Opacity = 0.75f, Y = Rest };

    public TutorialPointer() : base(Length, Length)
    {
        IgnoresPointer = true;
        Add(glow, hand);
        Hide();
    }

    /// <summary>The hand's picture, and within it the finger and the palm with its cuff, as the picture draws them.</summary>
    const float HandSize = 140;

    /// <summary>Where the palm ends, at the cuff, in the picture's own units (128 across, y down).</summary>
    const float PalmEnd = 124;

    static readonly Area Finger = Drawn(54, 4, 74, 48), Palm = Drawn(30, 40, 120, PalmEnd);
    static readonly Area[] Parts = [Finger, Palm];

    /// <summary>From the hand's place to its tip.</summary>
    public const float Reach = Length / 2;

    /// <summary>How far the hand reaches back from its tip, to the end of its cuff.</summary>
    public const float Behind = Reach - Rest + (PalmEnd - 64) * HandSize / 128;

    public Vector2 Tip => ToWorld(new(0, Reach));

    /// <summary>What the hand itself covers on the stage, its finger and its palm, as far as it bobs.</summary>
    public IEnumerable<Area> HandAreas => Array.ConvertAll(Parts, Covered);

    Area Covered(Area part)
    {
        var flip = new Vector2(hand.Scale.X, 1);
        return Area.Between(ToWorld(part.Min * flip + new Vector2(0, Rest)), ToWorld(part.Max * flip + new Vector2(0, Rest + Bob)));
    }

    /// <summary>A part of the hand's picture, given in the picture's own units (128 across, y down), about its middle.</summary>
    static Area Drawn(float left, float top, float right, float bottom)
    {
        const float scale = HandSize / 128;
        return Area.Between(new((left - 64) * scale, (64 - top) * scale), new((right - 64) * scale, (64 - bottom) * scale));
    }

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
            yield return Wait.Tween(0.5f, t => hand.Y = glow.Y = Rest + Bob * t);
            yield return Wait.Tween(0.5f, t => hand.Y = glow.Y = Rest + Bob * (1 - t));
        }
    }
}
