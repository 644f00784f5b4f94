namespace Tavrelin.Game.Economy;

/// <summary>What the shop's screens share: scenery, and a title between the menu's two bars.</summary>
public class ShopFrame : Node
{
    /// <summary>Where the room under the title begins, measured from the top.</summary>
    protected const float UnderTitle = MenuHeader.BarHeight + TitleBar.BarHeight;

    public ShopFrame(string titleTerm, string place = "shop") : base(Stage.Width, Stage.Height)
    {
        Top = new TitleBar(titleTerm, () => Menu.BackBtn()).Dock(Side.Top, 0, MenuHeader.BarHeight);
        Add(new Backdrop(place), new Box(new(Theme.Ink.WithAlpha(0.45f))).Stretched(), Top);
    }

    public TitleBar Top { get; }
}
