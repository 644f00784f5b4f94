namespace Tavrelin.Engine;

/// <summary>A line from where this node is back along where it has been in the last moments.</summary>
public class Trail(float seconds) : Line
{
    readonly List<(Vector2 Point, double Time)> path = [];

    protected override void OnShown() => path.Clear();

    protected internal override void Draw(Painter painter)
    {
        if (path.Count == 0 || path[^1].Time < Stage.Time)
            path.Add((WorldCenter, Stage.Time));
        while (path[0].Time < Stage.Time - seconds)
            path.RemoveAt(0);
        Points.Clear();
        for (var i = path.Count - 1; i >= 0; i--)
            Points.Add(ToLocal(path[i].Point));
        base.Draw(painter);
    }
}
