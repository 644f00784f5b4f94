/*
 * Buys one level at a time for Menu.monA. LevelUpMonster checks purse and level, then BuyLevel
 * sets the price aside and sends the request. When the reply comes the price is first put back; on
 * success BookLevel charges it properly and raises the stats, and ShowLevel updates the screen.
 * isLevelUpPending is set from request to reply, so a second press in between does nothing.
 */
namespace Tavrelin.Game.Collection;

// Buying levels for the selected monster.
public sealed partial class Inventory
{
    const int TutorialLevel = 5;

    bool isLevelUpPending;

    public void LevelUpMonster()
    {
        if (isLevelUpPending || Menu.monA is not { } monster)
            return;
        var (gold, stones) = (monster.CalculateGoldNeedForLevel(), monster.CalculateStonesNeedForLevel());
        // Gold is checked first, so a player short of both hears only about gold. A monster at its
        // top level whose price could be paid gets no response.
        if (Player.gold < gold)
            Menu.notEnoughGoldDialog.Show();
        else if (Player.stones < stones)
            Menu.ShowMessageDialog("not_enough_evolution_stones");
        else if (monster.level < monster.maxLevel)
            BuyLevel(monster, gold, stones);
    }

    public void SetLevelUpCostText(int gold) => Detail.goldNeedToLevelUpText.Text = Numbers.Short(gold);

    public IEnumerable<Wait> LevelUpAnimate()
    {
        yield return Wait.Tween(0.25f, t => Detail.monsterLevel.Scale = new(float.Lerp(1, 1.1f, t)));
        yield return Wait.Tween(0.25f, t => Detail.monsterLevel.Scale = new(float.Lerp(1.1f, 1, t)));
    }

    void BuyLevel(MonsterData monster, int gold, int stones)
    {
        if (Elements.All.Contains(monster.element))
            View.Add(new LevelUpEffect(monster.element).At(0, 280));
        SoundManager.instance.PlayEffect("Effects/levelUp");

        // Input stays open while the backend is asked, so the price is set aside where nothing else can spend it.
        (Player.gold, Player.stones) = (Player.gold - gold, Player.stones - stones);
        isLevelUpPending = true;
        var request = new ServerEvent("LevelUpMonsterByID")
            .With("monsterID", monster.objectId).With("levelAdd", 1).With("goldNeed", gold).With("stonesNeed", stones);
        BackendManager.Send(request, reply =>
        {
            // The price goes back whatever the answer, since BookLevel takes it again through the
            // backend. With 500 gold and a price of 80, the purse shows 420 while waiting, 500
            // here and 420 once booked.
            isLevelUpPending = false;
            (Player.gold, Player.stones) = (Player.gold + gold, Player.stones + stones);
            // A save may have caught the purse while the price was set aside, so it is saved whole again, menu or no menu.
            if (reply.HasErrors)
                Backend.SavePlayerData();
            // Counts from the monster captured at the press, as Menu.monA may be another one by
            // now.
            var level = monster.level + 1;
            BackendManager.Deliver(request, reply, this, book: _ => BookLevel(monster, level, gold, stones),
                show: _ => ShowLevel(monster, level), failed: () =>
                {
                    UpdateCurrencyText();
                    Backend.OnError();
                });
        });
    }

    static void BookLevel(MonsterData monster, int level, int gold, int stones)
    {
        if (level == TutorialLevel)
            Stage.Find<TutorialManager>()?.Report("LevelUpTo5");
        // A level above the cap is neither charged nor counted as task progress.
        if (level > monster.maxLevel)
            return;

        monster.SetStatToLevel(level);
        Backend.AddGold(-gold, "levelUpMonster");
        Backend.AddStones(-stones, "levelUpMonster");
        RunRecord.AddTodayTasksProgress("UpgradeMonster", 1);
        RunRecord.AddWeeklyTasksProgress("UpgradeMonster", 1);
        // Saved last, after the charges and the task progress.
        Backend.SavePlayerData();
    }

    void ShowLevel(MonsterData monster, int level)
    {
        if (level > monster.maxLevel)
            return;

        UpdateCurrencyText();
        View.monsterContent.Refresh();
        // The player may have selected another monster during the wait. The purse and grid are
        // still refreshed, but the detail panel belongs to the new selection and is left alone.
        if (monster.objectId != SelectedId)
            return;
        Run(LevelUpAnimate());
        Detail.ShowLevel(monster);
        Detail.evolveNoti.Visible = HintsAtEvolution(monster);
    }

    void ShowLevelUpCosts(MonsterData monster)
    {
        // At the top level there is no next price, so the texts and colours below keep their last
        // values.
        Detail.CanLevelUp = monster.level < monster.maxLevel;
        if (!Detail.CanLevelUp)
            return;
        var (gold, stones) = (monster.CalculateGoldNeedForLevel(), monster.CalculateStonesNeedForLevel());
        SetLevelUpCostText(gold);
        Detail.stonesNeedToLevelUpText.Text = Numbers.Plain(stones);
        Detail.goldNeedToLevelUpText.Color = Player.gold >= gold ? Theme.Cream : Theme.Bad;
        Detail.stonesNeedToLevelUpText.Color = Player.stones >= stones ? Theme.Cream : Theme.Bad;
        // Needs both: with enough gold but too few stones, the gold text is cream, the stones text
        // takes the bad colour and this mark is hidden.
        Detail.Affordable.Visible = Player.gold >= gold && Player.stones >= stones;
    }
}
