/*
 * Lays out the event's banner, the title bar and the list of days, and leaves all decisions to
 * SpecialDungeon. The controller calls Clear, then ShowTheme, then starts timeLeftText and adds
 * the rows to content itself. The banner is hidden from the start and after each Clear, so it
 * appears only once ShowTheme has filled it.
 */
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

    /// <summary>
    /// Builds a new list on each read, in the order of the children. Everything put into
    /// content.Content must be a DayRow, or the cast throws.
    /// </summary>
    public List<DayRow> Days => [.. content.Content.Children.Cast<DayRow>()];

    public void Clear()
    {
        banner.Hide();
        content.Content.DestroyChildren();
        content.EmptyNote.Hide();
    }

    /// <summary>
    /// The place names both the scenery and the title's term, so it needs a translation as well as
    /// a picture. A mechanics word outside the four known ones gets the plain icon and text.
    /// </summary>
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
