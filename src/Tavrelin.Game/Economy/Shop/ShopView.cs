/*
 * Lays out the shop's front and exposes the buttons, texts and pack slots that ShopUI wires and
 * fills. The constructor stacks the summon hall's banner, a row of shortcuts, a carousel of three
 * banners and the monthly packs under their countdown. The controls come from property
 * initializers, which run before the constructor's body, so they exist by the time they are
 * placed.
 */
namespace Tavrelin.Game.Economy;

/// <summary>The shop's front: the way to the summon hall and the other pages, the carousel and the monthly packs.</summary>
public sealed class ShopView : ShopFrame
{
    const float CoverHeight = 214;

    public ShopView() : base("menu_shop")
    {
        Top.Add(Coupon.Dock(Side.Right, 22));
        SummonHall.Add(notiBadge.Dock(Side.TopRight, -10, -12));
        // The banner adds SummonHall to itself, so the button is not placed in the column
        // separately.
        var hall = new PromoBanner("summonhall", "shop_hall", SummonKind.Crystal(SummonKind.Premium), 244, SummonHall);
        var shortcuts = new Row(8, Gems, Gold, Deals, Offers, PayPoints, Refer);

        PromoBanner[] pages =
        [
            new("arena", "shop_pass", "icons/pass", CoverHeight, BattlePass),
            new("FantasyForest", "shop_progress", "icons/progress", CoverHeight, ProgressPack),
            new("SunshineTown", "shop_wheel", "icons/wheel", CoverHeight, Wheel),
        ];
        // One dot is made for each entry of pages, so a new page gets its dot without a change
        // here.
        var bullets = new Row(10, [.. pages.Select(_ => new Box(new(Color.White) { Radius = 99 }, 16, 16))]);
        var strip = new Row(40, [.. pages]) { Padding = new(20, 0) };
        var cover = new ScrollView(Stage.Width, CoverHeight + 8, strip, horizontal: true);
        coverScrollRect = cover.Attach(new ScrollRectSnap(bullets));
        var carousel = new Node(cover.Width, cover.Height).Holding(cover, bullets.Dock(Side.Bottom, 0, 26));

        var band = new SectionBand("shop_monthly", monthPackTimeLeftText);
        // The slots join the column hidden; ShopUI.ShowPacks reveals as many as there are packs.
        Add(new Column(10, [hall, shortcuts, carousel, band, .. monthlyPackUI]).Dock(Side.Top, 0, UnderTitle - 4));
    }

    public IconButton Coupon { get; } = new("icons/coupon");
    public TextButton SummonHall { get; } = new("shop_summon", Theme.GoldButton, 340, 92, "icons/summon");
    public Badge notiBadge { get; } = new();

    public FeatureButton Gems { get; } = new("icons/gems", "shop_tab_gems");
    public FeatureButton Gold { get; } = new("icons/gold", "shop_tab_gold");
    public FeatureButton Deals { get; } = new("icons/video", "shop_tab_deals");
    public FeatureButton Offers { get; } = new("icons/gift", "shop_offers");
    public FeatureButton PayPoints { get; } = new("icons/paypoints", "shop_points");
    public FeatureButton Refer { get; } = new("icons/friends", "shop_refer");
    public Badge payPointNoti => PayPoints.Badge;

    public ScrollRectSnap coverScrollRect { get; }
    public TextButton BattlePass { get; } = Visit();
    public TextButton ProgressPack { get; } = Visit();
    public TextButton Wheel { get; } = Visit();

    public TimeCounter monthPackTimeLeftText { get; } = new(Theme.Caption.Right, 380, 40);
    /// <summary>
    /// The number of slots limits how many packs can be shown. Packs arrive sorted by price, so the
    /// cheapest gets piles/gold2 and the third cheapest piles/gold4.
    /// </summary>
    public IReadOnlyList<PackSlot> monthlyPackUI { get; } = [new("piles/gold2"), new("piles/gold3"), new("piles/gold4")];

    /// <summary>
    /// Makes a new button on each call, because each carousel banner holds its own.
    /// </summary>
    static TextButton Visit() => new("shop_visit", Theme.BlueButton, 220, 68);
}

/// <summary>One monthly pack: its rewards and its price. It is hidden until it has a pack.</summary>
public sealed class PackSlot : Box
{
    public PackSlot(string picture) : base(Theme.Card, 860, 132)
    {
        Add(new Picture(picture, 124).Dock(Side.Left, 12), Items.Dock(Side.Left, 146), Buy.Dock(Side.Right, 20));
        Hide();
    }

    public Row Items { get; } = new(10);

    public BuyButton Buy { get; } = new("gems", 200);
}
