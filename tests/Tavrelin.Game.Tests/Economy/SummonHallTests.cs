/*
 * Checks summoning from the price rule up to the stored result. One theory calls SummonPrice
 * directly; the other tests play through the hall by pointer, with InHall setting the purse and
 * TapCrystal passing through the gacha scene and back to main. A test arranges the player, scripts
 * the wire where a reply must fail or be held, clicks, and then compares balances and monster
 * counts, often after a restart or a new sign-in so that the figures are the stored ones. Many
 * starting amounts sit on a price or just beside it.
 */
using Tavrelin.Backend.Economy;

namespace Tavrelin.Game.Tests;

public sealed class SummonHallTests
{
    // The purse is fame, scrolls, orbs or nothing, by kind.
    [Theory]
    [InlineData("normal", 1, 0, 0, 0, true, 0, 0)]
    [InlineData("normal", 1, 30, 0, 1, true, 0, 0)]
    [InlineData("normal", 1, 29, 99, 1, false, 29, 5)]
    [InlineData("normal", 10, 275, 0, 0, true, 5, 0)]
    [InlineData("normal", 10, 269, 99, 0, false, 269, 50)]
    [InlineData("premium", 1, 1, 0, 1, true, 0, 0)]
    [InlineData("premium", 1, 0, 9, 0, false, 0, 10)]
    [InlineData("premium", 10, 9, 89, 1, false, 9, 90)]
    [InlineData("premium", 10, 9, 90, 1, true, 9, 90)]
    [InlineData("legendary", 10, 150, 0, 1, true, 0, 0)]
    [InlineData("step", 1, 0, 9, 1, false, 0, 10)]
    public void Prices(string kind, int pulls, int purse, int gems, int dailyGacha, bool canPay, int purseLeft, int gemsDue)
    {
        var player = new PlayerData { gems = gems, dailyGacha = dailyGacha };
        // A ref local, so writing to held fills the purse this kind spends, and reading it later
        // sees what Pay left there. Kinds other than normal and premium fall through to the orbs,
        // the step row included.
        ref var held = ref kind == "normal" ? ref player.famePoints
            : ref kind == "premium" ? ref player.premiumScrolls : ref player.legendaryOrbs;
        held = purse;
        Assert.Equal(canPay, SummonPrice.CanPay(player, kind, pulls));
        // The tuple is built left to right, so held is read after Pay has run. Pay returns the
        // gems due and leaves a short purse whole: a premium ten with 9 scrolls keeps the 9 and
        // asks for 90 gems, while a normal ten with 275 fame leaves 5 and asks for none. It
        // answers in the same way where CanPay is false.
        Assert.Equal((gemsDue, purseLeft), (SummonPrice.Pay(player, kind, pulls), held));
    }

    [Fact]
    public void APremiumTenIsBookedOnceAndSurvivesARestart()
    {
        // Nine scrolls are one short of a ten, so gems pay for it: 95 - 90 = 5, with the scrolls
        // untouched.
        using var game = SummonSteps.InHall(new { gems = 95, premiumScrolls = 9, scratchPoints = 995, piggyBankOrbs = 250 });
        var before = game.MonsterCount();
        game.Click(game.Hall().PremiumTen).TapCrystal();
        Assert.Equal(10, game.All<SummonCard>().Count);
        // Two progress requests go out, and the numbers in each add up to the ten pulls.
        Assert.Equal([10, 10], game.Wire.SentAs("AddSpecialEventProgress").Select(sent => sent.RequireIntList("numbers").Sum()));
        // Taken before the restart, to be compared below with the count that was stored.
        var counted = game.PlayerData.gacha;

        var player = game.Restart().SignIn().PlayerData;
        Assert.Equal((5, 9, 1000, 300), (player.gems, player.premiumScrolls, player.scratchPoints, player.piggyBankOrbs));
        Assert.Equal((before + 10, 10, 10), (game.MonsterCount(), counted, player.gacha));
    }

