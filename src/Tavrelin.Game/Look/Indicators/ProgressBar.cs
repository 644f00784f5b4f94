namespace Tavrelin.Game.Look;

/// <summary>A bar in a dark trough, with a text over it.</summary>
public sealed class ProgressBar : Box
{
    public ProgressBar(float width, float height = 36, BoxStyle? color = null) : base(Theme.Pill, width, height)
    {
        Bar = Add(new Box((color ?? Theme.GreenButton) with { Radius = 99, OutlineWidth = 0, Lip = 0, Shadow = 0 }).Stretched(4));
        Label = Add(new Label(Theme.Caption, width, Math.Max(height, 30)));
        Value = 0;
    }

    public Box Bar { get; }
    public Label Label { get; }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => Bar.FillAmount;
        set => Bar.FillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    /// <summary>Fills the bar and writes "3/10" on it.</summary>
    public void ShowShare(int have, int need)
    {
        Value = (float)have / need;
        Label.Bind(() => $"{Numbers.Grouped(have)}/{Numbers.Grouped(need)}");
    }
}
