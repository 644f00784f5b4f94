namespace Tavrelin.Game.Modes;

/// <summary>What the boss raid and the titan share: a great monster, its health, a leaderboard and the fight button.</summary>
public abstract class RaidView : Node
{
    protected const float BoardWidth = 820, ButtonRow = -722;

    readonly MonsterStand stand = new(540, hasPedestal: false);
    readonly Picture element = new(64);

    protected RaidView(string titleTerm, string place) : base(Stage.Width, Stage.Height)
    {
        Top = new TitleBar(titleTerm);
        Top.Add(Store.Dock(Side.Right, 22));
        Plate.Add(element.Dock(Side.TopLeft, 22, 10), NameText.Dock(Side.TopLeft, 96, 12), HpBar.Dock(Side.Bottom, 0, 18));
        Foe.Add(stand.At(0, 250), Plate.At(0, -76), Skill.At(-366, 500), Play.At(210, ButtonRow));
        Add(new Backdrop(place), Foe, Top, timeLeftText.At(0, 642), Board.At(0, -402));
    }

    public TitleBar Top { get; }
    public IconButton Store { get; } = new("icons/shop", Theme.BlueButton);
    public TimePill timeLeftText { get; } = new();

    /// <summary>All that needs a monster: hidden until there is one.</summary>
    public Node Foe { get; } = new Node(Stage.Width, Stage.Height).Hidden();
    public Label NameText { get; } = new(Theme.Heading.Left, 480, 58);
    public ProgressBar HpBar { get; } = new(816, 44, Theme.RedButton);
    public FeatureButton Skill { get; } = new("icons/info", "raid_skill");
    public TextButton Play { get; } = new("fight", Theme.GoldButton, 420, 116, "icons/attack");

    public Model? Model => stand.Model;

    protected Panel Plate { get; } = new(860, 144);
    protected Panel Board { get; } = new(860, 484);

    /// <summary>Stands the monster of a boss or titan record up, with its skill.</summary>
    public void ShowFoe(string shortCode, ScriptData record)
    {
        Foe.Show();
        stand.Set(shortCode);
        Model?.Attach(new MonsterController { enemySkill = record.GetObject("skill") }).AssignEnemySkill();
        element.Sprite = GameArt.Element(record.GetString("element") ?? Elements.Fire);
    }

    public void RemoveFoe() => stand.Set(null);

    public void ShowHp(int left, int total)
    {
        HpBar.Value = (float)left / total;
        HpBar.Label.Text = $"{left} / {total}";
    }
}
