/*
 * Buys, redeems and watches its way through the shop and checks both what the screen shows and
 * what the backend has stored. Tests start from a purse set through StoreSteps.Open and mostly end
 * with AfterRestart, whose new sign-in shows the stored balance instead of the one on screen.
 * Failed, held and doubled requests show that a reward is neither given too early nor twice.
 */
using Tavrelin.Backend.Economy;

namespace Tavrelin.Game.Tests;

public sealed class ShopTests
{
    [Fact]
    public void AMonthlyPackIsChargedGrantedAndMarkedOnlyOnceTheBackendAgrees()
    {
        using var game = StoreSteps.Open(new { gems = 120, gold = 0 }, menu => menu.ShowShop());
        var slots = game.Find<ShopView>().monthlyPackUI;
        // The third pack costs more than the 120 gems in the purse, so the click opens the dialog
        // instead of buying.
        Assert.True(game.Click(slots[2].Buy).Menu.notEnoughGemsDialog.Visible);

        game.Dismiss().Wire.Fail("BuyMonthlyPackages");
        Assert.True(game.Click(slots[1].Buy).Rest().Shows("error_message"));
        // After a failed reply, gems, gold and the mark on the pack must all be as before.
        Assert.Equal((120, 0, false), (game.PlayerData.gems, game.PlayerData.gold, slots[1].Buy.IsBought));

        game.Dismiss().DoubleClick(slots[1].Buy, "BuyMonthlyPackages");
        Assert.Equal([false, true, false], slots.Select(slot => slot.Buy.IsBought));
        var player = game.AfterRestart();
        // The second pack takes all 120 gems and pays 60000 gold once, despite the double click.
        Assert.Equal((0, 60000), (player.gems, player.gold));
        Assert.True(game.OpenMenu(menu => menu.ShowShop()).Find<ShopView>().monthlyPackUI[1].Buy.IsBought);
    }

    [Fact]
    public void CodesPayOnceAndSayWhyTheyDoNot()
    {
        using var game = StoreSteps.Open(new { gems = 0 }, menu => menu.ShowShop());
        (string Button, string Code, string Answer, int Gems)[] tries =
        [
            ("icons/coupon", "nonsense", "โค้ดไม่ถูกต้อง", 0), ("icons/coupon", "tavrelin", "x30", 30),
            ("icons/coupon", "TAVRELIN", "ใช้โค้ดนี้ไปแล้ว", 30), ("shop_refer", "nonsense", "โค้ดไม่ถูกต้อง", 30),
            ("shop_refer", "goodcompany", "x20", 50), ("shop_refer", "fellowkeeper", "คุณเคยใส่โค้ดไปแล้ว", 50),
        ];
        foreach (var (button, code, answer, gems) in tries)
        {
            game.Click(button).Wait(0.2f).Type(game.Find<InputField>(), code).Click("confirm").Rest();
            // The code stands on both sides only so that a failure names the try it belongs to.
            Assert.Equal((code, true, gems), (code, game.Shows(answer), game.PlayerData.gems));
            game.Dismiss();
        }
        Assert.Equal(1, game.AfterRestart().referReward);
    }

    [Theory]
    [InlineData("gems")]
    [InlineData("gold")]
    [InlineData("list")]
    public void EveryGoldPageTradesDownToTheLastGemAndNoFurther(string page)
    {
        Action<UIManager> open = page == "gems" ? menu => menu.ShowBuyGems() : menu => menu.ShowBuyGold();
        using var game = StoreSteps.Open(new { gems = 20, gold = 0 }, open);
        // For list, a BuyGold is added to the menu's page by hand, and its packages are found as
        // children, not as gold cards.
        var list = page == "list" ? game.Menu.buyGold.Add(new BuyGold()) : null;
        game.Rest();
        var package = list?.content.Content.Children[1] ?? game.All<GoldCard>()[1].Buy;
        Assert.True(game.Click(package).Rest().Shows("Purchase complete"));
        // The package cost all 20 gems, so the second click must ask for more and leave the gold
        // at 11000.
        Assert.True(game.Dismiss().Click(package).Shows("need_gems_title"));
        var player = game.AfterRestart();
        Assert.Equal((0, 11000), (player.gems, player.gold));
    }

