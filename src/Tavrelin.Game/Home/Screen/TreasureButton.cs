namespace Tavrelin.Game.Home;

/// <summary>The offline treasure, which opens and fills as time goes by.</summary>
public sealed class TreasureButton : Button
{
    /// <summary>The minutes beyond which each fill level begins.</summary>
    static readonly int[] Levels = [1, 30, 120, 300, 480, 600];

    readonly Shine shine = new Shine(440).Hidden();

    public TreasureButton() : base(220, 250)
    {
        Name = "treasure";
        var sign = new Box(Theme.Pill with { Trim = Theme.Gold, TrimWidth = 2 }, 176, 46);
        Add(shine, Image, sign.Holding(new Label("home_treasure", Theme.Caption, 156, 38)).At(0, -120));
    }

    public Picture Image { get; } = new("treasure/closed", 240);

    public void Fill(int minutes)
    {
        var level = Levels.Count(threshold => minutes > threshold);
        Image.Load(level == 0 ? "treasure/closed" : $"treasure/level{level}");
        (shine.Visible, shine.Opacity) = (level > 0, 0.4f + 0.1f * level);
    }
}
