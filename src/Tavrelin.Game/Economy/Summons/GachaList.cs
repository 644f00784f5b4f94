/*
 * Runs the shop front of the summon hall: it wires the view's buttons, shows balances and prices,
 * lights badges and starts the tutorial that is due. OnCreated sets the click handlers, and
 * OnShown refreshes what depends on the player's present state. Most buttons lead to other menu
 * screens or to an order for a kind and number of pulls, while the rate buttons ask the server or
 * open a message. The balances, the free daily summon and the tutorial conditions are read from
 * the shared Player, and the monsters from Backend.
 */
namespace Tavrelin.Game.Economy;

/// <summary>The summon hall. This file: its prices, badges, rates and tutorial.</summary>
[MenuScreen(nameof(UIManager.gachaList))]
public sealed partial class GachaList() : SummonCounter<SummonHallView>(new()), IStepsAside
{
    /// <summary>How many monsters of a grade make a trade.</summary>
    static readonly (int Stars, int Count)[] Trades = [(4, 10), (3, 15), (2, 20)];

    public GachaRateDialog gachaRateDialog => Menu.GetDialog<GachaRateDialog>();

    static List<MonsterData> Monsters => Backend.monsterData;

    public static void ScrollToTop(ScrollView scroll) => scroll.Progress = 0;

    public static void ScrollToBottom(ScrollView scroll) => scroll.Progress = 1;

    /// <summary>
    /// Compares the number of distinct short codes with the number of monsters owned: five monsters
    /// with four codes give 4 &lt; 5, so true. An empty list gives 0 &lt; 0, so false.
    /// </summary>
    public static bool CheckIfHaveDuplicateMonster() =>
        Monsters.DistinctBy(monster => monster.shortCode).Count() < Monsters.Count;

    public void SetCostButtons()
    {
        ShowCost(View.PremiumOne.Price, 1);
        ShowCost(View.PremiumTen.Price, SummonPrice.Ten);

        static void ShowCost(CurrencyLabel price, int pulls)
        {
            // Scrolls must cover the whole order or gems are shown for all of it; the two are not
            // mixed. A player one scroll short of the pulls sees the full gem price.
            var inScrolls = Player.premiumScrolls >= pulls;
            price.Icon.Sprite = inScrolls ? Menu.premiumScrollIcon : Menu.gemIcon;
            price.Amount = inScrolls ? pulls : SummonPrice.InGems(pulls);
        }
    }

    /// <summary>
    /// One grade that reaches its own count is enough, and grades are not added together: ten
    /// monsters of four stars light the badge, while nine of them with fourteen of three stars and
    /// nineteen of two do not.
    /// </summary>
    public void ShowTradeMonsterNoti() =>
        View.Trade.Badge.Visible = Trades.Any(trade => Monsters.Count(monster => monster.stars == trade.Stars) >= trade.Count);

    public void SetNotifications()
    {
        View.ProgressPack.Badge.Visible = Menu.progressPackNoti > 0;
        View.BattlePass.Badge.Visible = Menu.starPointsNoti > 0;
        View.GemShop.Badge.Visible = Menu.gemShopNotiCount > 0;
    }

    /// <summary>
    /// Starts at most one tutorial per call. The order of the branches decides which, since a
    /// branch that is taken keeps the later ones from being tried.
    /// </summary>
    public void PlayTutorial()
    {
        var tutorial = TutorialManager.instance;
        Func<string, bool> isDone = TutorialManager.IsComplete;
        if (!isDone("gacha"))
        {
            ScrollToTop(View.gachaListScroll);
            tutorial.PlayTutorial("gacha", 1);
        }
        else if (!isDone("evolve") && (isDone("normalGacha") || Player.famePoints < SummonPrice.Fame || Player.dailyGacha == 1))
        {
            ScrollToTop(View.gachaListScroll);
            // Without a duplicate nothing plays, and the later tutorials wait as well, because
            // this branch has already been taken.
            if (CheckIfHaveDuplicateMonster())
                tutorial.PlayTutorial("evolve", 0);
        }
        else if (!isDone("addTeamMember") && !tutorial.IsShownToPlayer)
        {
            // Skipped while a tutorial is already shown to the player, so this one does not start
            // over it.
            tutorial.PlayTutorial("addTeamMember", 0);
        }
        else if (!isDone("normalGacha") && !isDone("evolve") && isDone("addTeamMember"))
        {
            ScrollToTop(View.gachaListScroll);
            tutorial.PlayTutorial("normalGacha", 1);
        }
    }

