namespace Tavrelin.Engine;

/// <summary>A line through points of this node's space, whose colour and width change from its start to its end.</summary>
public class Line : Node
{
    public List<Vector2> Points { get; } = [];
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public float StartWidth { get; set; } = 6;
    public float EndWidth { get; set; } = 6;
    public bool Additive { get; set; }

    protected internal override void Draw(Painter painter)
    {
        for (var i = 1; i < Points.Count; i++)
        {
            var t = (i - 0.5f) / (Points.Count - 1);
            var (from, to) = (Points[i - 1], Points[i]);
            var paint = painter.Stroke(Color.Lerp(StartColor, EndColor, t), float.Lerp(StartWidth, EndWidth, t), Additive);
            painter.Canvas.DrawLine(from.X, -from.Y, to.X, -to.Y, paint);
        }
    }
}
