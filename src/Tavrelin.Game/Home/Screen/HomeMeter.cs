namespace Tavrelin.Game.Home;

/// <summary>An icon and a bar, hidden until it has something to show.</summary>
public sealed class HomeMeter : Button
{
    public HomeMeter(string icon) : base(320, 56)
    {
        Add(Bar.At(20, 0), new Picture(icon, 64).Holding(Level).Dock(Side.Left), Badge.Scaled(0.7f).At(150, 18));
        Hide();
    }

    public ProgressBar Bar { get; } = new(270, 38);
    public Label Level { get; } = new(Theme.Caption);
    public Badge Badge { get; } = new();

    public void Show(float share, string text, string level = "")
    {
        (Bar.Value, Bar.Label.Text, Level.Text) = (share, text, level);
        Show();
    }
}
