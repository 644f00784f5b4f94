/*
 * Builds the dialog of the special events, with three tabs over one banner and one list of goals.
 * A tab holds its event and, when clicked, passes itself and that event to the callback given to
 * Set. The tab does not change the dialog itself: Activate colours the tabs, SetHeader fills the
 * banner, and Goals and TimeLeft are public for the caller to fill.
 */
namespace Tavrelin.Game.Home;

/// <summary>The special events: a tab for each of the three tracks, over the chosen event's banner and goals.</summary>
public sealed class SpecialEventDialog : Dialog
{
    static readonly Color ActiveColor = Color.Bytes(17, 122, 203), InactiveColor = Color.Bytes(0, 46, 101);

    readonly Backdrop scenery = new Backdrop("menu", 788, 1400).At(0, -200);

    public SpecialEventDialog() : base("special_events_title", 860)
    {
        var clock = new Box(Theme.Pill, 380, 50).Holding(TimeLeft).Dock(Side.Bottom, 0, 14);
        var frame = new Box(new(Color.Clear) { Radius = 22, Trim = Theme.Gold, TrimWidth = 4 }).Stretched();
        Body.Gap = 16;
        Body.Add(new Row(10, Weekly, BiWeekly, GemShop));
        // The scenery is 1400 high, and this node cuts a strip of 220 with rounded corners out of
        // it.
        Body.Add(new Node(InnerWidth, 220) { ClipRadius = 22 }.Holding(scenery, frame, EventName.At(0, 28), clock));
        Body.Add(Goals);
    }

    public EventTab Weekly { get; } = new();
    public EventTab BiWeekly { get; } = new();
    public EventTab GemShop { get; } = new();
    public Label EventName { get; } = new(Theme.Banner.OfSize(68), 720, 100);
    public TimeCounter TimeLeft { get; } = new(Theme.Caption, 350, 40);
    public ListView Goals { get; } = new(EventGoalRow.RowWidth, 820);

    /// <summary>
    /// Paints all three tabs at each call, so the one that was active before loses its colour
    /// without being remembered.
    /// </summary>
    public void Activate(EventTab active)
    {
        foreach (var tab in new[] { Weekly, BiWeekly, GemShop })
        {
            var color = tab == active ? ActiveColor : InactiveColor;
            // Copies the style with both ends of its gradient in one colour, and keeps the rest,
            // such as the gloss.
            tab.Plate.Style = tab.Plate.Style with { Top = color, Bottom = color };
        }
    }

    public void SetHeader(string background, string name) =>
        (scenery.Place, EventName.Text) = (background, Terms.InCapitals(name));
}

/// <summary>The tab of one track. Its marker stays until the player has looked at it.</summary>
public sealed class EventTab : PlateButton
{
    static readonly string[] GemShopIcons = ["icons/gems", "piles/gems1", "piles/gems2", "piles/gems3", "piles/gems4"];

    public EventTab() : base(Theme.BlueButton with { Gloss = 0.15f }, 256, 96)
    {
        Add(Icon.Dock(Side.Left, 14, Lift), Label.Dock(Side.Right, 12, Lift), Marker.Scaled(0.8f).At(106, 40));
        Marker.Show();
    }

    public Picture Icon { get; } = new(50);
    public Label Label { get; } = new(Theme.Caption, 174, 72);
    public Badge Marker { get; } = new();
    public ScriptData? Event { get; private set; }

    /// <summary>An event of a kind that the game does not know leaves the tab's icon and name as they were.</summary>
    public void Set(ScriptData? eventData, Action<EventTab, ScriptData> open)
    {
        // A null event is recorded too, but returns before the icon, name and click action are
        // touched.
        Event = eventData;
        if (eventData is null)
            return;
        if (IconOf(eventData) is { } icon)
        {
            Icon.Load(icon);
            // Pictures differ in shape, so the size is fitted anew after each load.
            Icon.FitLongerSide(50);
            Label.Term = eventData.GetString("eventName") ?? "";
        }
        // Set for unknown kinds as well, so such a tab still opens its event. A further call to
        // Set replaces the action, and with it the event that it opens.
        Clicked = () =>
        {
            open(this, eventData);
            Marker.Hide();
        };
    }

    /// <summary>
    /// Gem events count their variations from 1: variation 1 gives "icons/gems" and 5 gives
    /// "piles/gems4". A number outside 1 to 5 gives null, which Set treats like an unknown kind.
    /// </summary>
    static string? IconOf(ScriptData eventData) => eventData.GetString("eventShortCode") switch
    {
        "arena" => "icons/arena",
        "tower" => "icons/tower",
        "upgradeWeapon" => "icons/equipment",
        "openChest" => "chests/gold",
        "openGacha_stars" => "icons/star",
        "openGacha_elements" => "elements/fire",
        "buyGems" => GemShopIcons.ElementAtOrDefault(eventData.RequireInt("variation") - 1),
        _ => null,
    };
}
