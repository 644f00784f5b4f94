namespace Tavrelin.Game.Home;

/// <summary>The offline treasure, which opens and fills as time goes by.</summary>
public sealed class TreasureButton : Button
{
    /// <summary>The minutes beyond which each fill level begins.</summary>
    static readonly int[] Levels = [1, 30, 120, 300, 480, 600];

    readonly Shine shine = new Shine(440).Hidden();

    public TreasureButton() : base(220, 250)
    {
        Name = "treasure";
        var sign = new Box(Theme.Pill with { Trim = Theme.Gold, TrimWidth = 2 }, 176, 46);
        Add(shine, Image, sign.Holding(new Label("home_treasure", Theme.Caption, 156, 38)).At(0, -132));
    }

    public Picture Image { get; } = new("treasure/closed", 240);

    public void Fill(int minutes)
    {
        var level = Levels.Count(threshold => minutes > threshold);
        Image.Load(level == 0 ? "treasure/closed" : $"treasure/level{level}");
        (shine.Visible, shine.Opacity) = (level > 0, 0.4f + 0.1f * level);
    }
}

/// <summary>The five places of the team around the treasure, the leader's first. A monster hops when it is pressed.</summary>
public sealed class TeamCamp : Node
{
    static readonly (float X, float Y, float Size)[] Spots =
        [(-192, -222, 250), (196, -222, 230), (-186, 6, 195), (190, 6, 195), (0, 84, 180)];

    public TeamCamp()
    {
        Places = [.. Spots.Select(at => new Button(at.Size * 0.7f, at.Size * 0.8f) { Pivot = Side.Bottom }.At(at.X, at.Y))];
        AddAll([.. Places.Reverse()]);
    }

    public IReadOnlyList<Button> Places { get; }

    /// <summary>An empty code leaves the place empty.</summary>
    public Model? Set(int index, string shortCode)
    {
        var place = Places[index];
        var model = MonsterList.instance.GetPrefab(shortCode)?.Create(Spots[index].Size);
        place.DestroyChildren();
        place.Visible = model is not null;
        if (model is null)
            return null;
        (model.Anchor, model.Pivot) = (Side.Bottom, MonsterRig.Feet);
        place.Clicked = () => model.Play(MonsterRig.Attack);
        return place.Add(model);
    }
}

/// <summary>Slides the row of chests in and out.</summary>
public sealed class ChestToggle : PlateButton
{
    readonly Picture putAway = new Picture("icons/back", 56).At(0, Lift);
    readonly Picture bringOut = new Picture("chests/wood", 80).At(0, Lift).Hidden();

    public ChestToggle() : base(Theme.PlainButton, 92, 112) => Add(putAway, bringOut, Badge.At(36, 48));

    public Badge Badge { get; } = new();

    public void ShowFace(bool isRowIn) => (putAway.Visible, bringOut.Visible) = (isRowIn, !isRowIn);
}

/// <summary>An icon and a bar, hidden until it has something to show.</summary>
public sealed class HomeMeter : Button
{
    public HomeMeter(string icon) : base(320, 56)
    {
        Add(Bar.At(20, 0), new Picture(icon, 64).Holding(Level).Dock(Side.Left), Badge.Scaled(0.7f).At(150, 18));
        Hide();
    }

    public ProgressBar Bar { get; } = new(270, 38);
    public Label Level { get; } = new(Theme.Caption);
    public Badge Badge { get; } = new();

    public void Show(float share, string text, string level = "")
    {
        (Bar.Value, Bar.Label.Text, Level.Text) = (share, text, level);
        Show();
    }
}
