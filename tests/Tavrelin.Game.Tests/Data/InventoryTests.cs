/*
 * Checks what a player owns across device and backend: currencies, monsters, equipment and
 * stamina. Backend calls are answered later, so tests call Settle or wait before they use a
 * result, and restart when they need to see what was stored. Arrange changes the stored account
 * directly, which the running game does not notice until it signs in again.
 */
namespace Tavrelin.Game.Tests;

public sealed class InventoryTests : SignedInGame
{
    [Fact]
    public void WhatAPlayerGainsAndSpendsIsThereAfterARestart()
    {
        var (gold, stones) = (Player.gold, Player.stones);
        Action<int, string>[] currencies =
        [
            Backend.AddGold, Backend.AddStones, Backend.AddGems, Backend.AddAutoplayTickets,
            Backend.AddArenaTokens, Backend.AddGuildTokens, Backend.AddBossTokens, Backend.AddTowerTokens,
        ];
        // Each currency gets its own amount, 100 + index - 30, so two that were mixed up would
        // show. Gems end at 82 because the account starts with 10.
        foreach (var (index, add) in currencies.Index())
        {
            add(100 + index, "test");
            add(-30, "test");
        }
        Backend.AddMonster(["salamander.2", "fireegg.1", "vivian.1"], level: 4);
        Backend.AddWeapon("weapon", 3);
        Backend.AddWeapon("boots", 16);
        Backend.AddWeapon("armor", 3);
        // The monsters must have arrived before the next lines can pick them by index.
        Game.Settle();
        Backend.UpdateMonster(Backend.monsterData[0].objectId, 0, isLocked: 1, 0);
        Backend.RemoveMonster(Backend.monsterData[1].objectId);
        Backend.ChangeDisplayName("Wren");
        Backend.SavePlayerData();
        var saved = Player.ToJsonRequestData().ToJson();
        var attack = Backend.monsterData[0].attack;

        Game.Settle().Restart().SignIn();

        Assert.Equal(saved, Player.ToJsonRequestData().ToJson());
        Assert.Equal((gold + 70, stones + 71, 82, 73), (Player.gold, Player.stones, Player.gems, Player.autoplayTickets));
        Assert.Equal((74, 75, 76, 77), (Player.arenaToken, Player.guildToken, Player.bossToken, Player.towerToken));
        Assert.Equal(("Wren", 3), (Player.displayName, Player.inventoryNoti));
        Assert.Equal(
            [("salamander.2", 4, 1), ("vivian.1", 4, 0)], Backend.monsterData.Select(m => (m.shortCode, m.level, m.isLocked)));
        Assert.Equal(attack, Backend.monsterData[0].attack);
        // The stacks come back by falling tier and not in the order they were added.
        Assert.Equal([("boots", 16), ("armor", 3), ("weapon", 3)], Backend.weaponData.Select(stack => (stack.type, stack.tier)));
    }

    [Fact]
    public void ALateSaveKeepsARewardThatTheBackendWroteMeanwhile()
    {
        // The reward is stored behind the running game's back. The later save must therefore not
        // write the device's outdated reward list over it, while its gold still has to arrive.
        Game.Arrange(player => player.Owed.Append("arenaRewards", ["50.gems"]));
        Backend.AddGold(5, "test");
        var gold = Player.gold;
        Backend.SavePlayerData();
        Game.Settle().Restart().SignIn();
        Assert.Equal(["50.gems"], Player.arenaRewards);
        Assert.Equal(gold, Player.gold);
    }

    [Fact]
    public void WornEquipmentRaisesStatsAndIsFreedWithItsWearer()
    {
        Game.Arrange(player =>
        {
            player.Equipment.Add("helmet", 2, number: 2);
            player.Equipment.PutOn(player.Monsters.Add("fireboar.1"), "helmet", 2);
            // Two sign-ins in a row show that the lists are rebuilt and not added to.
            player.Monsters.Add("fireboar.1");
        }).SignIn().SignIn();

        var (wearer, bare) = (Backend.monsterData[0], Backend.monsterData[1]);
        Assert.Equal(2, Backend.monsterData.Count);
        // Wearer and inventory must share one stack object, or a change to one would not show in
        // the other.
        Assert.Same(Assert.Single(Backend.weaponData), Assert.Single(wearer.weaponsEquipped));
        Assert.Equal(40, wearer.GetSelfMonsterPower() - bare.GetSelfMonsterPower());

        Backend.RemoveMonster(wearer.objectId);
        Game.Settle();
        Assert.Empty(Backend.weaponData[0].monsterEquipped);
    }

    [Fact]
    public void EquipmentMadeOnTheDeviceMatchesTheBackends()
    {
        foreach (var type in new[] { "weapon", "armor", "boots", "gloves", "helmet" })
        {
            for (var tier = 1; tier <= WeaponData.MaxTier; tier++)
            {
                Backend.AddWeaponLocally(type, tier, 1);
                Backend.AddWeapon(type, tier);
            }
        }
        // This is taken before the replies are in, so it describes what the device made alone. The
        // number is part of the text, so a reply that added to a local stack instead of replacing
        // it would show as 2.
        var local = Backend.weaponData.ConvertAll(Describe);
        Game.Settle();
        Assert.Equal(local, Backend.weaponData.ConvertAll(Describe));

        static string Describe(WeaponData w) => $"{w.number} {w.type} {w.tier}: {w.statBonusType} {w.statBonusValue}";
    }

    [Fact]
    public void ANewSpeciesIsAnnouncedOnce()
    {
        Backend.AddMonster(["woodegg.1", "woodegg.1"]);
        Game.Settle();
        Assert.Equal(2, Backend.monsterData.Count);
        Assert.Equal(["woodegg.1"], RunRecord.justFoundMonsters);
    }

    /// <summary>
    /// Stamina grows by one every three minutes, so 16 minutes bring 5 and leave about 120 seconds
    /// to the next. From 48 it stops at the limit of 51, and 60, already above it, stays.
    /// </summary>
    [Theory]
    [InlineData(10, 15)]
    [InlineData(48, 51)]
    [InlineData(60, 60)]
    public void StaminaRefillsToItsLimitAndNeverDown(int before, int after)
    {
        Player.stamina = before;
        Game.Advance(TimeSpan.FromMinutes(16));
        Backend.GetStaminaAdded();
        Game.WaitUntil(() => RunRecord.loadedStamina);
        Assert.Equal(after, Player.stamina);
        Assert.InRange(RunRecord.timeLeftForStamina, 110, 120);
        // The stored value is checked only when there was a gain to write.
        if (after > before)
            Assert.Equal(after, Game.Settle().Stored(player => player.Document.Int("stamina")));
    }

    [Fact]
    public void AFailedSpeciesRequestEndsItsWaitAndIsNotReleasedByTheNext()
    {
        var sample = new MonsterData { shortCode = "kingarthur.3" };
        // The failure hits the first of the two requests. Both are under way together, so each
        // wait must end with its own reply.
        Game.Wire.Fail("getMonster");
        var failed = Backend.GetMonsterData(new MonsterData { shortCode = "fireegg.1" }, isSample: true);
        var next = Backend.GetMonsterData(sample, isSample: true);
        Game.Settle();

        Assert.Equal((true, false, 1), (failed.IsDone, failed.Succeeded, DialogsShown));
        Assert.True(next.Succeeded);
        // A sample is filled in at its highest level, where attack equals maxAttack.
        Assert.Equal((99, sample.maxAttack), (sample.level, sample.attack));
    }
}
