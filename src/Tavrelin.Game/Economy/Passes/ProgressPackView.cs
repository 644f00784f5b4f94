namespace Tavrelin.Game.Economy;

/// <summary>The campaign's milestones under a line about them.</summary>
public sealed class ProgressPackView : TrackView
{
    public ProgressPackView() : base(ShopTab.ProgressPack, "shop_progress", "FantasyForest", "icons/progress") =>
        Head.Add(new Label("progress_text", Theme.Body.Left, 650, 124).Dock(Side.Left, 170));
}
