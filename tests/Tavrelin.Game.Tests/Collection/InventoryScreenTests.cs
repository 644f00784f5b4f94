/*
 * Drives the inventory screen through a signed-in veteran account: levelling, selling, selecting,
 * scrolling and looking up materials. Most tests seed the account in AsVeteran, open the screen,
 * act through taps on terms and cards, and then read both the shown panel and the player's data.
 * Where money or monsters change hands, Game.Wire holds or refuses the request and a restart shows
 * what was really stored. The last test needs no screen and checks the evolution hint's matching
 * rule alone.
 */
namespace Tavrelin.Game.Tests;

public sealed class InventoryScreenTests : GameTest
{
    MonsterShowpiece Detail => game.Find<MonsterShowpiece>();

    /// <summary>
    /// The purse holds exactly one level's price, so a second charge could not go unnoticed. A
    /// refusal, a double click and a change of selection during the wait are tried in turn on that
    /// one price.
    /// </summary>
    [Fact]
    public void ALevelIsPaidForOnceAndOnlyWhenTheBackendAgrees()
    {
        game.AsVeteran().OpenInventory().TapCard("merlin.1");
        var (merlin, player) = (game.Owned("merlin.1"), game.PlayerData);
        var (gold, stones) = (merlin.CalculateGoldNeedForLevel(), merlin.CalculateStonesNeedForLevel());
        (player.gold, player.stones) = (gold, stones);

        game.Wire.Fail("LevelUpMonsterByID");
        game.Click("inventory_level_up").Settle().Click("ok");
        // A refused request leaves the level at 24 and the gold whole, which the next attempt
        // needs.
        Assert.Equal((24, gold), (merlin.level, player.gold));

        game.Wire.Hold("LevelUpMonsterByID");
        // The second click falls while the first request is held and must not buy another level.
        // Moving to vivian.2 before the release checks that the level still goes to merlin.1 while
        // the panel keeps showing the new selection.
        game.Click("inventory_level_up").Click("inventory_level_up").TapCard("vivian.2").Wire.Release("LevelUpMonsterByID");
        game.Settle();
        Assert.Equal((25, 0, 0), (merlin.level, player.gold, player.stones));
        Assert.Equal("Level 2 / 70", Detail.monsterLevel.Text);
        Assert.False(Detail.Affordable.Visible);
        // Neither the refused attempt nor the extra click counts towards the daily task.
        Assert.Equal(1, player.todayTasksProgress["UpgradeMonster"]);

        // Gold and stones are both at 0 here, and the gold dialog comes first. The stones message
        // appears only once gold is plentiful.
        game.Click("inventory_level_up").Find<NotEnoughGoldDialog>().Close();
        player.gold = 100_000;
        game.Click("inventory_level_up").Told("not_enough_evolution_stones");
        Assert.Equal(25, game.Restart().SignIn().Owned("merlin.1").level);
        // The 100,000 gold was set on the device alone and is not there after the restart.
        Assert.Equal((0, 0), (game.PlayerData.gold, game.PlayerData.stones));
    }

    /// <summary>
    /// While the request is held, its price is no longer free to spend. A refusal gives it back, so
    /// the stored result is either the full price at level 24 or 0 gold at level 25.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePriceOfALevelOnItsWayCannotBeSpentElsewhere(bool isRefused)
    {
        game.AsVeteran().OpenInventory().TapCard("merlin.1");
        var price = game.PlayerData.gold = game.Owned("merlin.1").CalculateGoldNeedForLevel();
        game.Wire.Hold("LevelUpMonsterByID");
        game.Click("inventory_level_up").Click("inventory_fuse").Wait(1).TapCard("darkegg.1");
        // The fusion must cost no more than the gold the player started with; otherwise the dialog
        // below would appear even if nothing had been set aside.
        Assert.InRange(game.Find<FuseScene2>().goldUse, 1, price);
        game.Click("inventory_fuse").Find<NotEnoughGoldDialog>();

        // A save made during the wait must not disturb the outcome, neither by losing the price
        // after a refusal nor by restoring it after a success.
        game.Get<BackendManager>().SavePlayerData();
        // With times at 0 the request is not refused, so one line serves both cases.
        game.Wire.Fail("LevelUpMonsterByID", times: isRefused ? 1 : 0);
        game.Wire.Release("LevelUpMonsterByID");
        Assert.Equal(isRefused ? (price, 24) : (0, 25), (game.AfterRestart().gold, game.Owned("merlin.1").level));
    }

