/*
 * Fills a dialog with two closed chains of element pictures, an explanation and a closing button.
 */
namespace Tavrelin.Game.Battle;

/// <summary>Which element beats which.</summary>
public sealed class ElementChartDialog : Dialog
{
    public ElementChartDialog() : base("battle_elements")
    {
        Body.Add(Chain(Elements.Fire, Elements.Plant, Elements.Water, Elements.Fire));
        Body.Add(Chain(Elements.Light, Elements.Dark, Elements.Light));
        AddText("battle_elements_explained");
        AddClosingButton();
    }

    /// <summary>
    /// An arrow goes before each picture but the first, so Light, Dark, Light gives three pictures
    /// and two arrows. Repeating the first element closes the circle.
    /// </summary>
    Box Chain(params string[] elements)
    {
        var row = new Row(8);
        foreach (var element in elements)
        {
            if (row.Children.Count > 0)
                row.Add(new Picture("icons/arrow", 54));
            row.Add(new Picture("runes/" + element, 112));
        }
        return new Box(Theme.Well, InnerWidth, 150).Holding(row);
    }
}
