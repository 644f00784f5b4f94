/*
 * Plays the special dungeon and the tower from the main menu through a real battle to the reward.
 * The bot fights, and the tests then check what was paid, that a second claim gives nothing, and
 * which day or floor is open next. The two later tower tests skip the fighting by setting the
 * stored floor, to look at the completion prize and at the weekly cycle.
 */
using Tavrelin.Backend.Modes;

namespace Tavrelin.Game.Tests;

/// <summary>The special dungeon and the tower, from the menu into battle and back.</summary>
public sealed class EventModeTests : GameTest
{
    [Fact]
    public void ASpecialDungeonDayIsFoughtAndClaimedOnce()
    {
        game.AsVeteran().OpenMenu().Click(game.Find<MainPage>().specialDungeonButton).Rest();
        Assert.Equal([false, false, false, true, true, true, true], game.All<DayRow>().Select(day => day.LockMark.Visible));
        // The second day is not locked by date, but the first has not been beaten, so the click
        // must leave the player on this page.
        game.Click(game.All<DayRow>()[1].DungeonText).Rest();
        Assert.True(game.Menu.IsCurrent(game.Menu.specialDungeon));

        game.Click(game.All<DayRow>()[0].DungeonText).Rest().Click("team_fight").WaitForScene(GameManager.SceneName);
        Assert.True(new BattleBot(game).Play());
        game.WaitForScene("main").Rest();

        var gold = game.PlayerData.gold;
        var reward = game.All<DayRow>()[0].RewardButton;
        // The reward is clicked again after its dialog is closed; gold rises by 5000 once and only
        // one claim is sent.
        game.Click(reward).Rest().Back().Click(reward).Rest();
        Assert.Equal(gold + 5000, game.Stored(player => player.Document.Int("gold")));
        Assert.Single(game.Wire.SentAs("ClaimSpecialDungeonReward"));
        // Beating the first day has made the second one clickable.
        Assert.NotNull(game.All<DayRow>()[1].Clicked);
        Assert.True(game.Click("icons/back").Rest().Menu.IsCurrent(game.Menu.mainPage));
    }

    [Fact]
    public void ATowerFloorIsFoughtForFreeAndPaidOnce()
    {
        game.AsVeteran().OpenMenu().Click("menu_tower").Rest();
        var (gems, stamina) = (game.PlayerData.gems, game.PlayerData.stamina);
        // A greyed claim button still answers, with the condition for the prize.
        Assert.True(game.Find<TowerView>().getCompletionRewardButton.Greyed);
        game.Click("result_claim");
        Assert.True(game.Shows("beat_10_floors_of_tower_to_get_reward"));
        game.Click("ok").Click("tower_free").Rest().Click("team_fight").WaitForScene(GameManager.SceneName);
        Assert.True(new BattleBot(game).Play());

        game.WaitForScene("beatTower");
        // While reward dialogs remain, the battle pass stars must not have been sent. Tower tokens
        // get no dialog of their own, though 50 of them are paid.
        while (game.All<DungeonRewardDialog>().Count > 0)
        {
            Assert.Empty(game.Wire.SentAs("AddBattlePassStars"));
            Assert.False(game.Find<DungeonRewardDialog>().Current!.Is("towerTokens"));
            game.Click("ok").Wait(0.2f);
        }
        game.Click("tower_return").WaitForScene("main").Rest();
        // Stamina is the same as before the fight, since a tower floor costs none.
        Assert.Equal((gems + 3, stamina, 50), (game.PlayerData.gems, game.PlayerData.stamina, game.PlayerData.towerToken));
        Assert.Equal(3, game.PlayerData.battleStars);
        Assert.Equal(2, game.All<FloorEntry>().Single(entry => entry.Play.Visible).Floor);
        // Being visible is not enough: the next floor's button must also be where a click can
        // reach it.
        Assert.True(game.CanReach(game.All<FloorEntry>().Single(entry => entry.Play.Visible).Play));
    }

    [Fact]
    public void TheTowersPrizeSurvivesAFailedClaimAndIsGivenOnce()
    {
        // The stored floor is the next one to fight, so 11 means that the ten floors the prize
        // asks for are beaten.
        game.AsVeteran(player => TowerRun.Of(player).Floor = 11).OpenMenu(menu => menu.ShowTowerMode());
        var owned = game.Get<BackendManager>().monsterData.Count;
        var claim = game.Find<TowerView>().getCompletionRewardButton;
        game.Wire.Fail("ClaimTowerFinishedReward");
        Assert.False(claim.Greyed);
        // This claim fails. The button must stay lit, or the player could not try again; the next
        // claim succeeds and the one after it is refused.
        game.Click("result_claim").Rest().Click("ok");
        Assert.False(claim.Greyed);
        game.Click("result_claim").Rest().Click("ok").Click("result_claim");
        Assert.True(game.Shows("you_have_already_claimed_reward"));
        Assert.True(claim.Greyed);
        Assert.Equal(owned + 1, game.Get<BackendManager>().monsterData.Count);
    }

    [Fact]
    public void TheTowerKeepsItsFloorsAndItsCountUntilTheCycleEnds()
    {
        game.AsVeteran(player => TowerRun.Of(player).Floor = 5).OpenMenu(menu => menu.ShowTowerMode());
        game.Click("menu_home").Rest().Click("menu_tower").Rest();
        var shown = game.Find<TimeCounter>().Text;
        // The countdown has to go on running after the page was left and opened again.
        Assert.NotEqual(shown, game.Wait(2).Find<TimeCounter>().Text);
        // Two visits share one request, so the floors are kept between them. Once seven days have
        // passed, the climb starts again at floor 1.
        Assert.Single(game.Wire.SentAs("getTowerFloorsData"));

        game.Click("menu_home").Rest().Advance(TimeSpan.FromDays(7)).Click("menu_tower").Rest();
        Assert.Equal(1, game.All<FloorEntry>().Single(entry => entry.Play.Visible).Floor);
    }
}
