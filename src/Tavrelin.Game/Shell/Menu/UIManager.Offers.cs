namespace Tavrelin.Game.Shell;

// Settings, the two comforts that gems buy (stamina and room for monsters), the request for a rating, and outside pages.
public sealed partial class UIManager
{
    public const int StaminaRefillPrice = 50, InventoryStep = 5, InventoryLimit = 300;

    /// <summary>Tells the stamina countdown that a refill has made it pointless.</summary>
    public bool shouldStopStaminaCountDownText;

    public SoundSettingDialog soundSettingDialog => GetDialog<SoundSettingDialog>();
    public LanguageDialog setLanguageDialog => field ??= AddDialog(new LanguageDialog(Languages.InMenu));
    public StaminaRefillDialog staminaRefillDialog => GetDialog<StaminaRefillDialog>();
    public FullInventoryDialog fullInventoryDialog => GetDialog<FullInventoryDialog>();
    public BuyInventoryDialog buyInventoryConfirmDialog => GetDialog<BuyInventoryDialog>();
    public ReviewDialog reviewDialog => GetDialog<ReviewDialog>();

    /// <summary>The gems that the next five places cost.</summary>
    public static int InventoryPrice(int maxInventory) => (maxInventory - 45) / InventoryStep * 10;

    public void ShowSoundSetting() => soundSettingDialog.Show();

    public void ShowSetLanguageDialog() => setLanguageDialog.Show();

    public void RefillStamina()
    {
        if (Player.gems < StaminaRefillPrice)
        {
            CloseDialog();
            notEnoughGemsDialog.Show();
            return;
        }
        SpendGems(StaminaRefillPrice, "refillStamina");
        Player.stamina = Player.maxStamina;
        Backend.SavePlayerData();
        shouldStopStaminaCountDownText = true;
        HideDialog<StaminaRefillDialog>();
        UpdateStaminaText();
    }

    public void ConfirmToBuyMonsterInventory()
    {
        HideDialog<FullInventoryDialog>();
        buyInventoryConfirmDialog.Show(Player.maxInventory, InventoryPrice(Player.maxInventory));
    }

    public void BuyInventory()
    {
        HideDialog<BuyInventoryDialog>();
        var price = InventoryPrice(Player.maxInventory);
        if (Player.gems < price || Player.maxInventory + InventoryStep > InventoryLimit)
        {
            ShowMessageDialog(Player.gems < price ? "not_enough_gems" : "max_space_is_300");
            return;
        }
        Player.maxInventory += InventoryStep;
        Backend.SavePlayerData();
        SetMonsterInventoryText($"{Backend.monsterData.Count} / {Player.maxInventory}");
        SpendGems(price, "buyInventory");
        ShowMessageDialog("purchase_complete");
    }

    public void RateApp(int isRate)
    {
        if (isRate != 1)
            return;
        WebPage.Open(WebPage.Store);
        Player.isReview = 1;
        Backend.SavePlayerData();
        ReceiveRewards([$"{ReviewDialog.Gems}.gems"], "review5stars", true, false);
    }

    public void OpenPrivacyPolicy()
    {
        if (!WebPage.Open(WebPage.PrivacyPolicy))
            GetDialog<PrivacyPolicyDialog>().Show();
    }

    public void OpenMessengerURL()
    {
        if (!WebPage.Open(WebPage.Messenger))
            ShowMessageDialog("page_unavailable");
    }

    // Shown at once; the backend's reply then sets the total for good.
    void SpendGems(int price, string context)
    {
        Player.gems -= price;
        Backend.AddGems(-price, context);
        UpdateCurrencyTexts();
    }
}