    // The error of a list that failed leads away from the page, which asks again once it is opened again.
    [Theory]
    [InlineData("gems")]
    [InlineData("gold")]
    public void AGoldPageWhoseListFailedAsksAgainWhenItIsOpenedAgain(string page)
    {
        Action<UIManager> open = page == "gems" ? menu => menu.ShowBuyGems() : menu => menu.ShowBuyGold();
        using var game = StoreSteps.Open(new { gems = 20, gold = 0 }, menu => menu.ShowShop());
        // Only one reply fails, so the second opening succeeds only if the page really sends its
        // request again.
        game.Wire.Fail("getGoldPackageList");
        open(game.Menu);
        game.Click(Assert.Single(game.Rest().All<ErrorDialog>()).Button).Rest();
        Assert.True(game.Menu.IsCurrent(game.Menu.shop));

        open(game.Menu);
        Assert.Empty(game.Rest().All<ErrorDialog>());
        Assert.True(game.Click(game.All<GoldCard>()[1].Buy).Rest().Shows("Purchase complete"));
        Assert.Equal(2, game.Wire.SentAs("getGoldPackageList").Count);
    }

    [Theory]
    [InlineData("shop_tab_deals", 1)]
    [InlineData("shop_tab_gems", 0)]
    public void OnlyAFinishedVideoPaysAndOnlyOnceADay(string page, int stones)
    {
        using var game = StoreSteps.Open(new { gems = 0, stones = 0 }, menu => menu.ShowShop());
        game.Click(page).Rest().Click("shop_watch").Wait(1).Click("video_skip");
        // The first video was skipped and this one is closed early. Waiting out its full length
        // shows that no reward arrives late.
        game.Click("shop_watch").Dismiss().Wait(VideoPanel.Seconds);
        Assert.Equal(0, game.PlayerData.gems);

        game.Click("shop_watch").Wait(VideoPanel.Seconds + 0.5f).Dismiss();
        Assert.False(game.Find<GiftButton>().Interactable);
        var player = game.AfterRestart();
        Assert.Equal((1, stones, 1), (player.gems, player.stones, player.rewardedAdsWatchedToday));
        // The button must stay disabled after a restart too, so the limit does not rest on the
        // open page alone.
        Assert.False(game.OpenMenu(menu => menu.ShowShop()).Click(page).Rest().Find<GiftButton>().Interactable);
    }

    [Fact]
    public void TheDailyGemCountsForTheGemShopEvent()
    {
        using var game = StoreSteps.Open(new { }, menu => menu.ShowBuyGems());
        game.Click("shop_watch").Wait(VideoPanel.Seconds + 0.5f).Dismiss().Click("menu_home").Rest();
        game.Click("home_events").Rest().Click(game.Menu.specialEventDialog.GemShop).Rest();
        // The event was not opened before the video, so its goal must have counted the gem in the
        // background.
        Assert.Equal("1 / 3", game.All<EventGoalRow>()[1].Bar.Label.Text);
    }

    [Fact]
    public void TheOffersPageGivesItsItemsOnceAndItsCarouselStopsAtTheLastPage()
    {
        using var game = StoreSteps.Open(new { gems = 0, stones = 0, famePoints = 0 }, menu => menu.ShowShop());
        var view = game.Click("shop_offers").Rest().Find<OffersView>();
        // The second click goes to the place of the button, which has already given its items, and
        // must add nothing.
        game.Click(view.freeItemButton).Dismiss().Click(view.freeItemButton.WorldCenter);
        // Two turns reach the last of the three posters, 900 apart; the third must leave it in
        // view at 0.
        for (var turn = 0; turn < 3; turn++)
            game.Click(view.Carousel.Next.WorldCenter).Rest();
        Assert.Equal([-1800, -900, 0], view.Carousel.cover.Children.Select(poster => poster.X));
        Assert.True(game.CanReach(view.Gem));

        var player = game.AfterRestart();
        Assert.Equal((1, 35, 3), (player.gems, player.famePoints, player.stones));
    }

    [Theory]
    [InlineData(79, 0, false)]
    [InlineData(80, 4, false)]
    [InlineData(80, -1, false)]
    [InlineData(80, 3, true)]
    public void TheSpecialPackNeedsItsGemsAndAPlaceForItsChest(int gems, int chests, bool isSold)
    {
        using var game = StoreSteps.Open(new { gems, gold = 0 }, menu => menu.ShowShop());
        var (pack, dialog) = (ShopTable.Current.SpecialPack, game.Menu.GetDialog<SpecialPackDialog>());
        game.Menu.chestCount = chests;
        game.Wire.Hold("BuySpecialOffer");
        dialog.Show(pack.Items, pack.Price);
        // The second purchase is asked for while the first reply is held back. It must not pay
        // again, so the gold is 30000 and not 60000.
        game.Wait(0.2f).Click(dialog.Buy).Menu.BuySpecialOffer(pack.Price);
        game.Wire.Release("BuySpecialOffer");

        var player = game.Rest().AfterRestart();
        Assert.Equal(isSold ? (0, 30000) : (gems, 0), (player.gems, player.gold));
    }
}
