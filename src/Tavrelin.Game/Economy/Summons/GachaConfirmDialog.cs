namespace Tavrelin.Game.Economy;

/// <summary>Asks before the rarest currency, legendary orbs, is spent.</summary>
public sealed class GachaConfirmDialog : ConfirmDialog
{
    public GachaConfirmDialog() : base("summon_legendary", "summon_confirm_text", "summon_now")
    {
        Body.Insert(0, PictureDialog.Showpiece(SummonKind.Crystal(SummonKind.Legendary)));
        Body.Add(new CurrencyLabel("legendaryorbs", 48) { Amount = SummonPrice.Orbs });
    }
}
