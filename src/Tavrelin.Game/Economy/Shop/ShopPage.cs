namespace Tavrelin.Game.Economy;

/// <summary>The shop's pages that share a row of tabs.</summary>
public enum ShopTab
{
    BattlePass,
    ProgressPack,
    Gems,
    Gold,
    Deals,
}

/// <summary>A page of the shop under the row of tabs.</summary>
public class ShopPageView : ShopFrame
{
    /// <summary>The room between the tabs and the bottom bar.</summary>
    protected const float PageHeight = Stage.Height - UnderTabs - BottomBar.BarHeight;

    const float UnderTabs = UnderTitle + 92;

    public ShopPageView(ShopTab tab, string titleTerm, string place = "shop") : base(titleTerm, place)
    {
        Tab = tab;
        Tabs.Selected = (int)tab;
        Add(Page.Dock(Side.Top, 0, UnderTabs), Tabs.Dock(Side.Top, 0, UnderTitle + 4));
    }

    public ShopTab Tab { get; }

    public TabBar Tabs { get; } =
        new(860, "shop_tab_pass", "shop_tab_progress", "shop_tab_gems", "shop_tab_gold", "shop_tab_deals");

    public Badge battlePassNoti => Tabs.Badges[(int)ShopTab.BattlePass];
    public Badge progressPackNoti => Tabs.Badges[(int)ShopTab.ProgressPack];
    public Badge gemShopNoti => Tabs.Badges[(int)ShopTab.Gems];

    protected Node Page { get; } = new(Stage.Width, PageHeight);
}

/// <summary>What the tabbed pages do alike: lead to one another, and show which of them has something waiting.</summary>
public abstract class ShopPage<TView>(TView view) : Controller<TView>(view) where TView : ShopPageView
{
    public void SetNotifications()
    {
        View.progressPackNoti.Visible = Menu.progressPackNoti > 0;
        View.battlePassNoti.Visible = Menu.starPointsNoti > 0;
        View.gemShopNoti.Visible = Menu.gemShopNotiCount > 0 && View.Tab != ShopTab.Gems;
    }

    protected override void OnCreated()
    {
        Action[] openings =
            [Menu.ShowBattlePass, Menu.ShowProgressPackScene, Menu.ShowBuyGems, Menu.ShowBuyGold, Menu.ShowDealScene];
        View.Tabs.Chosen += tab =>
        {
            View.Tabs.Selected = (int)View.Tab;
            if (tab != (int)View.Tab)
                openings[tab]();
        };
    }

    protected override void OnShown() => SetNotifications();
}
