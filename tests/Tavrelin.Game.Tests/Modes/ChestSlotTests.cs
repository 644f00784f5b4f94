/*
 * Follows chests from the menu's slots through unlocking and opening to the stored reward, and
 * checks the chest row on the result scenes. The tests steer the wire: they hold a reply to act
 * while it is outstanding, fail one to see a retry, and count what was sent. Time is simulated, so
 * hours of unlocking pass in one call. LoadResult brings up each kind of result scene for the
 * shared theory, and the last test drives the opening presentation directly, card by card.
 */
using System.Numerics;
using Tavrelin.Backend.Modes;

namespace Tavrelin.Game.Tests;

public sealed class ChestSlotTests : GameTest
{
    /// <summary>
    /// Evaluated afresh at each use, so one name gives the pending reminders before and after a
    /// step.
    /// </summary>
    IEnumerable<double> Reminders => game.Device.Notifications.Values.Select(pending => pending.Delay.TotalSeconds);

    [Fact]
    public void OneChestAtATimeIsUnlockedOpenedAndBooked()
    {
        var chests = game.OpenChestSlots("wood", "silver");
        var (wood, silver) = (chests.chestSlots[0], chests.chestSlots[1]);
        Assert.Equal([true, true, false, false], chests.chestSlots.Select(slot => slot.Arrow.Visible));
        Assert.Equal(("10 seconds", "3 hours"), (wood.Label.Text, silver.Label.Text));

        // Wood starts its ten seconds, and the click on silver is refused without a request. So
        // short an unlocking books no reminder.
        game.Click(wood).Settle().Click(silver);
        Assert.True(game.Shows("can_unlock_one_box_at_a_time"));
        Assert.False(silver.Arrow.Visible || chests.NeedsAttention);
        Assert.Single(game.Wire.SentAs("UnlockChest"));
        Assert.Empty(Reminders);

        var gold = game.PlayerData.gold;
        // The limit leaves one second beyond wood's ten. With the reply held, the second click
        // falls while the first is unanswered and must not send another request.
        game.Click("ok").WaitUntil(() => wood.State == ChestState.Ready, limit: 11).Wire.Hold("OpenChest2");
        game.Click(wood).Click(wood).Wire.Release("OpenChest2");
        var items = game.Settle().Find<ChestOpenScene>().itemsInChest.Select(Reward.Parse);

        Assert.Single(game.Wire.SentAs("OpenChest2"));
        // Single also demands that the chest holds exactly one gold reward; a second one would
        // throw.
        Assert.Equal(gold + items.Single(item => item.IsGold).Number, game.Stored(player => player.Document.Int("gold")));
        Assert.Equal((ChestState.Empty, 1), (wood.State, game.PlayerData.chest));
        // Silver is still locked and nothing is being unlocked, which leaves one reminder, 600 s
        // ahead.
        Assert.Equal([600], Reminders);
    }

    [Fact]
    public void ARefreshReplacesTheCountdownAndTheLastChestLeavesNoReminder()
    {
        var chests = game.OpenChestSlots("silver");
        var slot = chests.chestSlots[0];
        game.Click(slot).Settle();
        Assert.Equal([10_800], Reminders);

        // Silver takes 3 hours, 10,800 s, so three seconds remain.
        game.Advance(TimeSpan.FromSeconds(10_797));
        chests.GetChestsData();
        chests.GetChestsData();
        // The requests so far are forgotten, so that only those sent when the time runs out are
        // counted. Had each refresh left its own countdown running, there would be more than one.
        game.Settle().Wire.Sent.Clear();
        Assert.Equal("0:00:03", slot.Time.Text);
        game.Wait(4);
        Assert.Single(game.Wire.SentAs("getChestsData"));

        game.Click(slot).Settle();
        Assert.Empty(Reminders);
    }

    [Fact]
    public void AFailedUnlockOrOpeningCanBeTriedAgain()
    {
        var slot = game.OpenChestSlots("wood").chestSlots[0];
        // Each failure is used up by one request, so the click after "ok" goes through. A slot
        // left marked as busy by the failure would ignore that click.
        game.Wire.Fail("UnlockChest");
        game.Wire.Fail("OpenChest2");

        game.Click(slot).Settle().Click("ok").Click(slot).WaitUntil(() => slot.State == ChestState.Ready, limit: 12);
        game.Click(slot).Settle().Click("ok").Click(slot).Settle();

        Assert.Equal("wood", game.Find<ChestOpenScene>().chestType);
    }

