/*
 * Runs a token store from its StoreKind: loads the wares, counts down their period, and handles
 * purchases and the paid refresh. Subclasses supply the balance, its display and the way it is
 * spent. A showing keeps the loaded cards while periodEnd lies ahead and otherwise loads anew. In
 * purchases and refreshes the book callback spends and onSuccess updates the screen.
 */
namespace Tavrelin.Game.Economy;

/// <summary>A store that sells each ware of its period once, for the currency of one mode.</summary>
public abstract class TokenStore(StoreKind kind) : Controller<TokenStoreView>(new(kind))
{
    public const int refreshCost = 2000;

    DateTimeOffset? periodEnd;

    public ConfirmDialog confirmRefreshDialog => field ??= AddRefreshDialog();

    protected abstract int Balance { get; }

    public void ShowItemsInStore() => Menu.Load(new ServerEvent(kind.LoadEvent), reply =>
    {
        var data = reply.RequireObject("data");
        var seconds = TimeText.SecondsOf(data.RequireObject("timeLeft"));
        // The time left is stored as a moment, so that a later showing can work out the rest: 3600
        // seconds loaded at 10:00 leave 2400 at 10:20.
        periodEnd = Stage.Clock.GetUtcNow().AddSeconds(seconds);
        CountDown(seconds);
        SetItemsUI(data.RequireObjectList(kind.ListKey));
    });

    public void SetItemsUI(List<ScriptData> storeItems) => View.content.Fill(storeItems.Select(MakeCard));

    public void PurchaseItem(string itemShortCode, int price, BuyButton buyButton)
    {
        var item = Reward.Parse(itemShortCode);
        // The sale check comes first and fails silently; CanPay shows its own message.
        if (!IsForSale(item) || !CanPay(price))
            return;
        Menu.Request(new ServerEvent(kind.BuyEvent).With("shortCode", itemShortCode), book: _ =>
        {
            Spend(price, kind.Context);
            RewardReader.TokenStores.Receive([itemShortCode], kind.Context);
        }, onSuccess: _ =>
        {
            MarkBought(buyButton);
            ShowBalance();
            Menu.UpdateCurrencyTexts();
            Menu.ShowMessageDialog("แลกเปลี่ยนสำเร็จ");
        });
    }

    public void ShowAlreadyBoughtDialog() => Menu.ShowMessageDialog("ซื้อสินค้านี้ไปแล้ว");

    public void ShowConfirmToRefreshDialog()
    {
        if (CanPay(refreshCost))
            confirmRefreshDialog.Show();
    }

    public void RefreshItemInStore()
    {
        confirmRefreshDialog.Hide();
        // Checked again, because the balance may have changed while the dialog was open.
        if (!CanPay(refreshCost))
            return;
        Menu.Request(new ServerEvent(kind.RefreshEvent), book: _ =>
        {
            Spend(refreshCost, kind.RefreshContext);
            Backend.SavePlayerData();
        }, onSuccess: reply =>
        {
            ShowBalance();
            // A refresh replaces the cards but leaves periodEnd and the running countdown as they
            // are.
            SetItemsUI(reply.RequireObject("data").RequireObjectList(kind.ListKey));
        });
    }

    protected abstract void ShowBalance();

    protected abstract void Spend(int price, string context);

    protected override void OnCreated()
    {
        View.Top.Back.Clicked = Menu.BackBtn;
        View.Refresh.Clicked = ShowConfirmToRefreshDialog;
        View.refreshCostText.Text = Numbers.Plain(refreshCost);
    }

    /// <summary>
    /// Before the first load periodEnd is null, so the subtraction gives null, the pattern fails
    /// and the wares are loaded. The same happens with less than one second left.
    /// </summary>
    protected override void OnShown()
    {
        Menu.MoveNavOut();
        ShowBalance();

        // The list is kept for as long as its period lasts, but the countdown stops whenever the store is hidden.
        if ((periodEnd - Stage.Clock.GetUtcNow())?.TotalSeconds is >= 1 and var seconds)
            CountDown((int)seconds);
        else
            ShowItemsInStore();
    }

    /// <summary>
    /// Decides what can be bought here: MakeCard disables the button of other wares, and
    /// PurchaseItem checks again. Equipment needs a Number above 0.
    /// </summary>
    static bool IsForSale(Reward item) =>
        item.Is("gold") || item.Is("stones")
        || item is { Kind: RewardKind.Monster } or { Kind: RewardKind.Equipment, Number: > 0 };

    void CountDown(int seconds)
    {
        View.timeLeftText.StopTimer();
        // The whole time goes into seconds, so two hours are passed as 7200 and not as hours = 2.
        View.timeLeftText.SetTimer(ScriptData.From(new { hours = 0, minutes = 0, seconds }));
    }

    bool CanPay(int price)
    {
        if (Balance < price)
            Menu.ShowMessageDialog(kind.NotEnoughTerm);
        return Balance >= price;
    }

    WareCard MakeCard(ScriptData record)
    {
        var (item, price) = (Reward.Parse(record.RequireString("shortCode")), record.RequireInt("price"));
        var card = new WareCard(item, record.GetInt("stars") ?? 0, kind.Currency);
        // A record without availability is offered just like one with 1; other values show the
        // ware as bought.
        if (record.GetInt("availability") is null or 1)
            card.Buy.Offer(price, () => PurchaseItem(item.Text, price, card.Buy));
        else
            MarkBought(card.Buy);
        card.Buy.Interactable = IsForSale(item);
        return card;
    }

    void MarkBought(BuyButton button) => button.MarkBought("ซื้อแล้ว", ShowAlreadyBoughtDialog);

    ConfirmDialog AddRefreshDialog()
    {
        var dialog = new ConfirmDialog("store_refresh", "store_refresh_text") { Confirmed = RefreshItemInStore };
        // Copies the cost text that OnCreated writes, so the dialog must not be built before
        // OnCreated has run.
        dialog.Body.Add(new CurrencyLabel(kind.Currency, 48) { Label = { Text = View.refreshCostText.Text } });
        return Menu.AddDialog(dialog);
    }
}
