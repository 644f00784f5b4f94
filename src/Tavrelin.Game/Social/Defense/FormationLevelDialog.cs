namespace Tavrelin.Game.Social;

/// <summary>Asks before gold is spent on a formation's level.</summary>
public sealed class FormationLevelDialog : ConfirmDialog
{
    public FormationLevelDialog() : base("formation_level_up", "formation_level_up_text") => Body.Add(Price);

    public CurrencyLabel Price { get; } = new("gold", 44);
}
