/*
 * Follows a summon from the hall through the crystal to the turning of cards and the offer to
 * summon again. Replies are either set on the wire, to fix which cards come, or left to the
 * sandbox where prices and the step-up offer are tested. TurnCard turns a single card and closes
 * the new-monster title if one appears.
 */
using Tavrelin.Backend.Economy;

namespace Tavrelin.Game.Tests;

public sealed class CardRevealTests
{
    [Fact]
    public void ANewMonsterIsPresentedOnceAndTheFinaleWaitsForTheLastCard()
    {
        using var game = SummonSteps.InHall(new { });
        // The first two cards are the same monster, so whichever is turned first presents it and
        // the other must not.
        string[] codes = ["fireboar.1", "fireboar.1", "gawain.2", "firegolem.1"];
        var mons = codes.Select(shortCode => new { shortCode, element = "fire" });
        game.Wire.Answer("OpenGacha", ScriptData.From(new { mons }));
        var cards = game.Click(game.Hall().PremiumTen).TapCrystal().Find<OpenCardsScene>().cards;

        Assert.True(game.Click(cards[1].Back).Wait(0.6f).Shows("new_monster_title"));
        Assert.False(game.Click("ok").Click(cards[0].Back).Wait(0.6f).Shows("new_monster_title"));
        game.Click("summon_open_all").Wait(1);
        // One second after opening all, the last two cards are still face down, so summoning again
        // must not be offered yet.
        Assert.Equal([true, true, false, false], cards.Take(4).Select(card => card.isFlipped));
        Assert.False(game.Shows("summon_again"));

        game.Wait(0.7f);
        Assert.False(game.Shows("new_monster_title"));
        Assert.Empty(game.Get<PersistentData>().justFoundMonsters);
        game.Click("summon_back").Rest();
        Assert.Empty(game.Get<PersistentData>().itemsGet);
        Assert.True(game.Shows("summon_hall"));
    }

    [Fact]
    public void CardsWaitForTheDealAndOddOnesTurnLikeAnyOther()
    {
        using var game = SummonSteps.InHall(new { });
        // Mixes a reward, equipment, a text without any parts, an unknown monster and a known one.
        // All five must still turn.
        game.Menu.ShowOpenCardsScene(["500.gold.", "armor.3.", "nonsense", "nobody.1.fire", "salamander.1.fire"]);
        var reveal = game.Wait(0.35f).Find<OpenCardsScene>();
        // After 0.35 seconds the cards are still being dealt, so this click must not open one.
        game.Click(reveal.cards[0].WorldCenter).Wait(1);
        Assert.Equal(0, reveal.cardsOpenedCount);

        game.Click(reveal.cards[4].Back).Click("summon_open_all").Wait(2);
        // The card turned by hand and the four turned together add up to five, with none counted
        // twice.
        Assert.Equal(5, reveal.cardsOpenedCount);
        Assert.True(game.Shows("x500") && game.Shows("summon_again"));
    }

    [Theory]
    [InlineData(20, true, 10)]
    [InlineData(19, false, 90)]
    public void SummonAgainShowsWhatItWillTake(int premiumScrolls, bool inScrolls, int amount)
    {
        using var game = SummonSteps.InHall(new { premiumScrolls });
        var price = game.Click(game.Hall().PremiumTen).TapCrystal().Find<OpenCardsView>().summonAgainBtn.Price;
        var icon = inScrolls ? game.Menu.premiumScrollIcon : game.Menu.gemIcon;
        Assert.Equal((icon, $"{amount}"), (price.Icon.Sprite, price.Label.Text));
    }

    [Fact]
    public void TheLastStepOfAClimbBegunEarlierGivesTheHeroAndEndsTheOffer()
    {
        using var game = new Playtest().AsVeteran(player => StepUpSummon.Of(player.Context).Step = 6)
            .OpenMenu(menu => menu.ShowGachaList()).Click("summon_enter").Rest();
        // Noted before the first summon, as the hero to expect on the last card and the balance to
        // compare with after the restart.
        var (hero, gems) = (game.Find<StepUpGacha>().featureMonShortCode, game.PlayerData.gems);
        Assert.Single(game.Click("icons/info").Rest().All<MonsterDetailDialog>());

        game.Back().Click("summon_now");
        // Two summons remain from step 6: this one still offers another, the next gives the hero
        // and offers none.
        TurnCard(game.TapCrystal()).Click("summon_again");
        TurnCard(game.TapCrystal());
        Assert.Equal(hero, game.Find<SummonCard>().monsterShortCode);
        Assert.False(game.Shows("summon_again"));

        Assert.Null(game.Back().Rest().Find<StepUpView>().monsterGroup.Model);
        Assert.True(game.Click("summon_now").Shows("คุณได้รับของทั้งหมดไปแล้ว"));
        // Both summons together cost 20 gems. Signing in again shows that the refused third
        // attempt took nothing.
        Assert.Equal(gems - 20, game.Restart().SignIn().PlayerData.gems);
        Assert.Contains(game.Get<BackendManager>().monsterData, monster => monster.shortCode == hero);
    }

    static Playtest TurnCard(Playtest game)
    {
        game.Click(game.Find<SummonCard>().Back).Wait(2);
        return game.Shows("new_monster_title") ? game.Click("ok") : game;
    }
}
