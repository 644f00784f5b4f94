/*
 * Shows a clipped part of a content node and keeps one offset, which Place turns into the
 * content's position. Drags move the content at once while Update measures their speed; after the
 * release Update lets that speed run down, or pulls the content back if it lies beyond an end.
 * Wheel notches only add speed, while setting Offset or Progress cancels it and jumps.
 */
namespace Tavrelin.Engine;

/// <summary>A window onto larger content, moved by drag and wheel, with momentum and elastic ends.</summary>
public class ScrollView : Node, IDraggable, IScrollable
{
    /// <summary>Seconds in which the content springs back from beyond an end.</summary>
    public const float Elasticity = 0.1f;
    const float WheelSpeed = 900, Friction = 5;

    readonly bool horizontal;
    float offset;
    float velocity;
    /// <summary>
    /// Distance moved since the last Update, summed because several drags may arrive between two.
    /// </summary>
    float dragged;
    bool isDragging;

    public ScrollView(float width, float height, Node content, bool horizontal = false) : base(width, height)
    {
        this.horizontal = horizontal;
        BlocksPointer = true;
        ClipRadius = 0;
        Content = Add(content.Dock(horizontal ? Side.Left : Side.Top));
    }

    public event Action<Vector2>? DragStarted, Dragged, DragEnded;

    public Node Content { get; }

    /// <summary>How far it has scrolled from the top or the left.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            LayOut();
            velocity = 0;
            Place(Math.Clamp(value, 0, Range));
        }
    }

    /// <summary>The offset from 0, the top or left end, to 1.</summary>
    public float Progress
    {
        get => Range > 0 ? offset / Range : 0;
        set
        {
            // Range must be current before the multiplication below; the layout done by Offset
            // would come too late for it.
            LayOut();
            Offset = value * Range;
        }
    }

    public float Range => Math.Max(0, horizontal ? Content.Width - Width : Content.Height - Height);

    /// <summary>Brings a node of the content as near to the middle as the ends allow.</summary>
    public void CenterOn(Node node) => Offset = offset - Along(ToLocal(node.WorldCenter));

    void IDraggable.OnDragStart(Vector2 point)
    {
        (isDragging, velocity) = (true, 0);
        DragStarted?.Invoke(point);
    }

    void IDraggable.OnDrag(Vector2 point, Vector2 delta)
    {
        var step = Along(delta) * (offset < 0 || offset > Range ? 0.35f : 1);
        dragged += step;
        Place(offset + step);
        Dragged?.Invoke(point);
    }

    void IDraggable.OnDragEnd(Vector2 point)
    {
        isDragging = false;
        DragEnded?.Invoke(point);
    }

    /// <summary>
    /// With friction at 5, one notch from rest carries the content about 900 / 5 = 180 units.
    /// </summary>
    void IScrollable.OnWheel(float notches) => velocity -= notches * WheelSpeed;

    protected override void OnHidden() => (isDragging, velocity) = (false, 0);

    protected internal override void Update(float seconds)
    {
        if (isDragging)
        {
            // Averaging with the previous speed evens out jerky frames: from rest, 10 units in
            // 0.02 seconds give 250, not 500.
            velocity = float.Lerp(velocity, dragged / Math.Max(seconds, 0.001f), 0.5f);
            dragged = 0;
            return;
        }
        var inside = Math.Clamp(offset, 0, Range);
        if (offset != inside)
        {
            velocity = 0;
            // Covers a share of the gap, capped at all of it so that a slow frame can't overshoot;
            // snapping the last half unit ends the approach.
            Place(Math.Abs(offset - inside) < 0.5f ? inside : float.Lerp(offset, inside, Math.Min(1, seconds / Elasticity)));
        }
        else if (velocity != 0)
        {
            var next = offset + velocity * seconds;
            Place(Math.Clamp(next, 0, Range));
            // Place has stored the clamped offset, so a difference from next means that an end was
            // hit and the momentum stops there.
            velocity = next != offset || Math.Abs(velocity) < 10 ? 0 : velocity * MathF.Exp(-Friction * seconds);
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (horizontal || Range <= 0)
            return;
        // A view 600 high over content 1800 high gets a bar of 200.
        var length = Math.Max(60, Height * Height / Content.Height);
        var top = (Height - length) * Math.Clamp(Progress, 0, 1) - Height / 2;
        painter.Canvas.DrawRoundRect(Width / 2 - 7, top, 6, length, 3, 3, painter.Fill(Color.White.WithAlpha(0.35f)));
    }

    /// <summary>
    /// A positive result raises the offset: upward movement in a vertical view, leftward in a
    /// horizontal one.
    /// </summary>
    float Along(Vector2 movement) => horizontal ? -movement.X : movement.Y;

    void LayOut()
    {
        Parent?.UpdateLayout();
        UpdateLayout();
    }

    void Place(float value)
    {
        offset = value;
        Content.Position = horizontal ? new(-value, 0) : new(0, value);
    }
}
