/*
 * Checks wearing, swapping, taking off and merging equipment, on the inventory screen and on the
 * older weapon screen, which has prices of its own. The tests act through taps and compare three
 * views of the result: the slots on screen, the client's PlayerData and, after a restart or
 * through Stored, what the server kept. StatTotal and WornTier read the screen's current monster
 * and slots, so they must be called while the inventory is showing.
 */
using Tavrelin.Backend.Collection;

namespace Tavrelin.Game.Tests;

public sealed class EquipmentScreenTests : GameTest
{
    [Fact]
    public void WearingSwappingAndTakingOffAreFreeAndARefusedChangeIsUndone()
    {
        game.AsVeteran().OpenInventory().Click("inventory_equipment").Click("armor");
        var (gold, bareStats) = (game.PlayerData.gold, StatTotal());
        Assert.Equal(2, game.All<EquipmentCard>().Count);

        // While the request is held, the slot must already show the piece. The failure is then
        // arranged before the release, so the same request is refused and the change has to be
        // rolled back.
        game.Wire.Hold("equipWeapon");
        game.TapPiece("armor", 1).Click("wear").Tick(2);
        Assert.Equal(1, WornTier("armor"));
        game.Wire.Fail("equipWeapon");
        game.Wire.Release("equipWeapon");
        game.Settle().Click("ok");
        Assert.Null(WornTier("armor"));

        game.TapPiece("armor", 1).Click("wear").Rest().TapPiece("armor", 4).Click("wear").Rest();
        Assert.Equal((4, gold), (WornTier("armor"), game.PlayerData.gold));
        // The bare total was taken with no armor on, so adding just the tier 4 bonus proves that
        // the tier 1 bonus went away in the swap.
        Assert.Equal(bareStats + EquipmentTable.Piece("armor", 4).StatBonusValue, StatTotal());
        game.Wire.Fail("unequipWeapon");
        game.Click("armorSlot").Click("unequipped").Settle().Click("ok");
        Assert.Equal(4, WornTier("armor"));

        game.Restart().SignIn().OpenInventory().Click("armorSlot").Click("unequipped").Rest();
        Assert.Null(WornTier("armor"));
        // The server must also forget the wearer, or the piece would still count as worn there.
        Assert.All(game.Stored(player => player.Equipment.Stacks), stack => Assert.Empty(stack.MonsterEquipped));
    }

    [Theory]
    [InlineData(false, 2000)]
    [InlineData(true, 20_000)]
    public void AMergeFromASlotShowsChargesAndCountsTheWornPiece(bool onOlderScreen, int price)
    {
        game.AsVeteran(player =>
        {
            player.Equipment.Add("boots", 1, 2);
            // The worn piece is part of the stack, so the merge consumes it too and the monster
            // has to end up wearing the new tier.
            player.Equipment.PutOn(player.Monsters.All[0], "boots", 1);
        }).OpenInventory();
        if (onOlderScreen)
            game.Menu.ShowWeaponScene();
        var gold = game.Rest().PlayerData.gold;

        var dialog = game.Click("bootsSlot").Click("equipment_upgrade").Find<EquipmentUpgradeDialog>();
        // Three pieces make one of the next tier, so 6 give 2.
        Assert.Equal(("x6", "x2"), (dialog.Source.Count.Text, dialog.Result.Count.Text));
        Assert.Equal($"{price}", dialog.Confirm.Price.Label.Text);
        game.Click(dialog.Confirm).Rest().Click("ok");

        Assert.Equal((2, gold - price), (WornTier("boots"), game.PlayerData.gold));
        // Progress goes up by the number of pieces made, not by one per press.
        Assert.Equal(2, game.PlayerData.weeklyTasksProgress["UpgradeWeapon"]);
        Assert.Equal(2, game.Stored(player => player.Equipment.Find("boots", 2)!.Number));
        Assert.Equal(2, game.Restart().SignIn().PlayerData.weeklyTasksProgress["UpgradeWeapon"]);
        Assert.Equal(gold - price, game.PlayerData.gold);
    }

    [Fact]
    public void AMergeNeedsTheGoldAndThenThreePieces()
    {
        // Gold is set on the client to one short of the price. Gold is checked before materials,
        // so the lack of pieces shows up only at 3000.
        game.AsVeteran().OpenInventory().Click("inventory_equipment").PlayerData.gold = 2999;
        game.TapPiece("weapon", 3).Click("equipment_upgrade").Click("equipment_upgrade").Find<NotEnoughGoldDialog>().Close();
        game.PlayerData.gold = 3000;
        game.TapPiece("weapon", 3).Click("equipment_upgrade").Click("equipment_upgrade").Told("not_enough_materials");
        // Both refusals come from the client, before any request.
        Assert.Empty(game.Wire.SentAs("UpgradeWeapon"));
    }

    [Fact]
    public void TheOlderScreenChargesForTheWornPieceInASwapAndKeepsItsKind()
    {
        game.AsVeteran(player => player.Equipment.PutOn(player.Monsters.All[0], "armor", 1));
        game.OpenInventory().Menu.ShowWeaponScene();
        // On this screen a swap away from the worn armor costs 5000, so 4999 is one short.
        game.Rest().Click("kind").PlayerData.gold = 4999;
        game.TapPiece("armor", 4).Click("สวมใส่").Click("unequipped").Find<NotEnoughGoldDialog>().Close();
        game.PlayerData.gold = 5000;
        game.TapPiece("armor", 4).Click("สวมใส่").Click("unequipped").Rest();

        Assert.Equal((4, 0), (WornTier("armor"), game.PlayerData.gold));
        Assert.Equal("x4", Assert.Single(game.All<EquipmentCard>()).Count.Text);
        Assert.Equal("armor", game.Get<BackendManager>().weaponData[0].type);
        // The gold read after signing in again is 0 too, so the charge was stored and not merely
        // shown.
        Assert.Equal(0, game.Restart().SignIn().PlayerData.gold);
    }

    int StatTotal() => StatRows.ValuesOf(game.Menu.monA!).Sum();

    /// <summary>
    /// Null means that the slot is empty. Single throws unless exactly one slot of the kind exists.
    /// </summary>
    int? WornTier(string kind) => game.All<EquipmentSlot>().Single(slot => slot.Kind == kind).Worn?.tier;
}
