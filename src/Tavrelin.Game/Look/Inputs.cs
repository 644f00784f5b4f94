/*
 * Holds three input controls built from the boxes, buttons and badges of the look. The switch and
 * the tab bar each redraw from one piece of state, IsOn or Selected, while the field only dresses
 * its base class. In the tab bar a press sets Selected, which repaints the tabs, and then raises
 * Chosen.
 */
namespace Tavrelin.Game.Look;

/// <summary>An on/off switch. Its knob moves, so its state never rests on colour alone.</summary>
public sealed class Switch : Toggle
{
    readonly Box track = new Box(Theme.Pill).Stretched();
    readonly Box knob = new(Theme.Paper with { Radius = 99, Shadow = 2 }, 60, 60);

    public Switch() : base(132, 68)
    {
        Add(track, knob);
        ShowState();
    }

    protected override void ShowState()
    {
        track.Style = IsOn ? Theme.GreenButton with { Radius = 99, Lip = 0, Shadow = 0 } : Theme.Pill;
        // The knob is 60 wide on a 132 track, so 32 either way leaves 4 at the end: 66 - (32 +
        // 30).
        knob.X = IsOn ? 32 : -32;
    }
}

/// <summary>A text field on paper.</summary>
public sealed class InputField : TextField
{
    public InputField(string placeholderTerm, float width = 600, float height = 84) : base(width, height, Theme.Written)
    {
        Name = placeholderTerm;
        Placeholder.Term = placeholderTerm;
        Add(new Box(Theme.Paper with { Radius = 20, Shadow = 0 }).Stretched());
    }
}

/// <summary>A row of tabs of which one is chosen.</summary>
public sealed class TabBar : Row
{
    readonly List<TextButton> tabs = [];
    readonly List<Badge> badges = [];

    public TabBar(float width, params ReadOnlySpan<string> terms) : base(8)
    {
        foreach (var term in terms)
        {
            // Read before the tab is added, so it equals the tab's position, and each handler
            // captures its own copy.
            var index = tabs.Count;
            // The gaps are taken off before sharing: 616 for three tabs gives (616 - 16) / 3 = 200
            // each.
            var tab = Add(new TextButton(term, width: (width - Gap * (terms.Length - 1)) / terms.Length, height: 78));
            tab.Clicked = () =>
            {
                Selected = index;
                Chosen?.Invoke(index);
            };
            tabs.Add(tab);
            badges.Add(tab.Add(new Badge().Dock(Side.TopRight, -4, -12)));
        }
        Selected = 0;
    }

    /// <summary>Raised when the player presses a tab, not when code selects one.</summary>
    public event Action<int>? Chosen;

    public IReadOnlyList<TextButton> Tabs => tabs;
    public IReadOnlyList<Badge> Badges => badges;

    public int Selected
    {
        get;
        set
        {
            field = value;
            // Repaints each tab, so a value outside the range leaves none highlighted.
            for (var i = 0; i < tabs.Count; i++)
            {
                tabs[i].Plate.Style = i == value ? Theme.Ribbon with { Radius = 22 } : Theme.Pill with { Radius = 22 };
                tabs[i].Label.Color = i == value ? Theme.Cream : Theme.Lilac;
            }
        }
    }
}
