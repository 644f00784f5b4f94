namespace Tavrelin.Game.Economy;

/// <summary>The button of a gift that can be taken once a day.</summary>
public sealed class GiftButton(string term, string icon) : TextButton(term, Theme.GoldButton, 380, 96, icon)
{
    readonly string offerTerm = term;

    public void Set(bool isWaiting)
    {
        Interactable = isWaiting;
        Label.Term = isWaiting ? offerTerm : "shop_tomorrow";
    }
}
