/*
 * Lays out a paid confirmation: subclasses add their pictures, then call Ask, which prices the
 * button, wires it and shows the dialog.
 */
namespace Tavrelin.Game.Collection;

/// <summary>Something done to equipment for gold.</summary>
public abstract class PaidEquipmentDialog : Dialog
{
    protected PaidEquipmentDialog(string titleTerm, string term) : base(titleTerm, 720)
    {
        Confirm = new("gold", titleTerm);
        Body.Add(Pictures);
        AddText(term);
        Body.Add(Confirm);
    }

    public PriceButton Confirm { get; }

    protected Row Pictures { get; } = new(50) { Padding = new(0, 12) };

    protected void Ask(int price, Action confirmed)
    {
        Confirm.Price.Label.Text = Numbers.Plain(price);
        // Assignment drops the handler of an earlier Ask before the new one is added.
        Confirm.Clicked = Hide;
        Confirm.Clicked += confirmed;
        Show();
    }
}
