namespace Tavrelin.Game.Look;

/// <summary>The top of a screen: the way back and the title.</summary>
public sealed class TitleBar : Node
{
    public const float BarHeight = 124;

    public TitleBar(string term, Action? back = null) : base(Stage.Width, BarHeight)
    {
        this.Dock(Side.Top);
        Back = Add(new IconButton("icons/back") { Clicked = back }.Dock(Side.Left, 22));
        Title = Add(new TitleRibbon(term)).Label;
    }

    public IconButton Back { get; }
    public Label Title { get; }
}
