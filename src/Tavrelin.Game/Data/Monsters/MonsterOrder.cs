namespace Tavrelin.Game.Data;

/// <summary>The three orders of the monster lists, by the words of <see cref="PlayerData.sortMethod"/>.</summary>
public static class MonsterOrder
{
    /// <summary>The comparison of a sort method; null for an unknown one.</summary>
    public static Comparison<MonsterData>? For(string sortMethod) => sortMethod switch
    {
        "element" => By(m => (ElementPlace(m), -m.stars, -m.level, -m.exp)),
        "stars" => By(m => (-m.stars, -m.level, -m.exp, ElementPlace(m))),
        "level" => By(m => (-m.level, -m.stars, -m.exp, ElementPlace(m))),
        _ => null,
    };

    /// <summary>The place of an item in a list of the five elements; anything else shares the last place.</summary>
    public static int GetIndexInList(IReadOnlyList<string> list, string item)
    {
        for (var index = 0; index < list.Count; index++)
        {
            if (list[index] == item)
                return index;
        }
        return 4;
    }

    static int ElementPlace(MonsterData monster) => GetIndexInList(Elements.All, monster.element);

    static Comparison<MonsterData> By(Func<MonsterData, (int, int, int, int)> keys) => (a, b) =>
    {
        var order = keys(a).CompareTo(keys(b));
        if (order == 0)
            order = string.CompareOrdinal(b.shortCode, a.shortCode);
        return order != 0 ? order : string.CompareOrdinal(a.objectId, b.objectId);
    };
}