    [Fact]
    public void APlayerWhoCannotSummonIsToldWhyAndCanGoOn()
    {
        // Each balance is one short of a price: 50 gems or 270 fame for a normal ten, 150 orbs for
        // a legendary.
        using var game = SummonSteps.InHall(new { gems = 49, famePoints = 269, legendaryOrbs = 149 });
        var hall = game.Hall();
        Assert.True(game.Click(hall.LegendaryOne).Shows("not_enough_legendary_orbs"));
        Assert.True(game.Back().Click(hall.PremiumTen).Shows("need_gems_text"));
        Assert.True(game.Back().Click(hall.NormalTen).Click("summon_now").Shows("need_gems_text"));
        // A limit equal to the monsters held makes the inventory full. The 49 gems would cover a
        // single premium at 10, so it is the inventory that stops this one.
        game.Back().Back().PlayerData.maxInventory = game.MonsterCount();
        Assert.True(game.Click(hall.PremiumOne).Menu.fullInventoryDialog.IsShown);

        // One free place is enough for a summon of ten.
        game.Back().PlayerData.maxInventory++;
        game.PlayerData.famePoints = 270;
        game.Click(hall.NormalTen).TapCrystal();
        Assert.Equal((49, 0), (game.PlayerData.gems, game.PlayerData.famePoints));
    }

    [Fact]
    public void TheLegendarySummonAsksFirstAndIsOfferedAgainForOrbs()
    {
        using var game = SummonSteps.InHall(new { legendaryOrbs = 310 });
        var (button, before) = (game.Hall().LegendaryOne, game.MonsterCount());
        Assert.Equal("main", game.Click(button).Wait(0.2f).Click("cancel").Wait(2).Scene);

        game.Click(button).Wait(0.2f).Click("summon_now").TapCrystal();
        Assert.Same(button.Price.Icon.Sprite, game.Find<OpenCardsView>().summonAgainBtn.Price.Icon.Sprite);
        // 310 - 150 = 160. AfterRestart runs first in the tuple, so the monsters too are counted
        // in the restarted game.
        Assert.Equal((160, before + 1), (game.AfterRestart().legendaryOrbs, game.MonsterCount()));
    }

    [Fact]
    public void ARefusedSummonCostsNothingAndLeadsBackToTheMenu()
    {
        using var game = SummonSteps.InHall(new { gems = 100, famePoints = 0, dailyGacha = 1 });
        game.Click(game.Hall().NormalTen).Click("summon_now").TapCrystal().Click("summon_open_all").Wait(2);
        // Counted after the first ten, which took 50 of the 100 gems; the refused one must leave
        // this count and the other 50 alone.
        var before = game.MonsterCount();
        game.Wire.Fail("OpenNormalGacha");
        // The refusal arrives while the gacha scene is up, and the scene stays until the player
        // presses ok.
        game.Click("summon_again").Click("summon_now").WaitForScene("gacha").Click("crystal").Wait(2);
        Assert.Equal("gacha", game.Scene);

        game.Click("ok").WaitForScene("main").Rest();
        Assert.Empty(game.All<SummonCard>());
        Assert.Equal((50, before), (game.SignIn().PlayerData.gems, game.MonsterCount()));
    }

    [Fact]
    public void ASummonAnsweredOnceItsSceneHasGoneIsBookedAndLeadsNowhere()
    {
        using var game = SummonSteps.InHall(new { gems = 100, famePoints = 0, dailyGacha = 1 });
        var before = game.MonsterCount();
        // Holding the reply lets the test leave the gacha scene while the summon is under way. The
        // wait after the release gives a late scene change time to show itself.
        game.Wire.Hold("OpenNormalGacha");
        game.Click(game.Hall().NormalTen).Click("summon_now").WaitForScene("gacha").Click("crystal").Wait(0.5f);
        Stage.Scenes.Define("elsewhere", () => new Node());
        game.Load("elsewhere").Wire.Release("OpenNormalGacha");

        Assert.Equal("elsewhere", game.Wait(3).Scene);
        Assert.Equal(before + 10, game.MonsterCount());
    }

