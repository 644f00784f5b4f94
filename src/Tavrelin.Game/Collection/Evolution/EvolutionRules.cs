namespace Tavrelin.Game.Collection;

/// <summary>What an evolution makes, costs and needs.</summary>
public static class EvolutionRules
{
    /// <summary>The monster that the tutorial evolves. It needs no levels.</summary>
    public const string TutorialEgg = "darkegg.1";

    const int UnlistedCost = 50_000;

    /// <summary>The next stage's code; empty for a last stage.</summary>
    public static string GetEvolveFormShortCode(string shortCode) => shortCode.Split('.') switch
    {
        [var species, "1"] => species + ".2",
        [var species, "2"] => species + ".3",
        _ => "",
    };

    /// <summary>A player's first evolution is free.</summary>
    public static int GetCostToEvolve(int stars) => Player.evolve == 0
        ? 0
        : Backend.costToEvolve.Find(row => row.GetInt("stars") == stars)?.RequireInt("gold") ?? UnlistedCost;

    /// <summary>What the selected monster needs.</summary>
    public static List<(string Item, int Amount)> Requirements() => Menu.GetEvolveMaterialsList()
        .ConvertAll(entry => (entry.RequireString("item"), entry.RequireInt("amount")));

    public static ItemData? StackOf(string item) => Backend.itemData.Find(stack => stack.shortCode == item);

    /// <summary>Whether each partner that the template lists for the monster's stars is a different one of the others.</summary>
    public static bool OwnsPartners(MonsterData monster, IReadOnlyList<MonsterData> owned, List<ScriptData> template)
    {
        List<MonsterData> taken = [monster];
        var materials = template.Find(row => row.RequireInt("stars") == monster.stars)?.GetStringList("materials") ?? [];
        foreach (var material in materials)
        {
            Func<MonsterData, bool>? fits = material.Split('.') switch
            {
                ["element", var stars, ..] => other => other.element == monster.element && Numbers.Plain(other.stars) == stars,
                ["self", ..] => other => other.shortCode == monster.shortCode,
                _ => null,
            };
            if (fits is null)
                continue;
            if (owned.FirstOrDefault(other => fits(other) && !taken.Contains(other)) is not { } partner)
                return false;
            taken.Add(partner);
        }
        return true;
    }
}