    [Fact]
    public void AChestIsBookedEvenWhenItsSceneIsLeftBeforeTheReply()
    {
        var slot = game.OpenChestSlots("wood").chestSlots[0];
        var gold = game.PlayerData.gold;
        game.Click(slot).Wait(11).Wire.Hold("OpenChest2");
        // A bare scene is enough: what matters is that the slots are gone when the reply comes.
        Stage.Scenes.Define("elsewhere", () => new Node());

        game.Click(slot).Load("elsewhere").Wire.Release("OpenChest2");

        Assert.True(game.Settle().Stored(player => player.Document.Int("gold")) > gold);
    }

    /// <summary>Each result scene, with a chest that the battle has just added to the one the player had.</summary>
    [Theory]
    [InlineData("beatTower")]
    [InlineData("reward3")]
    [InlineData("arenaResult")]
    public void AResultScenesChestRowStaysHiddenUntilItsFirstListArrives(string scene)
    {
        var record = game.AsVeteran(player => Backend.Home.ChestSlots.Give(player, "silver")).Get<PersistentData>();
        // Held before the scene loads, so the list it asks for cannot arrive early.
        game.Wire.Hold("getChestsData");
        var chests = LoadResult(scene, record);
        Assert.False(chests.View.IsShown);

        // The pattern matches exactly one dialog, so the loop closes them one after another and
        // ends when none is left.
        while (game.Tick(2).All<DungeonRewardDialog>() is [var dialog])
            game.Wait(0.15f).Click(dialog.Button);
        game.Wait(2);
        Assert.Single(game.Wire.SentAs("getChestsData"));
        Assert.False(chests.View.IsShown);

        game.Wire.Release("getChestsData");
        game.Rest();
        Assert.True(chests.View.IsShown);
        // Distinct keeps the order of first appearance: locked slots come first, empty ones after
        // them, and no slot is in any other state.
        Assert.Equal([ChestState.Locked, ChestState.Empty], chests.chestSlots.Select(slot => slot.State).Distinct());
        Assert.True(chests.chestSlots[0].Arrow.Visible);
    }

    [Theory]
    [InlineData("gold", "golden_reopen")]
    [InlineData("cardboard", null)]
    public void ThePresentationTurnsACardForEachTapThenSumsUp(string kind, string? clip)
    {
        game.AsVeteran().OpenMenu().Menu.chestOpenScene.Present(kind, ["100.gold", "merlin.1", "weapon.3", "5.gems", "7.gold"]);
        var scene = game.Menu.chestOpenScene;
        var faces = new List<string>();

        for (var card = 0; card < 5; card++)
        {
            // The first tap comes before the chest has arrived, and every second one while its card is turning.
            game.Click(Vector2.Zero).Click(Vector2.Zero).WaitUntil(() => !scene.isAnimatedCard, limit: 1);
            var (item, badge) = (scene.View.card.Item, scene.View.cardNoti);
            // Each entry is the reward, a slash and the number of cards left. The monster
            // "merlin.1" is not shown as an item, so its turn reads "/3", and after the last card
            // the number disappears, leaving "7.gold/".
            faces.Add($"{(item.IsShown ? item.Reward : "")}/{(badge.Visible ? badge.Label.Text : "")}");
        }

        Assert.Equal(["100.gold/4", "/3", "weapon.3/2", "5.gems/1", "7.gold/"], faces);
        Assert.Equal(clip, scene.currentChest?.CurrentClip);
        game.Click(Vector2.Zero);
        // The tiles are not in the order of the cards, and neither the monster nor the first gold
        // is among them.
        Assert.Equal(["5.gems", "7.gold", "weapon.3"], scene.View.Summary.Tiles.Select(tile => tile.Reward!.Text));
        game.Back();
        Assert.False(scene.IsShown);
    }

    /// <summary>
    /// The tower and arena scenes take their outcome from the record, so it is filled before they
    /// load; the campaign scene is reached through a won dungeon. Each branch returns the chest row
    /// of its own view.
    /// </summary>
    ChestSlots LoadResult(string scene, PersistentData record)
    {
        switch (scene)
        {
            case "beatTower":
                (record.gameType, record.towerFloor, record.chestGet) = (GameTypes.Tower, 4, "silver");
                record.defaultRewards = [.. TowerTable.Current.FloorRewards];
                return game.Load(scene).Wait(1).Find<TowerVictoryView>().Chests;
            case "reward3":
                return CampaignShowcases.Win(game, 31).Find<VictoryView>().Chests;
            default:
                (record.gameType, record.result) = (GameTypes.Arena, "win");
                return game.Load(scene).Wait(1.5f).Find<ArenaResultView>().Chests;
        }
    }
}
