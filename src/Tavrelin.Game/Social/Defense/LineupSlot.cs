/*
 * Shows one team position and switches between its two states in Set, which decides from the
 * monster alone whether the empty mark or the stars and level are visible.
 */
namespace Tavrelin.Game.Social;

/// <summary>One position of a <see cref="Lineup"/>: a portrait over its stars and level, or an empty place.</summary>
public sealed class LineupSlot : LongPress
{
    readonly string levelGap;
    readonly Picture emptyMark;

    public LineupSlot(float size, string levelGap) : base(size, size + 50)
    {
        this.levelGap = levelGap;
        Portrait = Add(new MonsterPortrait(size).Dock(Side.Top));
        emptyMark = Portrait.Add(new Picture("icons/shield", size * 0.54f) { Tint = Color.Bytes(54, 63, 96) });
        // The stars overlap the portrait's lower edge by 8% of its size: at size 148 they start at
        // about 136.
        Stars = Add(new StarRow(size * 0.19f).Dock(Side.Top, 0, size - size * 0.08f));
        Level = Add(new Label(Theme.Caption, size, 32).Dock(Side.Bottom));
        // Starts the slot empty. It has to come last, since Set touches the mark, the stars and
        // the level.
        Set(null);
    }

    public MonsterData? Monster { get; private set; }
    public MonsterPortrait Portrait { get; }
    public StarRow Stars { get; }
    public Label Level { get; }

    public void Set(MonsterData? monster)
    {
        Monster = monster;
        emptyMark.Visible = monster is null;
        Stars.Visible = Level.Visible = monster is not null;
        if (monster is null)
        {
            Portrait.Clear();
            return;
        }

        Portrait.Set(monster);
        Stars.Count = monster.stars;
        Level.Bind(() => $"{Terms.Translate("level_short")}{levelGap}{monster.level}");
    }
}
