namespace Tavrelin.Game.Home;

/// <summary>The story scene's three layers, of which one is shown: dialogue, the three starters, and one starter.</summary>
public sealed class StoryView : Node
{
    // The scenery is enlarged, which leaves this much to pan by for each step of a place's position.
    const float Zoom = 1.25f, PanStep = 16;

    readonly Label narration = new(Theme.Body.OfSize(38), 720, 320);

    public StoryView() : base(Stage.Width, Stage.Height)
    {
        var shade = new Box(new(Theme.Ink.WithAlpha(0), Theme.Ink.WithAlpha(0.9f)), Stage.Width, 760).Dock(Side.Bottom);
        var hint = new Label("tap_to_continue", Theme.Caption.In(Theme.Lilac), 600, 40).Dock(Side.Bottom, 0, 34);
        storyPanel.Add(narration, new Picture("icons/book", 96).Dock(Side.Top, 0, -54));
        dialogueCanvas.Add(shade, new Node().Holding(Right.Holder, Left.Holder), Left.TextBox, Right.TextBox, storyPanel, hint);
        Add(dialogueCanvas, chooseMonBackground, chooseMonsterCanvas, monDetailCanvas);
    }

    public Node dialogueCanvas { get; } = new(Stage.Width, Stage.Height);
    public Box storyPanel { get; } = new Box(Theme.Panel, 820, 380).At(0, -500).Hidden();
    public StorySide Left { get; } = new(-1);
    public StorySide Right { get; } = new(1);
    public Backdrop chooseMonBackground { get; } = new Backdrop("menu").Hidden();
    public StarterChoice chooseMonsterCanvas { get; } = new StarterChoice().Hidden();
    public StarterDetail monDetailCanvas { get; } = new StarterDetail().Hidden();

    public void ShowPlace(string place, float x) => Insert(0, new Backdrop(place).Scaled(Zoom).At(x * PanStep, 0));

    public void Show(Node layer)
    {
        foreach (var each in new[] { dialogueCanvas, chooseMonsterCanvas, monDetailCanvas })
            each.Visible = each == layer;
        chooseMonBackground.Visible = layer != dialogueCanvas;
    }

    /// <summary>Puts the narration panel in the place of the speech boxes, and gives its label.</summary>
    public Label Narrate()
    {
        Left.TextBox.Visible = Right.TextBox.Visible = false;
        storyPanel.Show();
        return narration;
    }
}

/// <summary>One side of a dialogue: a portrait that steps forward to speak, and its speech box.</summary>
public sealed class StorySide
{
    // The holder is scaled down so far that a listener, who steps 1200 away, is still seen at the edge.
    const float HolderScale = 0.2f, Away = 1200, Level = -250, Seconds = 0.25f;

    static readonly Color Grey = Color.Bytes(128, 128, 128);

    readonly int side;

    /// <param name="side">-1 for the left, 1 for the right.</param>
    public StorySide(int side)
    {
        this.side = side;
        Image = new Picture(700 / HolderScale) { Tint = Grey, Scale = new(-side, 1) }.At(side * Away, Level);
        Holder = new Node().Holding(Image).Scaled(HolderScale).At(side * 130, -20);
        var plate = new Box(Theme.Ribbon, 300, 76).Holding(SpeakerName).At(side * 230, 146);
        TextBox = new Box(Theme.Paper with { Trim = Theme.Gold, TrimWidth = 4 }, 840, 280).At(0, -560).Hidden();
        TextBox.Add(plate, Line.At(0, -16));
    }

    public Node Holder { get; }
    public Picture Image { get; }
    public Box TextBox { get; }
    public Label SpeakerName { get; } = new(Theme.Title.OfSize(38), 260, 60);
    public Label Line { get; } = new(Theme.Written.OfSize(38).Left.AtTop, 750, 210);

    public void Speak(string shortCode)
    {
        Image.Sprite = MonsterList.instance.GetSprite(shortCode);
        var nickName = MonsterList.instance.GetMonsterNickName(shortCode);
        SpeakerName.Text = Stage.Localization.Has(nickName) ? Terms.Translate(nickName) : nickName;
        Holder.BringToFront();
        TextBox.Show();
        Step(0, Color.White);
    }

    public void Listen()
    {
        TextBox.Hide();
        Step(side * Away, Grey);
    }

    void Step(float x, Color tint)
    {
        Image.MoveTo(new(x, Level), Seconds);
        Image.TintTo(tint, Seconds);
    }
}
