/*
 * Shows the player's place on the step-up track, the rewards of the current step and the next
 * guaranteed monster, and starts the step's summon. Each showing requests fresh data; Fill stores
 * it in RunRecord and draws the view from it. OpenStepGacha then reads the price from that record
 * and enters the crystal scene, which reads the chosen progress entry from there too. The current
 * step is kept both here and in RunRecord, where the card screen looks it up.
 */
namespace Tavrelin.Game.Economy;

/// <summary>The step-up summon: seven steps towards a featured monster.</summary>
[MenuScreen(nameof(UIManager.stepUpGacha))]
public sealed class StepUpGacha() : Controller<StepUpView>(new())
{
    /// <summary>
    /// Finished is 8, one past the last step: a player who has taken all seven steps stands there.
    /// </summary>
    public const int Steps = 7, Finished = Steps + 1;

    public int currentGachaStep;
    public string featureMonShortCode = "";

    static int Gems => Player.gems;

    public void OpenStepGacha()
    {
        // A missing row or cost counts as 0, and a price of 0 never starts a summon. The finished
        // case is tested first, so that such a player is not told about gems.
        var price = RunRecord.stepGachaRewards.FindLast(IsCurrentStep)?.GetInt("cost") ?? 0;
        if (currentGachaStep >= Finished)
            Menu.ShowMessageDialog("คุณได้รับของทั้งหมดไปแล้ว");
        else if (price != 0 && Gems >= price)
            GachaScene.Enter(SummonKind.Step);
        else
            Menu.notEnoughGemsDialog.Show();
    }

    public void SeeMonsterMaxStatDetail() => Run(ShowMonsterMaxStatDetail(featureMonShortCode));

    public IEnumerable<Wait> ShowMonsterMaxStatDetail(string shortCode) => MonsterBook2.ShowDetail(shortCode);

    protected override void OnCreated()
    {
        View.Top.Back.Clicked = Menu.BackBtn;
        View.Summon.Clicked = OpenStepGacha;
        View.Details.Clicked = SeeMonsterMaxStatDetail;
    }

    protected override void OnShown() => BackendManager.Request(new ServerEvent("GetStepUpGachaData"), this, show: data =>
    {
        // The reply may come after the player has left this screen, and then it is not drawn.
        if (IsShown)
            Fill(data.RequireObject("stepUpGacha"));
    });

    protected override void OnLanguageChanged()
    {
        // The texts are put together from translated pieces in Fill, so a new language needs the
        // data fetched and drawn again.
        if (IsShown)
            OnShown();
    }

    protected override void OnHidden() => View.monsterGroup.Set(null);

    /// <summary>
    /// Null if any level is missing, which marks a step without a guaranteed monster.
    /// </summary>
    static int? GuaranteeOf(ScriptData step) => step.GetObject("items")?.GetObject("monsters")?.GetInt("tierGuarantee");

    static string Say(string term) => Terms.Translate(term);

    bool IsCurrentStep(ScriptData step) => step.RequireInt("step") == currentGachaStep;

    void Fill(ScriptData data)
    {
        RunRecord.stepGachaProgress = data.GetObjectList("progress") ?? [];
        var steps = RunRecord.stepGachaRewards = data.GetObjectList("stepUpData") ?? [];
        // An index with no entry gives an empty object, so the player is treated as being on step
        // 1 with no featured monster.
        var progress = RunRecord.stepGachaProgress.ElementAtOrDefault(RunRecord.selectedStepGacha) ?? new();
        View.gemText.Text = Numbers.Plain(Gems);
        RunRecord.currentGachaStep = currentGachaStep = progress.GetInt("step") ?? 1;
        // Capped for display, so a finished player at 8 still reads 7 / 7.
        View.currentStepText.Text = $"{Say("ซองพิเศษขั้น ")}{Math.Min(currentGachaStep, Steps)} / {Steps}";
        var guaranteed = steps.FindAll(step => GuaranteeOf(step) is not null);
        View.ShowTrack(currentGachaStep, [.. guaranteed.Select(step => step.RequireInt("step"))]);

        // Takes the first match in list order: with guarantees at steps 3, 5 and 7, a player on
        // step 4 is shown step 5. Past the last guarantee there is no prize, and the texts below
        // are empty.
        var prize = guaranteed.Find(step => step.RequireInt("step") >= currentGachaStep);
        // Joins species and guaranteed tier with a point: a species "abc" with tier 5 gives
        // "abc.5".
        featureMonShortCode = prize is null ? "" : $"{progress.GetString("featureMon")}.{GuaranteeOf(prize)}";
        View.guaranteeText.Text = prize is null ? "" : Say("รับรางวัลที่ขั้น ") + prize.RequireInt("step");
        View.ShowMonster(featureMonShortCode);
        View.element.Sprite = Menu.GetElementSprite(progress.GetString("element"));
        View.monName.Text = progress.GetString("featureMon") is { } species ? GameNames.Monster(species) : "";

        var current = steps.Find(IsCurrentStep);
        View.Rewards.Visible = View.Summon.Price.Visible = current is not null;
        View.AllDone.Visible = currentGachaStep >= Finished;
        View.Summon.Plate.Style = View.AllDone.Visible ? Theme.PlainButton : Theme.GoldButton;
        if (current is not null)
            ShowRewards(current);
    }

    /// <summary>
    /// Reads the monster's name and star count back from the view, so Fill must have set the name
    /// and shown the monster before calling this.
    /// </summary>
    void ShowRewards(ScriptData step)
    {
        var items = step.GetObject("items") ?? new();
        var (monsters, gear) = (items.GetObject("monsters") ?? new(), items.GetObject("equipments"));
        var what = GuaranteeOf(step) is null
            ? $"{Say("มอนสเตอร์ระดับ ")}{monsters.GetInt("minStars")}-{monsters.GetInt("maxStars")} x"
            : $"{View.monName.Text} {View.starGroup.Count}{Say(" ดาว x")}";
        // A step without equipment gives null here; its text is still built, with 0 for the
        // counted word, but its row is hidden below.
        var (cards, pieces) = (monsters.GetInt("number"), gear?.GetInt("number"));
        View.monsterRewardText.Text = $"{what}{cards}{Numbers.Counted(" ใบ", cards ?? 0)}";
        View.equipmentRewardText.Text = $"{Say("อุปกรณ์ระดับ ")}{gear?.GetInt("minTier")}-{gear?.GetInt("maxTier")} " +
            $"x{pieces}{Numbers.Counted(" ชิ้น", pieces ?? 0)}";
        View.goldRewardText.Text = $"x{items.GetInt("gold")}";
        View.stoneRewardText.Text = $"x{items.GetInt("stones")}";
        View.Summon.Price.Label.Text = $"{step.GetInt("cost")}";

        // What a step does not give is not advertised.
        View.equipmentRewardText.Parent!.Visible = gear is not null;
        View.goldRewardText.Parent!.Visible = items.ContainsKey("gold");
        View.stoneRewardText.Parent!.Visible = items.ContainsKey("stones");
    }
}
