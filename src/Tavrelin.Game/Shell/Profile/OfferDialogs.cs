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
        Refill.Clicked = () => UIManager.instance.RefillStamina();
    }

    public PriceButton Refill { get; } = new("gems", "stamina_refill_button");

    protected override void OnShown()
    {
        var player = BackendManager.instance.playerData;
        stamina.ShowShare(player.stamina, player.maxStamina);

        // The header opens this at any time, and a refill of a full store would only cost.
        Refill.Interactable = player.stamina < player.maxStamina;
    }
}

/// <summary>Says that there is no room for more monsters, and leads to the two ways of making some.</summary>
public sealed class FullInventoryDialog : Dialog
{
    public FullInventoryDialog() : base("inventory_full_title")
    {
        Body.Add(PictureDialog.Showpiece("icons/monsters"));
        AddText("inventory_full_text");
        Body.Add(new Row(28, Manage, Expand));
        Manage.Clicked = Hide;
        Manage.Clicked += () => UIManager.instance.ShowInventory();
        Expand.Clicked = () => UIManager.instance.ConfirmToBuyMonsterInventory();
    }

    public TextButton Manage { get; } = new("menu_monsters");
    public TextButton Expand { get; } = new("inventory_expand_button", Theme.GoldButton);
}

/// <summary>Names the price of more room for monsters.</summary>
public sealed class BuyInventoryDialog : Dialog
{
    readonly Label now = new(Theme.Heading.OfSize(48));
    readonly Label then = new(Theme.Heading.OfSize(48).In(Theme.Good));

    public BuyInventoryDialog() : base("inventory_expand_title", 720)
    {
        var arrow = new Picture("icons/back", 48) { Scale = new(-1, 1) };
        Body.Add(PictureDialog.Showpiece("icons/monsters"), new Box(Theme.Well, 400, 90).Holding(new Row(24, now, arrow, then)));
        AddText("inventory_expand_text");
        Body.Add(Buy).Clicked = () => UIManager.instance.BuyInventory();
    }

    public PriceButton Buy { get; } = new("gems", "inventory_expand_button");

    public void Show(int places, int price)
    {
        now.Text = Numbers.Plain(places);
        then.Text = Numbers.Plain(Math.Min(places + UIManager.InventoryStep, UIManager.InventoryLimit));
        Buy.Price.Amount = price;
        Show();
    }
}

/// <summary>Asks for a rating. Either answer closes it, so that the reward is paid once.</summary>
public sealed class ReviewDialog : ConfirmDialog
{
    public const int Gems = 5;

    public ReviewDialog() : base("review_title", "review_text", "review_button")
    {
        Body.Insert(0, new Node(500, 150).Holding(new Shine(300), new StarRow(110) { Count = 5 }));
        Body.Add(new Box(Theme.Well, 220, 84).Holding(new CurrencyLabel("gems", 40) { Amount = Gems }));
        Cancel.Label.Term = "review_later";
        Confirmed = () => UIManager.instance.RateApp(1);
    }
}

/// <summary>What the game keeps about a player, for where the policy's page cannot be opened or has not been yet.</summary>
public sealed class PrivacyPolicyDialog : NoticeDialog
{
    public PrivacyPolicyDialog() : base("privacy_title", "privacy_text")
    {
        Body.Insert(0, new Picture("icons/shield", 130));
        Message.Style = Theme.Body.OfSize(28).Left;
        Button.Layer = 1;
    }
}
