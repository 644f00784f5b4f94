namespace Tavrelin.Backend.Campaign;

/// <summary>
/// The first battle, order 0. On its board 0 is the starter's element: moving cell 10 up to 3 makes a line of three, and
/// then moving cell 19 down to 26 one of four.
/// </summary>
public sealed record TutorialStage(
    int Gold, int Exp, IReadOnlyList<string> Enemies, int HitPoint, int Attack,
    IReadOnlyList<IReadOnlyList<int>> Board, IReadOnlyList<int> Refill)
{
    public Dungeon ToDungeon(Region region)
    {
        var foes = Enemies.Select((code, place) => new Foe(SpeciesTable.Get(code))
        {
            Turn = 3 + place,
            HitPoint = HitPoint,
            Attack = Attack,
        });
        var cells = Board.SelectMany(row => row).ToList();
        return new Dungeon(0, region.Name, Enemies[^1], [Enemies.Count], [.. foes])
        {
            Gold = Gold,
            Exp = Exp,
            // The board skips a second 35 entries before it reads the refill.
            PredefinedBoard = [.. cells, .. cells, .. Refill],
        };
    }
}
