namespace Tavrelin.Dev;

/// <summary>What a player makes of the monsters owned: who fights, who should, and who is ready to evolve.</summary>
sealed class Roster(Playtest game)
{
    const int TeamSize = 5;

    public List<MonsterData> Owned => game.Get<BackendManager>().monsterData;

    public List<MonsterData> Team => Owned.FindAll(monster => TotalStatScene.IsInCurrentTeam(monster));

    /// <summary>The most promising monster of each element, so that no rune is wasted.</summary>
    public List<MonsterData> BestTeam
    {
        get
        {
            var ranked = Owned.OrderByDescending(Promise).ThenByDescending(TotalStatScene.IsInCurrentTeam).ToList();
            return [.. ranked.DistinctBy(monster => monster.element).Concat(ranked)
                .DistinctBy(monster => MonsterCatalogue.SpeciesOf(monster.shortCode)).Take(TeamSize)];
        }
    }

    /// <summary>At its highest level, with a further form ahead.</summary>
    public static bool IsGrown(MonsterData monster) =>
        monster.level >= monster.maxLevel && EvolutionRules.GetEvolveFormShortCode(monster.shortCode) != "";

    /// <summary>What it is now, and a little of what it can become.</summary>
    public static float Promise(MonsterData monster) =>
        monster.CurrentStat(monster.minAttack, monster.maxAttack, monster.level, 1.5f) + monster.maxAttack / 2f;

    public IEnumerable<string> MissingMaterials(MonsterData monster) => game.Menu.GetEvolveMaterialsList(monster.shortCode)
        .Where(need => EvolveScene2.GetEvolveMaterialAmount(need.RequireString("item")) < need.RequireInt("amount"))
        .Select(need => need.RequireString("item"));
}
