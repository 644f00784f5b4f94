/*
 * Feeds reward strings such as "9.gold" or "armor.1" to the menu's ReceiveRewards and to the
 * narrower RewardReader readers, and checks what is booked, sent, shown and stored. The tests
 * share one veteran game per case through a field. Requests and saves go out after the call, so a
 * test settles the game before it reads the wire or the stored player, while local balances can be
 * read at once.
 */
namespace Tavrelin.Game.Tests;

public sealed class RewardTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no balance, slot or sent message
    /// carries over from one to the next.
    /// </summary>
    readonly Playtest game = new Playtest().AsVeteran();

    List<string> Slots => [.. game.Menu.receiveRewardDialog.Slots.Tiles.Select(tile => tile.Reward!.Text)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryWordReachesItsOwnBalanceAndTheSave()
    {
        var player = game.OpenMenu().PlayerData;
        // It reads the captured variable player, so once that is reassigned after the restart the
        // same function reads the reloaded balances.
        int[] Balances() =>
        [
            player.exp, player.gems, player.stones, player.gold, player.spinChips, player.legendaryOrbs, player.towerToken,
            player.bossToken, player.arenaToken, player.guildToken, player.autoplayTickets, player.famePoints,
            player.premiumScrolls,
        ];
        // Each balance grows by its own amount, so a word booked to the wrong place shows up.
        // Gold, at index 3, must grow by 4, which "1.gold" and "3.coins" make up together.
        var expected = Balances().Select((before, i) => before + i + 1).ToArray();

        game.Menu.ReceiveRewards(
            [
                "1.exp", "2.gems", "3.stones", "1.gold", "3.coins", "5.chips", "6.legendaryOrbs", "7.towerTokens", "8.bossTokens",
                "9.arenaTokens", "10.guildTokens", "11.autoplayTickets", "12.famePoints", "13.premiumScrolls",
            ],
            "coupon", showDialog: false);

        Assert.Equal(expected, Balances());
        Assert.False(game.Menu.IsAnyDialogShown);
        player = game.Settle().Restart().SignIn().PlayerData;
        Assert.Equal(expected, Balances());
    }

    [Fact]
    public void TheDialogGathersOneSlotForEachSortUntilItIsClosed()
    {
        game.OpenMenu(menu => menu.ReceiveRewards(["armor.1", "gold.chest", "5.gold", "7.coins", "armor.0"], "wheel", true));
        game.Menu.ReceiveRewards(["salamander.3", "armor.1", "100.exp", "4.arenaTokens"], "wheel", true);
        game.Rest();

        // The second call adds to the open dialog. Of "5.gold" and "7.coins" just the later has a
        // slot, "armor.0" has none, and the order is not that of arrival: the experience came in
        // the second call but stands first.
        Assert.Equal(["100.exp", "7.coins", "salamander.3", "gold.chest", "armor.1", "armor.1", "4.arenaTokens"], Slots);
        Assert.False(game.Shows("nothing"));
        Assert.Equal(2, game.Wire.SentAs("addWeapon").Count);
        Assert.Equal(["salamander.3"], Assert.Single(game.Wire.SentAs("addMonster")).GetStringList("shortCodes"));
        Assert.Equal("gold", Assert.Single(game.Stored(player => player.Chests.Slotted)).Type);

        game.Click("ok").Wait(2);
        Assert.Empty(Slots);
        Assert.DoesNotContain(game.All<ParticleEmitter>(), emitter => emitter.Layer == Celebration.Layer);
    }

    [Fact]
    public void BrokenStringsAreSkippedAndTheRestIsBookedAndSaved()
    {
        var gold = game.OpenMenu().PlayerData.gold;
        game.Wire.Answer("addWeapon", new() { ["inventory"] = Array.Empty<ScriptData>() });
        // Opening the menu sends messages of its own; clearing them leaves the counts below to the
        // rewards alone.
        game.Wire.Sent.Clear();

        string[] rewards = ["", "gold", "many.gold", "99999999999.gems", "armor.x", "5.wishes", "armor.17", "9.gold"];
        game.Menu.ReceiveRewards(rewards, "coupon", showDialog: true);
        game.Settle();

        // "9.gold" comes last, so its 9 gold in the store proves that the strings before it did
        // not stop the run. "99999999999.gems" is beyond an int, and "armor.17" is sent but gets
        // no slot after the empty inventory answer.
        Assert.Equal(gold + 9, game.Stored(player => player.Document.Int("gold")));
        Assert.Equal(["9.gold"], Slots);
        Assert.Equal(17, Assert.Single(game.Wire.SentAs("addWeapon")).GetInt("tier"));
        Assert.Empty(game.Wire.SentAs("addGems"));
        Assert.Equal(5, game.Log.Count(entry => entry.Text.Contains("malformed reward")));
    }

    [Theory]
    [InlineData(3, 0, false, true)]
    [InlineData(4, 0, false, false)]
    [InlineData(-1, 3, false, true)]
    [InlineData(-1, 4, false, false)]
    [InlineData(-1, 4, true, true)]
    public void AChestIsSentUnlessTheSlotsAreKnownToBeFull(int knownCount, int held, bool listFails, bool isSent)
    {
        // -1 stands for a count not yet known, and then the chests held decide: 3 leave room, 4 do
        // not. If the list fails too, the chest is sent all the same. A known 4 stops it even
        // though the player holds none.
        game.OpenMenu().Menu.chestCount = knownCount;
        for (var i = 0; i < held; i++)
            game.Arrange(player => Backend.Home.ChestSlots.Give(player, "wood"));
        if (listFails)
            game.Wire.Fail("getChestsData");

        game.Menu.ReceiveRewards(["silver.chest"], "battlePass", showDialog: true);
        game.Settle();

        Assert.Equal(isSent ? 1 : 0, game.Wire.SentAs("AddChestByType").Count);
        Assert.Equal(isSent ? ["silver.chest"] : [], Slots);
    }

    [Fact]
    public void OtherReadersBookOnlyTheirOwnWords()
    {
        string[] rewards = ["1.gold", "2.gems", "3.chips", "4.arenaTokens", "5.guildTokens", "wood.chest", "boots.2"];
        var chips = game.PlayerData.spinChips;

        // Receive returns the strings it took, in their order. Chips, arena tokens and the chest
        // are left out by both readers, hence the unchanged balances below.
        Assert.Equal("1.gold 2.gems 5.guildTokens boots.2", string.Join(' ', RewardReader.Results.Receive(rewards, "chest")));
        Assert.Equal("1.gold boots.2", string.Join(' ', RewardReader.TokenStores.Receive(rewards, "arenaStore")));
        Assert.Equal((chips, 0), (game.PlayerData.spinChips, game.PlayerData.arenaToken));
    }

    [Fact]
    public void OfflineGoldFliesUpAsCoinsThatThenVanish()
    {
        List<Picture> Coins() => game.All<Picture>().FindAll(picture => picture.Parent!.Layer == Celebration.Layer);

        game.OpenMenu().Menu.ReceiveRewards(["500.gold", "5.stones"], "idleChest", showDialog: false, isIdleChest: true);

        game.Wait(0.9f);
        // Eight coins are past 700 at 0.9 seconds, and by 1.2 none may be left on the layer.
        Assert.Equal(8, Coins().Count(coin => coin.Y > 700));
        game.Wait(0.3f);
        Assert.Empty(Coins());
    }
}
