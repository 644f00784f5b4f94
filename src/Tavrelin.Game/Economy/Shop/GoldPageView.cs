namespace Tavrelin.Game.Economy;

/// <summary>A tabbed page with room for six gold packages.</summary>
public abstract class GoldPageView(ShopTab tab, string titleTerm) : ShopPageView(tab, titleTerm)
{
    public IReadOnlyList<GoldCard> goldPackageTemplates { get; } =
        [.. Enumerable.Range(0, 6).Select(index => new GoldCard(index))];

    /// <summary>Takes its full room even while the cards are hidden, so that the page does not jump when they arrive.</summary>
    protected Node Packages() =>
        new Node(876, 752).Holding(new Grid(3, 292, 376).Dock(Side.Top).Holding([.. goldPackageTemplates]));
}
