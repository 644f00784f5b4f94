namespace Tavrelin.Backend.Collection;

/// <summary>Fusion. The game works out the points, takes the gold and removes the materials by events of their own.</summary>
static class FusionEvents
{
    const int MostPoints = 500, MostMaterials = 5;

    [Handles("IncreaseExp")]
    public static void SetPoints(EventContext context)
    {
        var monster = context.Player.Monsters.Get(context.Attributes.Text("monsterID"));
        monster.Exp = context.Attributes.Int("exp", min: monster.Exp, MostPoints);
        context.Progress.Count(Counters.Fuse, context.Attributes.Int("materialsCount", min: 1, MostMaterials));
    }
}
