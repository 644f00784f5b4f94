namespace Tavrelin.Game.Economy;

/// <summary>The gold page.</summary>
[MenuScreen(nameof(UIManager.buyGold))]
public sealed class BuyGoldUI() : GoldPage<BuyGoldView>(new());
