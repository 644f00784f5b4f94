namespace Tavrelin.Game.Modes;

/// <summary>Welcomes the player to a region of the map.</summary>
public sealed class NewMapDialog : Dialog
{
    readonly Backdrop scenery;
    readonly TitleRibbon region = new("", 600);

    public NewMapDialog() : base("new_region_title")
    {
        Popup.Sound = null;
        scenery = new Backdrop("menu", InnerWidth, InnerWidth * Stage.Height / Stage.Width).At(0, -110);
        Body.Add(new Node(InnerWidth, 560) { ClipRadius = 24 }.Holding(scenery, region.Dock(Side.Bottom, 0, 26)));
        AddClosingButton("new_region_button");
    }

    /// <summary>Celebrates a region, and notes it as the last one announced.</summary>
    public void Announce(string name)
    {
        var menu = Menu;
        region.Label.Term = scenery.Place = Player.currentMap = name;
        Show();
        Run(menu.PlayRibbonEffect(region));
        menu.Run(menu.SpawnFireWorks());
    }
}