    /// <summary>
    /// A dimmed button is still drawn, so what stands in for it must not lie beneath it; the stand-in follows its button as soon
    /// as that changes.
    /// </summary>
    [Theory]
    [InlineData("merlin.1", false, true, true)]
    [InlineData("merlin.1", true, false, true)]
    [InlineData("flametiger.3", false, true, false)]
    [InlineData("flametiger.3", true, false, false)]
    public void WhatStandsInForAnOutgrownButtonShowsOnlyWhileThatButtonIsHidden(
        string monster, bool isAtItsHighestLevel, bool canLevel, bool canEvolve)
    {
        game.AsVeteran();
        if (isAtItsHighestLevel)
            game.Owned(monster).SetStatToLevel(game.Owned(monster).maxLevel);
        game.OpenInventory().TapCard(monster);
        // The search covers hidden labels too, since half the cases expect the label to be found
        // but not shown. Single also fails if a term is missing or used twice.
        Label StandIn(string term) => Detail.Descendants<Label>().Single(label => label.Term == term);

        Assert.Equal((canLevel, canEvolve), (Detail.levelUpGroup.IsShown, Detail.evolveButton.IsShown));
        Assert.Equal((!canLevel, !canEvolve), (StandIn("inventory_max_level").IsShown, StandIn("inventory_final_form").IsShown));
    }

    [Fact]
    public void AMonsterIsSoldOnlyWhenItIsUnlockedAndOutOfEveryTeam()
    {
        // The defence team is a separate list with the same members, so merlin.1 stands in two
        // teams and benching has to clear both.
        game.AsVeteran(player => player.Teams.GuildWarDefense = [.. player.Teams.Battle[0]]).OpenInventory().TapCard("merlin.1");
        var (id, gold) = (game.Owned("merlin.1").objectId, game.PlayerData.gold);

        // The monster is locked and in a team at once, and the lock is reported first. The team
        // message comes only after the second click on the lock has opened it.
        game.Click("inventory_lock").Click("inventory_sell").Told("cannot_sell_locked_monster").Settle();
        Assert.True(game.Stored(player => player.Monsters.Get(id).IsLocked));
        game.Click("inventory_lock").Click("inventory_sell").Told("cannot_sell_monster_in_team");
        game.Click("inventory_bench").Click("confirm").Rest().Told("removed_from_team_complete");
        Assert.DoesNotContain(id, game.PlayerData.AllTeams.SelectMany(team => team));
        Assert.DoesNotContain(id, game.Stored(player => player.Teams.Battle[0].Concat(player.Teams.GuildWarDefense)));

        game.Click("inventory_sell").Click("confirm").Click(game.Find<SellDialog>().Confirm).Settle();
        Assert.True(game.Shows("x2000") && game.Shows("20 / 50"));
        // The sold monster was the selected one, so the selection has to move to the first of
        // those left.
        Assert.Same(game.Owned()[0], game.Menu.monA);
        game.Restart().SignIn();
        Assert.Equal((20, gold + 2000), (game.Owned().Count, game.PlayerData.gold));
    }

