namespace Tavrelin.Game.Modes;

/// <summary>The floating land with its 25 stage nodes, under the sky of a difficulty. It can be dragged sideways.</summary>
public sealed class CampaignMapView : Node
{
    const float MapWidth = 3260;

    static readonly float[] PadHeights = [-340, -170, 0, 170, 0, -170];

    readonly Picture skyImage = new(MapWidth, Stage.Height);
    readonly DriftingCloud[] clouds = [new(-260, 440, 9), new(330, 370, 14), new(-60, -600, 20)];
    readonly AvatarView portrait = new(104);

    public CampaignMapView() : base(Stage.Width, Stage.Height)
    {
        var map = new Node(MapWidth, Stage.Height).Holding(skyImage, new Picture("gamemap/land", MapWidth, Stage.Height));
        Nodes = [.. Enumerable.Range(0, CampaignMap.Stages).Select(i => new StageNode(i + 1).At(PadX(i), PadHeights[i % 6]))];
        map.AddAll([.. Nodes]);
        var arrow = new Picture("gamemap/arrow", 68).At(0, -96).With(new ArrowAnimate());
        avatar = map.Add(new Node { IgnoresPointer = true }.Holding(portrait, arrow));
        Scroll = Add(new ScrollView(Stage.Width, Stage.Height, map, horizontal: true));
        AddAll(clouds);
        Top = Add(new TitleBar("campaign_title").Dock(Side.Top, 0, MenuHeader.BarHeight));

        // It stands aside from the middle, where the hand that shows the way home comes down past it to the home tab.
        difficultyButton = Add(new TextButton("easy", width: 340, icon: "icons/swap"));
        difficultyButton.Dock(Side.BottomRight, 40, BottomBar.BarHeight + 50);
        LockedNote = Add(new Panel(640, 250).Holding(
            new Picture("icons/lock", 96).At(0, 54), new Label("difficulty_locked", Theme.Body, 560, 100).At(0, -54)));
    }

    public IReadOnlyList<StageNode> Nodes { get; }
    public Node avatar { get; }
    public ScrollView Scroll { get; }
    public TitleBar Top { get; }
    public TextButton difficultyButton { get; }
    public Node LockedNote { get; }

    public void SetDifficultyButton(Difficulty difficulty)
    {
        difficultyButton.Plate.Style = difficulty.Button;
        difficultyButton.Label.Term = difficulty.Term;
        skyImage.Load("gamemap/" + difficulty.Sky);
        foreach (var (index, cloud) in clouds.Index())
            cloud.Load($"gamemap/{difficulty.Clouds}0{index + 1}");
    }

    /// <summary>Scrolls a stage to the middle, and stands the player's avatar over it if one is given.</summary>
    public void ShowStage(int stage, string? avatarCode)
    {
        var node = Nodes[stage - 1];
        Scroll.Offset = node.X - Nodes[0].X;
        (avatar.Position, avatar.Visible) = (node.Position + new Vector2(0, 200), avatarCode is not null);
        portrait.Set(avatarCode);
    }

    // The first and the last pad lie half a screen from the ends of the land.
    static float PadX(int index) => (index / (CampaignMap.Stages - 1f) - 0.5f) * (MapWidth - Stage.Width);

    sealed class DriftingCloud : Picture
    {
        readonly float speed;

        public DriftingCloud(float x, float y, float speed) : base(480, 220) =>
            (Position, Opacity, this.speed) = (new(x, y), 0.85f, speed);

        protected override void Update(float seconds)
        {
            var edge = (Stage.Width + Width) / 2;
            X = X > edge ? -edge : X + speed * seconds;
        }
    }
}
