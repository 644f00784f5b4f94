namespace Tavrelin.Game.Shell;

/// <summary>Offers full stamina for gems.</summary>
public sealed class StaminaRefillDialog : Dialog
{
    readonly ProgressBar stamina = new(520, 44);

    public StaminaRefillDialog() : base("stamina_refill_title", 720)
    {
        Body.Add(PictureDialog.Showpiece("icons/stamina"), stamina);
        AddText("stamina_refill_text");
        Body.Add(Refill).Price.Amount = UIManager.StaminaRefillPrice;
        Refill.Clicked = () => Menu.RefillStamina();
    }

    public PriceButton Refill { get; } = new("gems", "stamina_refill_button");

    protected override void OnShown()
    {
        stamina.ShowShare(Player.stamina, Player.maxStamina);

        // The header opens this at any time, and a refill of a full store would only cost.
        Refill.Interactable = Player.stamina < Player.maxStamina;
    }
}