    /// <summary>
    /// Both remembered records carry the short code fireegg.1, but only the first has an objectId
    /// that is still owned. The second falls back to flametiger.3, which shows that the match goes
    /// by id and not by species.
    /// </summary>
    [Fact]
    public void OpeningSelectsTheCurrentRecordOfTheLastSelectionOrElseTheFirstMonster()
    {
        game.AsVeteran().OpenInventory();
        foreach (var (id, expected) in new[] { (game.Owned("fireegg.1").objectId, "fireegg.1"), ("traded away", "flametiger.3") })
        {
            game.Back().Rest().Menu.monA = new MonsterData { objectId = id, shortCode = "fireegg.1" };
            game.Click("menu_monsters").Rest();
            // Same is needed because the remembered object is a copy: the screen must swap it for
            // the owned record, or later changes would go to a stale one.
            Assert.Same(game.Owned(expected), game.Menu.monA);
            Assert.Equal(expected, game.All<MonsterCard>().Single(card => card.IsSelected).Monster!.shortCode);
        }
    }

    [Fact]
    public void ThreeHundredMonstersTakeAScreenfulOfCardsAndTheLastCanBeChosen()
    {
        game.AsVeteran(player =>
        {
            while (player.Monsters.All.Count < 300)
                player.Monsters.Add("watersten.1");
        }).OpenInventory().Click("sort").Click("sort");
        // Two clicks on the sort button bring the order to element, which puts fire first and
        // darkegg.1 behind all the added water monsters.
        Assert.Equal(("element", "fire"), (game.PlayerData.sortMethod, game.Owned()[0].element));

        game.TapCard("darkegg.1");
        Assert.Equal("darkegg.1", game.Menu.monA!.shortCode);
        // Cards exist only for about a screenful, so TapCard has to scroll before it can ask for
        // one.
        Assert.InRange(game.Find<MonsterGrid>().Content.Children.Count, 10, 20);
    }

    [Fact]
    public void AMaterialLeadsToTheStagesThatAreOpen()
    {
        game.AsVeteran(player => player.Items.Add("fire1", 2)).OpenInventory();
        var backend = game.Get<BackendManager>();
        // A material with a count of 0 gets no card, which the Single below relies on.
        backend.itemData.Add(new ItemData("dark1", 0));
        backend.whereToFindEvolveMaterials = [new() { ["item"] = "fire1", ["dungeonsToFind"] = new[] { 0, 38, 39 } }];

        game.Click("inventory_items").Click(Assert.Single(game.All<MaterialCard>()));
        // Of the orders 0, 38 and 39 only the last two give a line. Just one of these has a go
        // button, and it leads to 38.
        Assert.Equal(["Stage 8-3", "Stage 8-4"], game.Texts.Where(text => text.StartsWith("Stage ")));
        game.Click(game.All<TextButton>().Single(button => button.Name == "go")).Rest();
        Assert.True(game.Menu.IsCurrent(game.Menu.dungeonDetail));
        Assert.Equal(38, game.Get<PersistentData>().currentDungeon!.order);
    }

    /// <summary>
    /// The monster itself is in the list but cannot be its own partner, so self.any fails without a
    /// twin. One fire3 cannot fill two element.3 places, and water3 or fire2 fills none. In the
    /// last case the only twin serves self.any, and other.1 does not hold the hint back.
    /// </summary>
    [Theory]
    [InlineData("element.3 element.3", "fire3", false)]
    [InlineData("element.3 element.3", "fire3 water3 fire2", false)]
    [InlineData("element.3 element.3", "fire3 fire3", true)]
    [InlineData("self.any", "fire3", false)]
    [InlineData("self.any other.1", "twin", true)]
    public void TheHintNeedsADifferentPartnerForEachMaterial(string materials, string others, bool expected)
    {
        // A word such as fire3 becomes element fire with 3 stars and a species of its own; twin
        // shares species, element and stars with the monster that evolves.
        static MonsterData Make(string word) => word == "twin"
            ? new() { shortCode = "salamander.1", element = "fire", stars = 3 }
            : new() { shortCode = word + ".1", element = word[..^1], stars = word[^1] - '0' };

        var monster = Make("twin");
        List<ScriptData> template = [new() { ["stars"] = 3, ["materials"] = materials.Split(' ') }];
        Assert.Equal(expected, EvolutionRules.OwnsPartners(monster, [monster, .. others.Split(' ').Select(Make)], template));
    }
}
