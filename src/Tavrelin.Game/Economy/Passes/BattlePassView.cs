/*
 * Lays out the head of the battle pass page: it hands its tab, title and pictures to TrackView,
 * which builds the list below, then docks the level and countdown along the top of Head and the
 * star bar at its bottom right.
 */
namespace Tavrelin.Game.Economy;

/// <summary>The pass's levels under the player's level, stars and the season's countdown.</summary>
public sealed class BattlePassView : TrackView
{
    public BattlePassView() : base(ShopTab.BattlePass, "shop_pass", "arena", "icons/pass")
    {
        var level = new Row(12, new Label("level", Theme.Heading), starLevelText);
        starExpBar.Add(new Picture("icons/battlestar", 64).Dock(Side.Left, -14));
        Head.Add(level.Dock(Side.TopLeft, 170, 20), timeLeftText.Dock(Side.TopRight, 34, 32));
        Head.Add(starExpBar.Dock(Side.BottomRight, 34, 28));
    }

    public TimeCounter timeLeftText { get; } = new(Theme.Body.OfSize(26).Right, 380, 44);
    public Label starLevelText { get; } = new(Theme.Title);
    public ProgressBar starExpBar { get; } = new(644, 44, Theme.GoldButton);
    public Label starExpText => starExpBar.Label;
}
