namespace Tavrelin.Game.Tests;

/// <summary>What the tests of the inventory and its neighbours do again and again.</summary>
static class InventorySteps
{
    public static Playtest OpenInventory(this Playtest game) => game.OpenMenu(menu => menu.ShowInventory());

    public static List<MonsterData> Owned(this Playtest game) => game.Get<BackendManager>().monsterData;

    public static MonsterData Owned(this Playtest game, string shortCode) =>
        game.Owned().First(monster => monster.shortCode == shortCode);

    /// <summary>Scrolls the shown list to a monster and taps its card.</summary>
    public static Playtest TapCard(this Playtest game, string shortCode)
    {
        var grid = game.Find<MonsterGrid>();
        var index = grid.Items.ToList().FindIndex(monster => monster.shortCode == shortCode);
        grid.ScrollTo(index);
        return game.Click(grid.CardAt(index)!).Tick(2);
    }

    public static Playtest TapPiece(this Playtest game, string kind, int tier) =>
        game.Click(game.All<EquipmentCard>().Single(card => card.Stack!.type == kind && card.Stack.tier == tier));

    /// <summary>Checks that the message dialog says this, and closes it.</summary>
    public static Playtest Told(this Playtest game, string termOrText)
    {
        var message = game.Find<MessageDialog>().Message;
        Assert.Equal(termOrText, message.Term ?? message.Text);
        return game.Click("ok");
    }
}
