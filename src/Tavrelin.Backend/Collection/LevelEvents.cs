namespace Tavrelin.Backend.Collection;

/// <summary>Raising a monster's level and evolving it. The game takes the gold and the stones itself.</summary>
static class LevelEvents
{
    /// <summary>The tutorial evolves this one, so it needs no levels.</summary>
    const string TutorialEgg = "darkegg.1";

    [Handles("LevelUpMonsterByID")]
    public static void LevelUp(EventContext context)
    {
        var monster = context.Player.Monsters.Get(context.Attributes.Text("monsterID"));
        var levels = context.Attributes.Int("levelAdd", min: 1, max: 1);
        Refusal.Unless(monster.Level + levels <= monster.Species.MaxLevel, "level", "AT_MAXIMUM");
        monster.Level += levels;
        context.Progress.Count(Counters.UpgradeMonster);
    }

    /// <summary>The evolved monster keeps level, fusion points, lock and team places, but not the equipment.</summary>
    [Handles("EvolveMonster")]
    public static object Evolve(EventContext context)
    {
        var monsters = context.Player.Monsters;
        var monster = monsters.Get(context.Attributes.Text("monsterID"));
        var nextStage = monster.Species.NextStage ?? throw new Refusal("monster", "FULLY_EVOLVED");
        Refusal.Unless(monster.Level >= monster.Species.MaxLevel || monster.ShortCode == TutorialEgg, "level", "TOO_LOW");
        foreach (var (item, amount) in GameSettings.Current.MaterialsToEvolve(monster.Species))
            context.Player.Items.Take(item, amount);

        var evolved = monsters.Add(nextStage.ShortCode, monster.Level);
        (evolved.Exp, evolved.IsLocked) = (monster.Exp, monster.IsLocked);
        monsters.Remove(monster, successor: evolved);
        context.Progress.Count(Counters.Evolve);
        context.Progress.Count(Counters.EvolveMonster);
        return new { data = new { monsterInventory = monsters.Inventory(), newMonID = evolved.Id } };
    }
}
