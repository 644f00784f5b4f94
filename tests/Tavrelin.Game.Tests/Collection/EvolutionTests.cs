/*
 * Checks evolving a monster, the tutorial that leads a new player through it, and the choice of a
 * twin for the limit break. Each test first arranges the stored player, with exact levels, items
 * and team places, and then signs in and plays through the screens. An evolution plays for several
 * seconds, so the tests wait 7 before looking at the outcome. Stock and FollowPointer are the
 * shared steps for setting materials and for obeying the tutorial's pointer.
 */
namespace Tavrelin.Game.Tests;

public sealed class EvolutionTests : GameTest
{
    [Fact]
    public void AnEvolutionTakesItsPriceAndHandsTheTeamPlacesToTheNewForm()
    {
        game.AsVeteran(player =>
        {
            var old = player.Monsters.All.First(monster => monster.ShortCode == "salamander.1");
            old.Level = 30;
            // The same monster holds a place in three kinds of team and wears boots, so the test
            // can see each reference follow or be cleared.
            player.Teams.Battle[3][2] = player.Teams.ArenaDefense[0] = player.Teams.GuildWarDefense[4] = old.Id;
            player.Equipment.PutOn(old, "boots", 1);
            player.Document.Values["evolve"] = 1;
            Stock(player, ("fire1", 4), ("fire2", 2), ("fire3", 1));
        }).OpenInventory().TapCard("salamander.1").Click("inventory_evolve").Rest();
        Assert.False(game.Find<EvolveView>().Start.Greyed);
        var gold = game.PlayerData.gold;
        // The client's own list is set as well, because it must receive the new form's id without
        // a new sign-in.
        game.PlayerData.guildwarDefenseTeam = [game.Menu.monA!.objectId];

        game.Wire.Fail("EvolveMonster");
        game.Click("inventory_evolve").Wait(7).Click("ok").Rest();
        // A failed request must leave both the form and the gold alone, although the screen has
        // already run through its wait.
        Assert.Equal(("salamander.1", gold), (game.Menu.monA!.shortCode, game.PlayerData.gold));

        // The first click opens the evolution view again from the inventory, and the second starts
        // the evolution.
        game.Click("inventory_evolve").Rest().Click("inventory_evolve").Wait(7);
        Assert.True(game.Menu.IsCurrent(game.Menu.inventory));
        Assert.Equal(("salamander.2", 30), (game.Menu.monA!.shortCode, game.Menu.monA.level));
        Assert.True(game.Find<MonsterShowpiece>().evolutionTreeButtonNoti.Visible);
        Assert.Equal([game.Menu.monA.objectId], game.PlayerData.guildwarDefenseTeam);
        // Run once on the client's state and again after a restart, so a change made on just one
        // side is caught.
        AssertEvolved();
        game.Restart().SignIn();
        AssertEvolved();

        void AssertEvolved()
        {
            // Read afresh on each call, since the restart in between loads the player's data anew.
            var (player, backend, id) = (game.PlayerData, game.Get<BackendManager>(), game.Owned("salamander.2").objectId);
            Assert.Equal(id, player.monsterTeams[3].teamMembers[2]);
            Assert.Equal([id, id], [player.arenaDefenseTeam[0], game.Stored(stored => stored.Teams.GuildWarDefense[4])]);
            // The price is 3, 2 and 1 of the materials: from a stock of 4, 2 and 1 there remain 1,
            // 0 and 0.
            Assert.Equal([1, 0, 0], backend.itemData.Select(item => item.amount));
            Assert.All(backend.weaponData, stack => Assert.Empty(stack.monsterEquipped));
            Assert.Equal((2, 1, gold - 20_000), (player.evolve, player.weeklyTasksProgress["EvolveMonster"], player.gold));
        }
    }

