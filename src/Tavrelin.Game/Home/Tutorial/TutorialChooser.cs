namespace Tavrelin.Game.Home;

/// <summary>Decides which tutorial the home screen starts.</summary>
public static class TutorialChooser
{
    const int LastTaughtLogin = 4, LegendaryPrice = 150, GuildRank = 6;
    const int LevelUpGold = 674, LevelUpStones = 5;

    public static (string Group, int Step)? Choose(BackendManager backend)
    {
        var player = backend.playerData;
        bool Lacks(string group) => !player.completedTutorials.Contains(group);

        if (!Lacks("arena") || player.login > LastTaughtLogin)
            return Lacks("legendaryGacha") && player.legendaryOrbs >= LegendaryPrice ? ("legendaryGacha", 0) : null;
        if (Lacks("normalDungeon"))
            return ("normalDungeon", 1);
        if (Lacks("levelUp"))
            return player is { gold: >= LevelUpGold, stones: >= LevelUpStones } ? ("levelUp", 0) : null;
        if (Lacks("gacha") && player.dungeon >= backend.shopUnlockAtStage)
            return ("gacha", 0);
        if (Lacks("evolve"))
            return ("evolve", 0);
        if (Lacks("guild") && player.GetRank() >= GuildRank)
            return ("guild", 0);

        // These two wait for the campaign to get that far; their first steps then ask for the rank as well.
        if (Lacks("tower") && player.dungeon >= backend.towerModeUnlockAtRank)
            return ("tower", 0);
        return player.dungeon >= backend.arenaUnlockAtRank ? ("arena", 0) : null;
    }
}