    /// <summary>The plain summon's message lies over the bottom bar, whose tabs would take the presses meant for it.</summary>
    public void StepAside(Clearance clearance) => clearance.ClearsTheBar();

    /// <summary>
    /// A reply without rates still opens the dialog, with empty columns.
    /// </summary>
    public void ShowGachaRate(string type) => Menu.Request(
        new ServerEvent("GetGachaRateData").With("gachaType", type),
        data => gachaRateDialog.Show(data.GetObjectList("rates") ?? []));

    public void ShowSpecialGachaRate() => Menu.ShowMessageDialog("special_summon_rate_detail");

    public void ShowLegendaryGachaRate() => Menu.ShowMessageDialog("legendary_summon_rate_detail");

    protected override void OnCreated()
    {
        View.Top.Back.Clicked = Menu.BackBtn;
        View.Coupon.Clicked = ShowCouponPopup;
        View.Trade.Clicked = Menu.ShowTradeMonster;
        View.ProgressPack.Clicked = Menu.ShowProgressPackScene;
        View.BattlePass.Clicked = Menu.ShowBattlePass;
        View.GemShop.Clicked = Menu.ShowBuyGems;
        View.PremiumOne.Clicked = () => OpenPremiumGacha(1);
        View.PremiumTen.Clicked = () => OpenPremiumGacha(SummonPrice.Ten);
        // Both buttons place the same order for one normal summon; OnShown decides which of them
        // is seen.
        View.openCheapGachaBtn.Clicked = View.openNormalGachaBtn.Clicked = () => OpenNormalGacha(1);
        View.NormalTen.Clicked = () => OpenNormalGacha(SummonPrice.Ten);
        View.LegendaryOne.Clicked = AskForLegendary;
        View.LegendaryHelp.Clicked = ShowLegendaryGachaRate;
        View.StepUp.Clicked = Menu.ShowStepUpGacha;
        View.StepUpHelp.Clicked = ShowSpecialGachaRate;
        View.Event.Claim.Clicked = ShowEventGachaReward;
        View.Scratch.Claim.Clicked = ReceiveRewardFromScratchPoints;
        // Each pass has its own banner variable, so each button asks for the rates of its own
        // kind.
        foreach (var banner in new[] { View.Premium, View.Normal, View.Legendary })
            banner.Rates.Clicked = () => ShowGachaRate(banner.Kind);
    }

    /// <summary>
    /// The results of an earlier summon are cleared first. The tutorial comes last, when prices,
    /// badges and the visible normal button already match the player's state.
    /// </summary>
    protected override void OnShown()
    {
        RunRecord.itemsGet.Clear();
        ShowBalances();
        GetGachaEventData();
        ShowTradeMonsterNoti();
        SetNotifications();
        // The two conditions are opposites, so exactly one of the buttons shows: the cheap one at
        // 0, the normal one at any other value.
        View.openCheapGachaBtn.Visible = Player.dailyGacha == 0;
        View.openNormalGachaBtn.Visible = Player.dailyGacha != 0;
        PlayTutorial();
    }

    protected override void OnOrdered(string tutorialAction) => TutorialManager.instance.Report(tutorialAction);

    void AskForLegendary()
    {
        // Whoever cannot pay is told so without a question first.
        if (!SummonPrice.CanPay(Player, SummonKind.Legendary, 1))
        {
            OpenLegendaryGacha(1);
            return;
        }
        // Set before the dialog opens, so that a confirmation places this order.
        Menu.gachaConfirmDialog.Confirmed = () => OpenLegendaryGacha(1);
        Menu.gachaConfirmDialog.Show();
    }

    void ShowBalances()
    {
        View.Premium.Balance.Text = Numbers.Plain(Player.premiumScrolls);
        View.Normal.Balance.Text = Numbers.Plain(Player.famePoints);
        View.Legendary.Balance.Text = Numbers.Plain(Player.legendaryOrbs);
        View.Scratch.ShowProgress(Player.scratchPoints, SummonBooking.MostScratchPoints);
        // Glow and button share one condition, so they cannot disagree; reaching the goal exactly
        // is enough.
        View.Scratch.Aura.Visible = View.Scratch.Claim.Interactable = Player.scratchPoints >= SummonBooking.MostScratchPoints;
        SetCostButtons();
    }
}
