namespace Tavrelin.Game.Battle;

/// <summary>What one coin is worth: the stage's gold and its bonus, divided among all its enemies.</summary>
public static class CoinShare
{
    public static int Bonus(int gold, int percent) => Rounding.RoundToInt(gold * percent / 100f);

    public static int Of(int gold, int bonusGold, int enemyCount) =>
        Rounding.RoundToInt((float)(gold + bonusGold) / Math.Max(1, enemyCount));

    internal static int CurrentBonus() =>
        Bonus(RunRecord.currentDungeon?.gold ?? 0, Stage.Find<GameManager>()?.goldBonusPercent ?? 0);

    /// <summary>Pays one share into the running battle, if there is one and the drop is gold.</summary>
    internal static void Pay(string type, int bonusGold)
    {
        if (type == ItemDrop.Coin && RunRecord.currentDungeon is { } dungeon)
            Stage.Find<GameManager>()?.AddCoins(Of(dungeon.gold, bonusGold, dungeon.enemies.Count));
    }
}
