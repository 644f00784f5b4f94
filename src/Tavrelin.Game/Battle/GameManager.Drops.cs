namespace Tavrelin.Game.Battle;

// What fallen enemies leave: coins, and the battle's chest.
public sealed partial class GameManager
{
    int coinsCollected;

    public void DropItem(string type, Vector2 position)
    {
        if (type == "coin" && RunRecord.gameType == GameTypes.Dungeon)
            Run(DropCoin(position));
    }

    public void AddCoins(int amount)
    {
        coinsCollected += amount;
        coinText.Text = $"{coinsCollected}";
        RunRecord.goldReceived += amount;
    }

    public void AddChest(Vector2 position)
    {
        // A play test earns nothing, and neither do shots that were in flight when the player left.
        if (RunRecord.isPlayTest || hasLeft)
            return;
        BackendManager.Request(new ServerEvent("AddChest").With("gameMode", "normalDungeon").Durable(), this,
            book: data => RunRecord.chestGet = data.GetString("chestType") ?? "", show: _ =>
            {
                if (RunRecord.chestGet != "" && IsShown)
                    View.Field.ShowChest(RunRecord.chestGet, position + new Vector2(0, 0.5f * WorldScale.Unit));
            });
    }

    IEnumerable<Wait> DropCoin(Vector2 position)
    {
        yield return Wait.Seconds(0.5f);
        for (var coins = Stage.Random.Next(2, 4); coins > 0; coins--)
            gameCanvas.Add(new ItemDrop().At(position.X + (Stage.Random.Next(5) - 2) * 0.25f * WorldScale.Unit, position.Y));
    }
}
