/*
 * Spends gold and stones on the team, one evolution or level a round, until neither can be chosen.
 * NextToEvolve goes before NextToLevel. Both are worked out again from the player's data whenever
 * they are read, so a press can change the next choice.
 */
namespace Tavrelin.Dev;

/// <summary>Evolves the team's monsters when it can, and buys their levels, the cheapest first.</summary>
sealed class Trainer(Playtest game, Navigator navigator) : IErrand
{
    readonly Roster roster = new(game);

    PlayerData Player => game.PlayerData;

    /// <summary>
    /// Gold is not asked for here: a monster that lacks nothing but gold still counts, which keeps
    /// NextToLevel null.
    /// </summary>
    IEnumerable<MonsterData> ReadyToEvolve =>
        roster.Team.Where(monster => Roster.IsGrown(monster) && !roster.MissingMaterials(monster).Any());

    MonsterData? NextToEvolve =>
        ReadyToEvolve.FirstOrDefault(monster => Player.gold >= EvolutionRules.GetCostToEvolve(monster.stars));

    // Levels wait while the gold for an evolution is being saved.
    MonsterData? NextToLevel => ReadyToEvolve.Any() ? null : roster.Team
        .Where(monster => monster.level < monster.maxLevel)
        .Where(monster => Player.gold >= monster.CalculateGoldNeedForLevel())
        .Where(monster => Player.stones >= monster.CalculateStonesNeedForLevel())
        .MinBy(monster => monster.level);

    public void Run()
    {
        while (TutorialManager.IsComplete("levelUp") && (NextToEvolve ?? NextToLevel) is not null)
        {
            var inventory = navigator.GoToInventory();
            if ((NextToEvolve ?? NextToLevel) is not { } monster)
                return;
            if (!inventory.monsterContent.IsShown)
                game.Click(inventory.monsterTab);
            if (game.Menu.monA != monster)
                navigator.TapCard(monster);
            // NextToLevel yields monsters below maxLevel and IsGrown needs maxLevel, so this tells
            // the two choices apart.
            if (!Roster.IsGrown(monster))
                navigator.Press(inventory.Detail.levelUpGroup);
            else
                navigator.Press(inventory.Detail.evolveButton).Press(game.Find<EvolveView>().Start);
        }
    }
}
