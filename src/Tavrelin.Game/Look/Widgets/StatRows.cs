namespace Tavrelin.Game.Look;

/// <summary>One stat: its icon, name and value, and what a change would add.</summary>
public sealed class StatRow : Box
{
    /// <param name="stat">"attack", "hitPoint", "recovery", "defense", "speed" or "power".</param>
    public StatRow(string stat, float width = 380, float height = 52) : base(Theme.Well with { Radius = 16 }, width, height)
    {
        Add(new Picture(IconOf(stat), height - 8).Dock(Side.Left, 8));
        Add(new Label("stat_" + stat, Theme.Note.Left, width * 0.42f, height).Dock(Side.Left, height + 8));
        Add(new Row(10, Value, Change).Dock(Side.Right, 16));
    }

    public Label Value { get; } = new(Theme.Body.OfSize(28));
    public Label Change { get; } = new Label(Theme.Caption).Hidden();

    public static string IconOf(string stat) => "icons/" + (stat == "hitPoint" ? "hp" : stat);

    public void Set(int value, int change = 0)
    {
        Value.Text = Numbers.Plain(value);
        Change.Text = (change > 0 ? "+" : "") + Numbers.Plain(change);
        Change.Color = change > 0 ? Theme.Good : Theme.Bad;
        Change.Visible = change != 0;
    }
}

/// <summary>The five stats of a monster, one below the other.</summary>
public sealed class StatRows : Column
{
    static readonly string[] stats = ["attack", "hitPoint", "recovery", "defense", "speed"];

    public StatRows(float width = 380, float rowHeight = 52) : base(6) =>
        Rows = [.. stats.Select(stat => Add(new StatRow(stat, width, rowHeight)))];

    public IReadOnlyList<StatRow> Rows { get; }

    /// <summary>In the order of the rows.</summary>
    public static int[] ValuesOf(MonsterData monster) =>
        [monster.attack, monster.hitPoint, monster.recovery, monster.defense, monster.speed];

    /// <param name="after">The monster as it would be after a change; the differences are shown beside the values.</param>
    public void Set(MonsterData monster, MonsterData? after = null)
    {
        var (now, then) = (ValuesOf(monster), ValuesOf(after ?? monster));
        for (var i = 0; i < Rows.Count; i++)
            Rows[i].Set(now[i], then[i] - now[i]);
    }
}
