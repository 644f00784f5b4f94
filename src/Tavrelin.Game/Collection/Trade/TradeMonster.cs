/*
 * Runs the trade screen: it fetches the offers, opens the dialog for the tapped one and sends the
 * chosen monsters to the backend. Trade checks materials and currency first, then Send holds back
 * further trades until the reply arrives. Book takes the costs and adopts the new inventory, and
 * Show redraws from that state and presents the received monster. The backend decides which
 * monster that is; the client only looks up its id.
 */
namespace Tavrelin.Game.Collection;

/// <summary>Trades many monsters of one grade, with gold and stones, for one of a higher grade that the backend draws.</summary>
[MenuScreen(nameof(UIManager.tradeMonster))]
public sealed class TradeMonster() : Controller<TradeView>(new())
{
    const string Occasion = "tradeMonster";

    static readonly Color blink = Color.Bytes(155, 219, 113);

    /// <summary>
    /// True from sending until the reply, so a second press cannot offer the same monsters twice.
    /// </summary>
    bool isTrading;

    public TradeDialog selectMaterialsDialog => Menu.GetDialog<TradeDialog>();

    /// <summary>
    /// Fades the colour out and in again, one second each way: a quarter into the first tween the
    /// alpha is 0.75. It never ends by itself, so it has to be run as a coroutine.
    /// </summary>
    public static IEnumerable<Wait> ColorBlink(Node g)
    {
        while (true)
        {
            yield return Wait.Tween(1, t => g.Tint = blink.WithAlpha(1 - t));
            yield return Wait.Tween(1, t => g.Tint = blink.WithAlpha(t));
        }
    }

    public void GetTradeData() => BackendManager.Request(new ServerEvent("GetTradeData"), this, show: reply =>
    {
        var offers = (reply.GetObjectList("data") ?? []).Select(TradeTerms.Read).OrderBy(offer => offer.ResultStars);
        // Zip stops at the shorter side: surplus offers are not shown and surplus groups stay
        // untouched. Without any offer the empty note remains.
        foreach (var (group, offer) in View.tradeGroups.Zip(offers))
        {
            group.Set(offer);
            group.Clicked = () => ShowSelectMaterialsDialog(offer);
            View.EmptyNote.Hide();
        }
    }, failed: () => { });

    public void ShowSelectMaterialsDialog(TradeTerms offer)
    {
        foreach (var group in View.tradeGroups.Where(group => group.Offer is not null))
            group.MaterialCount.Text = $"0 / {group.Offer!.MaterialNumbers}";
        // Bound anew for each opening, so that Confirm trades the offer on display.
        selectMaterialsDialog.Confirm.Clicked = () => Trade(offer);
        selectMaterialsDialog.Show(offer);
    }

    /// <summary>
    /// Checks the number of materials, then gold, then stones, and reports only the first that
    /// falls short. Having exactly enough passes.
    /// </summary>
    public void Trade(TradeTerms offer)
    {
        if (isTrading)
            return;
        if (selectMaterialsDialog.materialMonsters.Count < offer.MaterialNumbers)
            Menu.ShowMessageDialog("ต้องใส่วัตถุดิบให้ครบจึงสามารถแลกเปลี่ยนได้");
        else if (Player.gold < offer.Gold)
            Menu.ShowMessageDialog("ทองไม่เพียงพอ");
        else if (Player.stones < offer.Stones)
            Menu.ShowMessageDialog("หินวิวัฒนาการไม่เพียงพอ");
        else
            Send(offer, selectMaterialsDialog.materialMonsters.ConvertAll(monster => monster.objectId));
    }

    protected override void OnCreated() => View.Top.Back.Clicked = Menu.BackBtn;

    protected override void OnShown()
    {
        ShowStones();
        GetTradeData();
        foreach (var group in View.tradeGroups)
            Run(ColorBlink(group.Highlight));
    }

    void Send(TradeTerms offer, List<string> given)
    {
        isTrading = true;
        var request = new ServerEvent("TradeMonster").With("materials", given).With("resultStars", offer.ResultStars);
        BackendManager.Send(request, reply =>
        {
            // Released before the reply is handled, so a failed trade can be tried again.
            isTrading = false;
            BackendManager.Deliver(request, reply, this, book: data => Book(offer, given, data.RequireObject("data")),
                show: data => Show(data.RequireObject("data")), failed: null);
        });
    }

    /// <summary>
    /// Costs go in as negative amounts: an offer of 5000 gold adds -5000.
    /// </summary>
    static void Book(TradeTerms offer, List<string> given, ScriptData result)
    {
        Backend.AddGold(-offer.Gold, Occasion);
        Backend.AddStones(-offer.Stones, Occasion);
        Backend.SavePlayerData();
        // The backend's list replaces the whole inventory, which covers both the monsters given
        // and the one received.
        Backend.SetMonsterInventory(result.RequireObjectList("monsterInventory"));
        // Monsters that were given away must not remain as wearers of equipment.
        Backend.weaponData.ForEach(stack => stack.monsterEquipped.RemoveAll(given.Contains));
    }

    void Show(ScriptData result)
    {
        Menu.UpdateCurrencyTexts();
        ShowStones();
        // Lists the candidates from the updated inventory and drops the old choice, whose monsters
        // have been traded.
        selectMaterialsDialog.Rebuild();
        // If the new id is not in the inventory, no reward is shown.
        if (Backend.monsterData.Find(monster => monster.objectId == result.GetString("newMonID")) is { } received)
        {
            Menu.receiveRewardDialog.ShowSlot(Reward.Parse(received.shortCode));
            Menu.receiveRewardDialog.Show();
        }
    }

    void ShowStones() => View.Stones.Label.Text = Numbers.Plain(Player.stones);
}

/// <summary>One of the backend's offers.</summary>
public sealed record TradeTerms(int MaterialStars, int MaterialNumbers, int ResultStars, int Gold, int Stones)
{
    /// <summary>
    /// Reads the five values by name into the record's order; MaterialNumbers is how many monsters
    /// of grade MaterialStars the offer takes.
    /// </summary>
    public static TradeTerms Read(ScriptData row) => new(
        row.RequireInt("materialStars"), row.RequireInt("materialNumbers"), row.RequireInt("resultStars"),
        row.RequireInt("gold"), row.RequireInt("stones"));
}
