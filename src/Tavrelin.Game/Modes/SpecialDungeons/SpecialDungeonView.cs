namespace Tavrelin.Game.Modes;

/// <summary>The special dungeon's banner above its days.</summary>
public sealed class SpecialDungeonView : Node
{
    readonly Node banner = new Node(840, 290).Hidden();
    readonly Picture mechanicIcon = new(64);
    readonly Label mechanicText = new(Theme.Body.OfSize(26).Left, 390, 80);

    public SpecialDungeonView() : base(Stage.Width, Stage.Height)
    {
        var frame = Theme.Plate(Color.Clear, Color.Clear, 30) with { Trim = Theme.Gold, TrimWidth = 4 };
        var rule = new Box(Theme.Well, 490, 92).Holding(new Row(10, mechanicIcon, mechanicText));
        banner.Add(background, new Box(frame).Stretched(), new Shine(340).At(262, 0), featureImage.At(262, 4));
        banner.Add(title.At(-150, 90), rule.At(-150, -2), timeLeftText.At(-150, -94));
        Add(banner.At(0, 356), content.At(0, -216), Top.Dock(Side.Top, 0, MenuHeader.BarHeight));
    }

    public TitleBar Top { get; } = new("special_title");
    public PlaceBanner background { get; } = new("menu", 836, 286, radius: 30);
    public Picture featureImage { get; } = new(290);
    public Label title { get; } = new(Theme.Title.OfSize(54) with { OutlineWidth = 6 }, 490, 76);
    public TimePill timeLeftText { get; } = new();
    public ListView content { get; } = new(860, 836, "special_none");

    public List<DayRow> Days => [.. content.Content.Children.Cast<DayRow>()];

    public void Clear()
    {
        banner.Hide();
        content.Content.DestroyChildren();
        content.EmptyNote.Hide();
    }

    public void ShowTheme(string place, string featured, string mechanics)
    {
        background.Scenery.Place = place;
        title.Term = place;
        featureImage.Sprite = MonsterList.instance.GetSprite(featured);
        var (icon, term) = mechanics switch
        {
            "prisoned" => ("runes/imprisoned", "special_prisoned"),
            "frozen" => ("runes/frozen", "special_frozen"),
            "boxed" => ("runes/boxed", "special_boxed"),
            "bomb" => ("runes/bomb-fire", "special_bomb"),
            _ => ("icons/special", "special_plain"),
        };
        mechanicIcon.Load(icon);
        mechanicText.Term = term;
        banner.Show();
    }
}

/// <summary>One day of the special dungeon. The row starts its battle, and the button at its end claims its reward.</summary>
public sealed class DayRow : PlateButton
{
    static readonly Color Playable = Color.Bytes(253, 172, 4);

    readonly Picture battleMark = new Picture("icons/attack", 68).Dock(Side.Right, 250).Hidden();

    public DayRow(int day, Reward reward) : base(Theme.Card, 840, 106)
    {
        Reacts = RewardButton.Reacts = false;
        DayText = new Label(Theme.Body.In(Theme.Yellow), 130, 50) { Text = Terms.Translate("day_x_2", ("x", day)) };
        DungeonText = new Label(Theme.Heading.OfSize(34).Left, 320, 60) { Text = Terms.Translate("day_x_dungeon", ("1", day)) };
        Add(new Box(Theme.Well, 146, 78).Holding(DayText).Dock(Side.Left, 14), DungeonText.Dock(Side.Left, 184));
        Add(LockMark.Dock(Side.Left, 184), battleMark, RewardButton.Dock(Side.Right, 14));
        if (reward.Is("gold") || reward.Is("gems") || reward.Is("legendaryOrbs"))
            RewardButton.Add(new CurrencyLabel(reward.Word)).Label.Text = reward.AmountText;
        RewardButton.Add(Arrow.At(-146, -5), ClaimedMark.At(-146, 0));
    }

    public Label DayText { get; }
    public Label DungeonText { get; }
    public Picture LockMark { get; } = new Picture("icons/lock", 62).Hidden();
    public PlateButton RewardButton { get; } = new(Theme.Well, 216, 80);
    public Picture Arrow { get; } = new Picture("icons/arrow", 60).Hidden();
    public Picture ClaimedMark { get; } = new Picture("icons/check", 60).Hidden();

    public void Lock()
    {
        DungeonText.Hide();
        LockMark.Show();
        Plate.Tint = new Color(0.62f, 0.62f, 0.7f);
    }

    public void OfferBattle(Action start)
    {
        (Clicked, Reacts) = (start, true);
        Plate.Style = Theme.GoldButton with { Bottom = Playable };
        battleMark.Show();
    }

    public void OfferClaim(Action claim)
    {
        (RewardButton.Clicked, RewardButton.Reacts) = (claim, true);
        RewardButton.Plate.Style = Theme.GreenButton;
        Arrow.Show();
    }

    public void MarkClaimed()
    {
        (RewardButton.Clicked, RewardButton.Reacts) = (null, false);
        RewardButton.Plate.Style = Theme.Well;
        RewardButton.Opacity = 0.7f;
        Arrow.Hide();
        ClaimedMark.Show();
    }
}
