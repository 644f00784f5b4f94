/*
 * Plays the token stores through their screens, with the backend's stock or a canned answer on the
 * shelf. StoreSteps opens a game with the given balances and runs an action on the menu; the tests
 * then press buy and refresh buttons, dismiss the message that follows, and count the requests
 * sent under a key. Balances are checked as well as messages, so a success that is shown but not
 * booked is caught.
 */
namespace Tavrelin.Game.Tests;

public sealed class TokenStoreTests
{
    const string Success = "แลกเปลี่ยนสำเร็จ";

    [Theory]
    [InlineData("towerModeStore", "towerToken", "BuyItemInTowerStore")]
    [InlineData("bossModeStore", "bossToken", "BuyItemInBossStore")]
    [InlineData("arenaStore", "arenaToken", "BuyItemInArenaStore")]
    [InlineData("guildWarStore", "guildToken", "BuyItemInGuildWarStore")]
    [InlineData("payPointStore", "payPoints", "BuyItemInPayPointStore")]
    public void BuyingFromEachShelfAndRefreshingAreBookedExactly(string screen, string currency, string buyEvent)
    {
        // Gold and stones start at zero, so their sum afterwards is what the first ware paid.
        using var game = StoreSteps.Open(new Dictionary<string, int> { [currency] = 9000, ["gold"] = 0, ["stones"] = 0 }, Show);
        var backend = game.Get<BackendManager>();
        var (monsters, pieces) = (backend.monsterData.Count, backend.weaponData.Sum(stack => stack.number));
        // Takes cards 0, 3 and 6 of the nine, which together must give one currency prize, one
        // monster and one weapon piece.
        var cards = game.All<WareCard>().Where((_, index) => index % 3 == 0).ToList();
        var spent = cards.Sum(card => int.Parse(card.Buy.Price.Label.Text));
        foreach (var card in cards)
        {
            // A double press must send one request and a later press on the bought card none,
            // hence three requests for three cards.
            Assert.True(game.DoubleClick(card.Buy, buyEvent).Shows(Success));
            Assert.True(game.Dismiss().Click(card.Buy).Shows("ซื้อสินค้านี้ไปแล้ว"));
            game.Dismiss();
        }
        Assert.Equal(3, game.Wire.SentAs(buyEvent).Count);

        var player = game.AfterRestart();
        // Fetched again so that the counts below belong to the restarted game.
        backend = game.Get<BackendManager>();
        Assert.Equal(cards[0].Item.Number, player.gold + player.stones);
        Assert.Equal((monsters + 1, pieces + 1), (backend.monsterData.Count, backend.weaponData.Sum(stack => stack.number)));
        Assert.Equal(3, game.OpenMenu(Show).All<WareCard>().Count(card => card.Buy.IsBought));

        game.Click("store_refresh").Wait(0.2f).Click("confirm").Rest();
        Assert.Equal(9, game.All<WareCard>().Count(card => !card.Buy.IsBought));
        // The refresh costs 2000 tokens: 9000 - 2000 - spent.
        Assert.Equal(7000 - spent, game.Stored(stored => stored.Document.Int(currency)));

        void Show(UIManager menu) => menu.FadeOutAndFadeIn(menu.currentScene, menu.Screens.Single(panel => panel.Name == screen));
    }

    [Fact]
    public void WhatCannotBeBoughtCostsNothingAndClaimsNoSuccess()
    {
        using var game = StoreSteps.Open(new { towerToken = 100, gold = 0 }, _ => { });
        // With 100 tokens the second ware, at 101, is one too dear and the third, at 100, can just
        // be paid.
        game.Wire.Answer("getTowerModeStoreItems", ScriptData.Parse("""
            {"data": {"timeLeft": {"hours": 1, "minutes": 0, "seconds": 0}, "towerModeItems": [
              {"shortCode": "50.gems", "price": 1}, {"shortCode": "1.gold", "price": 101},
              {"shortCode": "2.gold", "price": 100}]}}
            """));
        game.Menu.ShowTowerModeStore();
        var cards = game.Rest().All<WareCard>();

        // This ware costs 1 token, which the player has, yet pressing it must send no purchase.
        game.Click(cards[0].Buy.WorldCenter);
        Assert.True(game.Click(cards[1].Buy).Shows("โทเค็นหอคอยไม่เพียงพอ"));
        Assert.True(game.Dismiss().Click("store_refresh").Shows("โทเค็นหอคอยไม่เพียงพอ"));
        Assert.Empty(game.Wire.SentAs("BuyItemInTowerStore"));

        // The backend never listed this ware.
        game.Dismiss().Click(cards[2].Buy).Rest();
        Assert.True(game.Shows("error_message") && !game.Shows(Success) && !cards[2].Buy.IsBought);
        Assert.Equal((100, 0), (game.PlayerData.towerToken, game.PlayerData.gold));
    }

    [Fact]
    public void AStoreShownAgainHasTheNewBalanceARunningClockAndTheStockOfThePeriod()
    {
        using var game = StoreSteps.Open(new { }, menu => menu.ShowShop());
        game.Wire.Fail("getPayPointStoreItems");
        game.Click("shop_points").Rest().Click("ok").Rest();
        Assert.True(game.Menu.IsCurrent(game.Menu.shop));
        var store = game.Click("shop_points").Rest().Find<TokenStoreView>();
        Assert.Equal(9, game.All<WareCard>().Count);

        // Written straight into the game's player data, so the store must read the balance when it
        // opens. The stock is not asked for again: the two requests are the failed one and the one
        // that filled the shelf.
        game.Back().Rest().PlayerData.payPoints = 77;
        var time = game.Click("shop_points").Rest().Find<TokenStoreView>().timeLeftText.Text;
        Assert.Equal(("77", 2), (store.Balance.Text, game.Wire.SentAs("getPayPointStoreItems").Count));
        Assert.NotEqual(time, game.Wait(2).Find<TokenStoreView>().timeLeftText.Text);

        // After seven days the stock is out of date, so opening the store sends a third request.
        game.Back().Rest().Advance(TimeSpan.FromDays(7)).Click("shop_points").Rest();
        Assert.Equal((9, 3), (game.All<WareCard>().Count, game.Wire.SentAs("getPayPointStoreItems").Count));
    }
}