    [Fact]
    public void MaterialsThenGoldThenTheLevelAreAskedFor()
    {
        // One fire2 short and 1 gold short of 20,000, with the level too low as well. Each missing
        // thing is then supplied in turn, so each press reveals the next condition.
        game.AsVeteran(player => Stock(player, ("fire1", 3), ("fire2", 1), ("fire3", 1)));
        (game.PlayerData.evolve, game.PlayerData.gold) = (1, 19_999);
        game.OpenInventory().TapCard("salamander.1").Click("inventory_evolve").Rest();
        Assert.True(game.Shows("1/2"));
        // The button is greyed but still takes clicks, because a click is how the player learns
        // what is missing.
        Assert.True(game.Find<EvolveView>().Start.Greyed);

        game.Click("inventory_evolve").Told("not_complete_materials").Get<BackendManager>().AddItemLocally("fire2", 1);
        game.Click("inventory_evolve").Find<NotEnoughGoldDialog>().Close();
        game.PlayerData.gold++;
        game.Click("inventory_evolve").Told("Requires level 30");
        Assert.True(game.Find<EvolveView>().Start.Greyed);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(23)]
    public void TheTutorialsPointerLeadsThroughFiveLevelsAndAFreeEvolution(int monstersBeforeTheEgg)
    {
        game.Arrange(player =>
        {
            player.Rename("Rowan");
            player.Document.Values["completedTutorials"] = new[] { "normalDungeon", "gacha", "addTeamMember", "normalGacha" };
            // With 23 monsters ahead of it the egg sits far down the list, and the pointer still
            // has to lead to it.
            for (var count = 0; count < monstersBeforeTheEgg; count++)
                player.Monsters.Add("flametiger.1");
            player.Monsters.Add("darkegg.1");
            player.Items.Add("dark1");
        }).SignIn().OpenInventory();

        for (var press = 0; press < 4; press++)
            FollowPointer();
        // Four presses, the way into the screen included, bring the egg to level 5.
        Assert.Equal(5, game.Menu.monA!.level);
        var gold = game.PlayerData.gold;

        game.OpenInventory();
        for (var press = 0; press < 3; press++)
            FollowPointer();
        game.Wait(7);
        // The gold is the same as before the three presses, so the tutorial's evolution costs
        // none.
        Assert.Equal(("darkegg.2", gold), (game.Menu.monA!.shortCode, game.PlayerData.gold));
        Assert.True(game.Menu.IsCurrent(game.Menu.inventory));
    }

    [Fact]
    public void TheLimitBreakOffersOnlyTwinsOutsideTheTeams()
    {
        game.AsVeteran(player =>
        {
            // The twins differ in level, 2 in a team and 3 outside, so the level of the chosen
            // material tells which one was offered.
            player.Teams.Battle[1][0] = player.Monsters.Add("merlin.1", 2).Id;
            player.Monsters.Add("merlin.1", 3);
        }).OpenInventory().TapCard("merlin.1").Menu.MoveNavOut();
        game.Menu.screenCanvas.Add(new TranscendScene().View);

        game.Rest().Click("confirm").Told("ยังไม่ได้เลือกวัตถุดิบที่จะใช้").Click("transcend_list");
        Assert.Single(game.Find<MonsterGrid>().Items);
        game.TapCard("merlin.1").Click("confirm");
        Assert.Equal(3, game.Get<PersistentData>().transcendMaterial!.level);
    }

    static void Stock(Backend.Accounts.Player player, params (string Item, int Amount)[] items)
    {
        // Clearing first makes the amounts exact, whatever the veteran account already holds.
        player.Items.Amounts.Clear();
        foreach (var (item, amount) in items)
            player.Items.Add(item, amount);
    }

    /// <summary>
    /// Clicks wherever the pointer's tip is after 3 seconds. If there is no pointer, Value throws
    /// and the test fails at that step.
    /// </summary>
    void FollowPointer() => game.Wait(3).Click(game.Get<TutorialManager>().PointerTip!.Value).Rest();
}
