namespace Tavrelin.Game.Social;

/// <summary>The five positions of a team, side by side.</summary>
public sealed class Lineup : Row
{
    /// <param name="levelGap">What stands between "LV." and the level.</param>
    public Lineup(float size = 148, string levelGap = " ") : base(size * 0.08f) =>
        Slots = [.. Enumerable.Range(0, TeamData.Size).Select(_ => Add(new LineupSlot(size, levelGap)))];

    public IReadOnlyList<LineupSlot> Slots { get; }

    public void Set(IReadOnlyList<MonsterData?> team)
    {
        foreach (var (position, slot) in Slots.Index())
            slot.Set(team.ElementAtOrDefault(position));
    }
}
