namespace Tavrelin.Game.Data;

// The element bonus of a team.
public sealed partial class BackendManager
{
    /// <summary>The bonus in percent of the player's monsters with these ids.</summary>
    public int GetTeamStatBonus(IEnumerable<string> monsterIDs) =>
        GetTeamStatBonus(monsterIDs.Select(MonsterList.instance.GetMonsterDataFromID));

    /// <summary>The bonus in percent that three, four or five monsters of one element earn.</summary>
    public int GetTeamStatBonus(IEnumerable<MonsterData?> monsters)
    {
        var counts = monsters.CountBy(monster => monster?.element ?? "").Where(count => count.Key != "");
        return counts.Select(count => count.Value switch { 5 => 50, 4 => 25, 3 => 10, _ => 0 }).DefaultIfEmpty().Max();
    }
}