    [Theory]
    [InlineData("lightfairy.1", new[] { "normalDungeon", "levelUp" })]
    [InlineData("darkegg.1", new[] { "normalDungeon", "levelUp", "gacha", "addTeamMember" })]
    public void TheTutorialPointsAtASummonThatANewPlayerCanPayFor(string monster, string[] completedTutorials)
    {
        // Ten gems pay for one premium pull and 30 fame for one normal pull, so either choice of
        // the tutorial can be paid once.
        var start = new { login = 1, dungeon = 5, gems = 10, famePoints = 30, completedTutorials };
        using var game = SummonSteps.InHall(start).Wait(1);
        game.Click(game.Get<TutorialManager>().PointerTip!.Value).TapCrystal();
        Assert.Equal(monster, game.Find<SummonCard>().monsterShortCode);
    }

    [Fact]
    public void TheEventAndScratchPrizesOutlastAFailedClaimAndArePaidOnce()
    {
        using var game = new Playtest().AsVeteran(player =>
        {
            // 130 is past the goal, and the hall still reads 100 / 100.
            EventSummon.Of(player.Context).Count = 130;
            player.Document.Values["scratchPoints"] = 1000;
        }).OpenMenu(menu => menu.ShowGachaList());
        var (hall, before) = (game.Hall(), game.MonsterCount());
        Assert.True(game.Shows("100 / 100"));

        var claims = new[] { ("ClaimEventGachaReward", hall.Event.Claim), ("ClaimScratchPoints", hall.Scratch.Claim) };
        foreach (var (key, claim) in claims)
        {
            game.Wire.Fail(key);
            // Three presses for a prize: the first request fails, the second is paid and the third
            // sends nothing, which makes two requests.
            game.Click(claim).Rest().Back().Click(claim).Rest().Back().Click(claim).Rest();
            Assert.Equal(2, game.Wire.SentAs(key).Count);
        }
        Assert.True(hall.Event.eventGachaRewardGroup.Visible);
        game.Restart().SignIn();
        Assert.Equal((before + 2, 0), (game.MonsterCount(), game.PlayerData.scratchPoints));
    }

    [Fact]
    public void ACouponPaysOnceAndAFailedRequestKeepsTheCode()
    {
        using var game = SummonSteps.InHall(new { gems = 1 });
        var coupon = game.Hall().Coupon;
        game.Click(coupon).Click("confirm");
        Assert.Empty(game.Wire.SentAs("Check_Coupon"));
        var field = game.Find<InputField>();
        game.Wire.Fail("Check_Coupon");
        // The second confirm follows no typing, so it works only if the code outlived the failure.
        // The third try with the same code is refused, and the gems rise once, from 1 to 31.
        game.Type(field, "tavrelin").Click("confirm").Rest().Back().Click(coupon).Click("confirm").Rest().Back();
        game.Click(coupon).Type(field, "tavrelin").Click("confirm").Rest();
        Assert.True(game.Shows("invalid_code"));
        Assert.Equal(31, game.Restart().SignIn().PlayerData.gems);
    }

    [Fact]
    public void EachRateStandsBesideItsMonster()
    {
        using var game = SummonSteps.InHall(new { });
        var dialog = game.Click(game.Hall().Premium.Rates).Rest().Find<GachaRateDialog>();
        Assert.StartsWith("0.1500%\n", dialog.gachaRateListText.Text);
        // Names and rates are two separate texts, so their rows line up only while both have the
        // same height, here within 1.
        Assert.Equal(dialog.monsterNameListText.Height, dialog.gachaRateListText.Height, 1f);
    }
}
