namespace Tavrelin.Game.Economy;

/// <summary>Offers the normal summon for gems to a player who is short of fame.</summary>
public sealed class GemOfferDialog : Dialog
{
    readonly PriceButton confirm = new("gems", "summon_now", width: 340);

    public GemOfferDialog() : base("summon_need_fame_title", 720)
    {
        Body.Add(PictureDialog.Showpiece(SummonKind.Crystal(SummonKind.Normal)));
        AddText("summon_need_fame_text");
        Body.Add(confirm);
    }

    public void Offer(int gems, Action accept)
    {
        confirm.Price.Amount = gems;
        confirm.Clicked = accept;
        Show();
    }
}
