namespace Tavrelin.Game.Economy;

/// <summary>
/// The hall's list of banners. Scrolled to the top, its two single summons lie under the tutorial's pointer, and the fame banner
/// is tall enough to meet the premium one, so that the message between them covers pictures and no buttons.
/// </summary>
public sealed class SummonHallView : Node
{
    /// <summary>
    /// The fame banner is taller than its neighbours (474) for the hall's two lessons, which place their boxes by the screen, not
    /// by the list: scrolled to the top, the premium summon's message ("gacha" step 1, 920 below the top) lies over this banner's
    /// picture, clear of both rows of buttons, and the fame summon's hand ("normalGacha" step 1, tip at (−250, −520)) comes down
    /// on this banner's first button, just above that lesson's own message.
    /// </summary>
    const float FameBannerHeight = 605;

    public SummonHallView() : base(Stage.Width, Stage.Height)
    {
        Premium.Offer(PremiumOne, PremiumTen);
        Normal.Offer(openCheapGachaBtn, NormalTen);
        Normal.Offer(openNormalGachaBtn, NormalTen);
        Legendary.Offer(LegendaryOne, LegendaryHelp);

        var stepUp = new HallBanner("summon", "summon_step", "summon_step_blurb", 196);
        stepUp.Add(new Shine(300).At(300, 0), new Picture("summon/card-back-premium", 110, 155) { Rotation = 14 }.At(270, 0));
        stepUp.Add(new Picture("summon/card-back-legendary", 110, 155) { Rotation = -10 }.At(335, 0));
        stepUp.Blurb.Sized(360, 100).Dock(Side.TopLeft, 32, 80);
        stepUp.Add(StepUp.At(90, -36), StepUpHelp.At(152, 52));

        var shortcuts = new Row(10, Coupon, ProgressPack, BattlePass, GemShop);
        var banners = new Column(22, Premium, Normal, Legendary, stepUp, Event, Scratch, shortcuts);
        banners.Padding = new(0, 10, 0, 30);
        const float top = MenuHeader.BarHeight + TitleBar.BarHeight - 4;
        gachaListScroll = new ScrollView(Stage.Width, Stage.Height - top - BottomBar.BarHeight, banners).Dock(Side.Top, 0, top);
        Top.Add(Trade.Dock(Side.Right, 26));
        Add(new Backdrop("summonhall"), new Box(new(Theme.Ink.WithAlpha(0.6f))).Stretched());
        Add(gachaListScroll, Top.Dock(Side.Top, 0, MenuHeader.BarHeight));
    }

    public TitleBar Top { get; } = new("summon_hall");

    public FeatureButton Trade { get; } = new("icons/trade", "summon_to_trade", 80);

    public ScrollView gachaListScroll { get; }

    public HallShortcut Coupon { get; } = new("summon_coupon_title", "icons/coupon");

    public HallShortcut ProgressPack { get; } = new("summon_to_progress", "icons/progress");

    public HallShortcut BattlePass { get; } = new("summon_to_pass", "icons/pass");

    public HallShortcut GemShop { get; } = new("summon_to_gems", "icons/gems");

    public SummonBanner Premium { get; } = new(SummonKind.Premium, "FantasyForest", "premiumscrolls", "kingarthur.2", 474);

    public SummonBanner Normal { get; } =
        new(SummonKind.Normal, "SunshineBeach", "famepoints", "waterboxcat.1", FameBannerHeight);

    public SummonBanner Legendary { get; } = new(SummonKind.Legendary, "Hell", "legendaryorbs", "lightelemental.2", 474);

    public PriceButton PremiumOne { get; } = Pull("gems", "summon_one", SummonPrice.Gems, Theme.BlueButton);

    public PriceButton PremiumTen { get; } = Pull("gems", "summon_ten", SummonPrice.GemsForTen, Theme.GoldButton);

    public TextButton openCheapGachaBtn { get; } = new("summon_free", Theme.GreenButton, 300, 104);

    public PriceButton openNormalGachaBtn { get; } = Pull("famepoints", "summon_one", SummonPrice.Fame, Theme.BlueButton);

    public PriceButton NormalTen { get; } = Pull("famepoints", "summon_ten", SummonPrice.FameForTen, Theme.BlueButton);

    public PriceButton LegendaryOne { get; } = Pull("legendaryorbs", "summon_one", SummonPrice.Orbs, Theme.BlueButton);

    public TextButton LegendaryHelp { get; } = new("summon_details", width: 300, height: 104);

    public TextButton StepUp { get; } = new("summon_enter", Theme.BlueButton, 200, 84);

    public IconButton StepUpHelp { get; } = new("icons/help", size: 68);

    public EventBanner Event { get; } = new();

    public GoalBanner Scratch { get; } = new("WitchCave", "summon_scratch", "summon_scratch_blurb", "summon/card-back-legendary");

    static PriceButton Pull(string currency, string term, int price, BoxStyle style) => new(currency, term, style)
    {
        Price = { Amount = price },
    };
}

/// <summary>A small button to a neighbouring screen, with that screen's badge.</summary>
public sealed class HallShortcut : TextButton
{
    public HallShortcut(string term, string icon) : base(term, null, 207, 80, icon)
    {
        Label.Style = Theme.Body.OfSize(26);
        (Label.Width, Label.X) = (142, 24);
        Icon!.X -= 8;
        Add(Badge.Dock(Side.TopRight, -6, -8));
    }

    public Badge Badge { get; } = new();
}
