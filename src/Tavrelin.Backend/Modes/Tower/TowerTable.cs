namespace Tavrelin.Backend.Modes;

/// <summary>The weekly rotation of towers, and what every floor pays.</summary>
public sealed record TowerTable(
    IReadOnlyList<string> FloorRewards, IReadOnlyList<double> Ferocity, IReadOnlyList<TowerCycle> Cycles)
{
    public const int Floors = 10;

    const string File = "tables/tower.json";

    public static TowerTable Current => Tables.Load<TowerTable>(File);

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        check.RequireRewards(Current.FloorRewards, File, "floorRewards");
        check.Require(Current.Ferocity.Count == Floors, File, "ferocity", "needs a figure for each of the ten floors");
        foreach (var (element, prize, guardians) in Current.Cycles)
        {
            var grown = guardians.Select(line => Species.Code(line, 3)).Append(prize);
            check.Require(guardians.Count == Floors, File, element, "needs a guardian for each of the ten floors");
            foreach (var code in grown)
                check.Require(SpeciesTable.Find(code)?.Element == element, File, code, "is not a species of its tower's element");
        }
    }
}

/// <summary>One tower. Its guardians are lines of species, from the bottom floor up.</summary>
public sealed record TowerCycle(string Element, string Prize, IReadOnlyList<string> Guardians)
{
    public string GuardianOf(int floor) => Species.Code(Guardians[floor - 1], floor <= 3 ? 1 : floor <= 7 ? 2 : 3);

    /// <summary>The first floor lies behind the player's place in the campaign, and the last well ahead of it.</summary>
    internal Garrison GuardsOf(int floor, int cleared) => Garrison.Muster(
        GuardianOf(floor),
        [.. Guardians.Take(Math.Clamp(floor, 3, 8)).Reverse().Select(line => Species.Code(line, 1 + floor / 5))],
        order: cleared * (10 + floor) / 15 + 3 * floor,
        turn: 3,
        TowerTable.Current.Ferocity[floor - 1],
        usesSkill: floor > 1);
}
