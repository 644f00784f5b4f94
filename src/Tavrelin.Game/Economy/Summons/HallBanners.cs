/*
 * Builds the entries of the summon hall's list in layers of inheritance. HallBanner draws the
 * frame, landscape, title and blurb; SummonBanner adds a crystal, a monster, a balance and
 * buttons, while GoalBanner adds a prize with a bar, which EventBanner extends with a countdown
 * and a card preview. The banners only display: click handlers, balances and progress are set from
 * outside through their public properties and methods.
 */
namespace Tavrelin.Game.Economy;

/// <summary>One entry of the hall's list: a framed landscape with a title and a line about it.</summary>
public class HallBanner : Box
{
    const float BannerWidth = 860;

    public HallBanner(string place, string titleTerm, string blurbTerm, float height) : base(Theme.Panel, BannerWidth, height)
    {
        var shade = new BoxStyle(Theme.Ink.WithAlpha(0.35f), Theme.Ink.WithAlpha(0.8f));
        // The landscape is 16 smaller than the panel each way, which leaves a rim of the panel
        // visible, and the shade over it keeps the text readable.
        Add(new Backdrop(place, BannerWidth - 16, height - 16) { ClipRadius = 26 }.Holding(new Box(shade).Stretched()));
        Add(new Label(titleTerm, Theme.Title.OfSize(44).Left, 480, 60) { Layer = 1 }.Dock(Side.TopLeft, 32, 20));
        Blurb = Add(new Label(blurbTerm, Theme.Body.OfSize(26).Left.AtTop, 410, 76) { Layer = 1 }.Dock(Side.TopLeft, 32, 84));
    }

    /// <summary>
    /// Kept reachable because the derived banners resize it to fit their own layout.
    /// </summary>
    public Label Blurb { get; }
}

/// <summary>The banner of one kind of summon: its crystal, a monster it may call, the player's balance and two buttons.</summary>
public sealed class SummonBanner : HallBanner
{
    public SummonBanner(string kind, string place, string currency, string monster, float height)
        : base(place, SummonKind.TitleTerm(kind), SummonKind.TitleTerm(kind) + "_blurb", height)
    {
        Kind = kind;
        // The blurb takes what is left after 300 for the other parts, so the height must be above
        // 300: a banner of 700 leaves 400.
        Blurb.Sized(360, height - 300);
        var balance = new CurrencyLabel(currency);
        Balance = balance.Label;
        // Crystal and monster scale with the banner: a height of 700 gives a size of 434 and a
        // middle of 98.
        var (size, middle) = (height * 0.62f, height * 0.14f);
        var crystal = new Picture(SummonKind.Crystal(kind), size).With(new ScaleUpAndDown { time = 1.4f, end = 1.06f });
        Add(new Shine(size * 1.1f, SummonKind.Light(kind)).At(305, middle), crystal.At(305, middle));
        // Adding half the size puts the monster's lower edge 54 above the button line, however
        // large it is drawn.
        Add(new Picture(size) { Sprite = MonsterList.instance.GetSprite(monster) }.At(116, ButtonsY + 54 + size / 2));
        Add(new Box(Theme.Pill, 200, 56).Holding(balance).Dock(Side.BottomLeft, 30, 148), Rates.At(322, ButtonsY));
    }

    public string Kind { get; }

    public Label Balance { get; }

    public TextButton Rates { get; } = new("summon_rates", width: 160, height: 72);

    /// <summary>
    /// Measured from the banner's centre, this lies 74 above its lower edge: a height of 700 gives
    /// -276.
    /// </summary>
    float ButtonsY => 74 - Height / 2;

    /// <summary>
    /// Each call adds its buttons to the banner and removes none, so call it once per banner.
    /// </summary>
    public void Offer(Button left, Button right) => Add(left.At(-250, ButtonsY), right.At(66, ButtonsY));
}

/// <summary>A banner whose bar fills towards a prize.</summary>
public class GoalBanner : HallBanner
{
    public GoalBanner(string place, string titleTerm, string blurbTerm, string? prize = null)
        : base(place, titleTerm, blurbTerm, 340)
    {
        Prize = prize is null ? new Picture(320) : new Picture(prize, 230) { Rotation = -8 };
        Blurb.Width = 480;
        Add(Aura.At(260, 0), Prize.At(260, 0), Bar.Dock(Side.Left, 30, -18), Claim.Dock(Side.BottomLeft, 30, 28));
    }

    public Picture Prize { get; }

    /// <summary>Glows while the prize can be claimed.</summary>
    public Node Aura { get; } = new Shine(420).Hidden();

    public ProgressBar Bar { get; } = new(480, 44, Theme.GoldButton);

    public TextButton Claim { get; } = new("summon_claim", Theme.GreenButton, 220, 84);

    public void ShowProgress(int have, int goal)
    {
        // The fraction is not capped, but the label below is: 12 of 10 gives 1.2 and "10 / 10".
        // The goal must not be zero.
        Bar.Value = (float)have / goal;
        Bar.Label.Text = $"{Math.Min(have, goal)} / {goal}";
    }
}

/// <summary>The running event: its monster, its countdown and a preview of what the claim gives.</summary>
public sealed class EventBanner : GoalBanner
{
    public EventBanner() : base("CherryValley", "summon_event", "")
    {
        Add(timeLeftText.Dock(Side.BottomLeft, 266, 36), eventGachaRewardGroup.At(260, 0));
        // Runs the setter, so the claim button starts out as a preview button.
        IsReady = false;
    }

    public TimeCounter timeLeftText { get; } = new(Theme.Caption.Left, 270, 68);

    public MonsterCard eventGachaRewardGroup { get; } = new MonsterCard().Scaled(1.2f).Hidden();

    /// <summary>
    /// Has no field of its own: the glow's visibility is the state. The setter also changes the
    /// button's words and colour, so set this instead of the glow.
    /// </summary>
    public bool IsReady
    {
        get => Aura.Visible;
        set
        {
            Aura.Visible = value;
            Claim.Label.Term = value ? "summon_claim" : "summon_preview";
            Claim.Plate.Style = value ? Theme.GreenButton : Theme.PlainButton;
        }
    }

    public void TogglePreview(string shortCode)
    {
        var preview = eventGachaRewardGroup;
        // A second call hides the card again. A short code that is not valid leaves it hidden, so
        // SetSpecies gets valid codes only.
        preview.Visible = !preview.Visible && MonsterList.instance.IsShortCodeValid(shortCode);
        if (preview.Visible)
            preview.SetSpecies(shortCode);
    }
}
