/*
 * Builds equal tabs, each with its own badge at the same index, and keeps the choice in Selected.
 * A press goes through the Selected setter, which restyles the tabs, and then raises Chosen.
 */
namespace Tavrelin.Game.Look;

/// <summary>A row of tabs of which one is chosen.</summary>
public sealed class TabBar : Row
{
    readonly List<TextButton> tabs = [];
    readonly List<Badge> badges = [];

    public TabBar(float width, params ReadOnlySpan<string> terms) : base(8)
    {
        foreach (var term in terms)
        {
            var index = tabs.Count;
            var tab = Add(new TextButton(term, width: (width - Gap * (terms.Length - 1)) / terms.Length, height: 78));
            tab.Clicked = () =>
            {
                // Set before the event, so that a handler reading Selected already sees the new
                // tab.
                Selected = index;
                Chosen?.Invoke(index);
            };
            tabs.Add(tab);
            badges.Add(tab.Add(new Badge().Dock(Side.TopRight, -4, -12)));
        }
        // The index is 0 by default, but only running the setter paints the first tab as chosen.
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
            for (var i = 0; i < tabs.Count; i++)
            {
                tabs[i].Plate.Style = i == value ? Theme.Ribbon with { Radius = 22 } : Theme.Pill with { Radius = 22 };
                tabs[i].Label.Color = i == value ? Theme.Cream : Theme.Lilac;
            }
        }
    }
}
