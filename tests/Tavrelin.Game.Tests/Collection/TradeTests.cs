/*
 * Trades ten four-star monsters, 60,000 gold and 600 stones for one five-star monster, and checks
 * that the exchange happens once and whole or not at all. Both tests begin with ChooseAll, which
 * leaves the dialog with a full choice, and then set the purse themselves. Tap is the shared way
 * to choose a card or take it back.
 */
namespace Tavrelin.Game.Tests;

public sealed class TradeTests : GameTest
{
    [Fact]
    public void ATradeGoesOutOnceAndItsMonstersAreOfferedNoMore()
    {
        var dialog = ChooseAll();
        // The ids are copied now because the dialog empties its choice after the trade.
        var (given, owned) = (dialog.materialMonsters.ConvertAll(monster => monster.objectId), game.Owned().Count);
        (game.PlayerData.gold, game.PlayerData.stones) = (60_000, 600);
        Assert.Equal(10, given.Count);
        Assert.DoesNotContain(dialog.materialMonsters, Inventory.IsInTeam);

        game.Wire.Hold("TradeMonster");
        // The second click comes while the first request is held, and only one may be sent.
        game.Click("trade_confirm").Click("trade_confirm").Wire.Release("TradeMonster");
        var prize = game.Rest().Find<ReceiveRewardsDialog>().Slots.Tiles.Single().Reward!.Word;

        Assert.Single(game.Wire.SentAs("TradeMonster"));
        Assert.Equal((0, 0, 5), (game.PlayerData.gold, game.PlayerData.stones, game.Owned(prize).stars));
        Assert.DoesNotContain(dialog.materialsContent.Items, monster => given.Contains(monster.objectId));
        Assert.EndsWith(" 0 / 10", dialog.materialSelectedNumberText.Text);
        Assert.All(game.Get<BackendManager>().weaponData, stack => Assert.Empty(stack.monsterEquipped));
        // Ten monsters go and one comes, so the count falls by 9.
        Assert.Equal(owned - 9, game.Restart().SignIn().Owned().Count);
        Assert.Equal((0, 0), (game.PlayerData.gold, game.PlayerData.stones));
    }

    [Fact]
    public void ATradeThatIsShortOfAnythingOrRefusedChangesNothing()
    {
        var dialog = ChooseAll();
        var owned = game.Owned().Count;
        (game.PlayerData.gold, game.PlayerData.stones) = (59_999, 599);
        // Gold and stones are each one short. Gold is reported first, and adding the missing coin
        // uncovers the stones message.
        game.Click("trade_confirm").Told("ทองไม่เพียงพอ").PlayerData.gold++;
        game.Click("trade_confirm").Told("หินวิวัฒนาการไม่เพียงพอ").PlayerData.stones++;
        game.Wire.Fail("TradeMonster");
        game.Click("trade_confirm").Click("ok");

        // The refusal must have kept the choice, since this tap takes one monster back out and
        // leaves nine, too few to trade.
        Tap(dialog, dialog.materialsContent.Items.ToList().IndexOf(dialog.materialMonsters[0]));
        game.Click("trade_confirm").Told("ต้องใส่วัตถุดิบให้ครบจึงสามารถแลกเปลี่ยนได้");
        Assert.Equal((60_000, 600, owned), (game.PlayerData.gold, game.PlayerData.stones, game.Owned().Count));
    }

    /// <summary>Opens the offer for ten four-star monsters and taps every card: team members too, and one too many.</summary>
    TradeDialog ChooseAll()
    {
        game.AsVeteran(player =>
        {
            // The boots give the trade something to free: afterwards no stack may still name a
            // wearer.
            player.Equipment.PutOn(player.Monsters.All.First(monster => monster.ShortCode == "kingarthur.1"), "boots", 1);
            for (var i = 0; i < 9; i++)
                player.Monsters.Add("gawain.1");
        }).OpenMenu(menu => menu.ShowTradeMonster());
        var dialog = game.Click(game.Find<TradeGroup>()).Rest().Find<TradeDialog>();
        // The indexes stay valid only because tapping neither removes nor reorders cards.
        for (var index = 0; index < dialog.materialsContent.Items.Count; index++)
            Tap(dialog, index);
        return dialog;
    }

    void Tap(TradeDialog dialog, int index)
    {
        // CardAt can return nothing for a card out of view, so the scroll comes first.
        dialog.materialsContent.ScrollTo(index);
        game.Click(dialog.materialsContent.CardAt(index)!);
    }
}
