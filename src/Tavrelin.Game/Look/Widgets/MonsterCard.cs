namespace Tavrelin.Game.Look;

/// <summary>A monster in a list or a team: portrait, stars and level, with marks that its screen switches on.</summary>
public class MonsterCard : LongPress
{
    /// <summary>The room that a card takes in a grid.</summary>
    public const float CellWidth = 170, CellHeight = 250;

    readonly Box plate = new Box(Theme.Card).Stretched();

    public MonsterCard() : base(160, 238)
    {
        Add(plate, Portrait, Stars, Level, LockMark, TeamMark, CheckMark, Hint, EmptyMark);
        Clear();
    }

    public MonsterCard(MonsterData monster) : this() => Set(monster);

    /// <summary>Null for an empty place, and for a card that shows a species.</summary>
    public MonsterData? Monster { get; private set; }

    public MonsterPortrait Portrait { get; } = new MonsterPortrait(144).Dock(Side.Top, 0, 8);
    public MonsterStars Stars { get; } = new MonsterStars(29).At(0, -52);
    public Label Level { get; } = new Label(Theme.Caption, 156, 38).At(0, -90);
    public Picture LockMark { get; } = new Picture("icons/lock", 40).At(-52, -10);
    public Node TeamMark { get; } = new Box(Theme.Paper with { Radius = 99, Shadow = 2, OutlineWidth = 3 }, 46, 46)
        .Holding(new Picture("icons/flag", 30)).At(55, 94);

    /// <summary>For cards that are picked, as for a team or a fusion.</summary>
    public Picture CheckMark { get; } = new Picture("icons/check", 84).At(0, 36);
    public Badge Hint { get; } = new Badge().Dock(Side.TopRight, -6, -6);
    public Picture EmptyMark { get; } = new Picture("icons/plus", 56) { Opacity = 0.45f }.At(0, 38);

    /// <summary>The card that the screen is showing: it gets a gold rim.</summary>
    public bool IsSelected
    {
        get;
        set
        {
            field = value;
            plate.Style = value ? Theme.ActiveCard with { TrimWidth = 6 } : Theme.Card;
        }
    }

    /// <summary>Darkens the card, as for a monster that is taken, banned or not found yet.</summary>
    public bool IsDimmed
    {
        get;
        set
        {
            field = value;
            Portrait.Tint = Stars.Tint = Level.Tint = value ? new Color(0.45f, 0.42f, 0.52f) : Color.White;
        }
    }

    /// <summary>Shows a monster, and switches every mark but its lock off.</summary>
    public void Set(MonsterData monster)
    {
        Reset(monster);
        Portrait.Set(monster);
        Stars.Set(monster.shortCode, monster.stars);
        Level.Bind(() => GameNames.Level(monster.level));
        LockMark.Visible = monster.isLocked == 1;
    }

    /// <summary>Shows a species at one stage, with its name in place of a level.</summary>
    public void SetSpecies(string shortCode)
    {
        Reset(null);
        Portrait.Set(shortCode);
        Stars.Set(shortCode, MonsterCatalogue.StarsOf(shortCode));
        Level.Bind(() => GameNames.Monster(shortCode));
    }

    /// <summary>Shows an empty place.</summary>
    public void Clear()
    {
        Reset(null);
        Portrait.Clear();
        Stars.Hide();
        Level.Text = "";
        EmptyMark.Show();
    }

    void Reset(MonsterData? monster)
    {
        Monster = monster;
        IsSelected = IsDimmed = false;
        LockMark.Visible = TeamMark.Visible = CheckMark.Visible = Hint.Visible = EmptyMark.Visible = false;
        Stars.Show();
    }
}
