/*
 * Presents the evolution of Menu.monA and decides whether it may start. OnShown draws both forms,
 * then the price, the level rule and the materials, and stops early if no monster is selected or a
 * model is missing. StartEvolve tests the conditions again on the click and either explains the
 * first that fails or opens the animation. Both use the same helpers and EvolutionRules, so what
 * is shown and what is enforced agree.
 */
using static Tavrelin.Game.Collection.EvolutionRules;

namespace Tavrelin.Game.Collection;

/// <summary>Shows the selected monster beside its next form, and checks what the evolution needs. It spends nothing.</summary>
[MenuScreen(nameof(UIManager.evolve))]
public sealed class EvolveScene2() : Controller<EvolveView>(new()), IStepsAside
{
    /// <summary>The lesson's message lies over the foot of the needs, and would cut their hint in half.</summary>
    public void StepAside(Clearance clearance) => clearance.Hides(() => [View.MaterialsHint, View.GoldHave]);

    public static int GetEvolveMaterialAmount(string item) => StackOf(item)?.amount ?? 0;

    /// <summary>
    /// TrueForAll accepts an empty list, so the count test is what makes a monster without listed
    /// needs not ready. An empty item cache is not ready either.
    /// </summary>
    public static bool CheckIfEvolveMaterialsReady() => Backend.itemData.Count > 0
        && Requirements() is { Count: > 0 } needs && needs.TrueForAll(need => GetEvolveMaterialAmount(need.Item) >= need.Amount);

    public void StartEvolve()
    {
        // Reported before the checks, so the tutorial hears of the click even when the evolution
        // is refused.
        TutorialManager.instance.Report("Evolve");
        // The order decides which message appears when several conditions fail: materials or a
        // missing monster first, then gold, then level.
        if (Menu.monA is not { } monster || !CheckIfEvolveMaterialsReady())
            Menu.ShowMessageDialog("not_complete_materials");
        else if (!CanPayFor(monster))
            Menu.notEnoughGoldDialog.Show();
        else if (IsGrown(monster))
            Menu.ShowEvolveAnimate();
        else
            Menu.ShowMessageDialog(LevelRequirement(monster), isText: true);
    }

    public void ShowWhereToFindEvolveMaterialsDialog(string item) => Menu.GetDialog<WhereToFindDialog>().Show(item);

    public void SetGoldHaveText()
    {
        View.goldHaveText.Text = Numbers.Short(Player.gold);
        Menu.UpdateCurrencyTexts();
    }

    public void LoadEvolveMaterial()
    {
        // Cleared first, or each showing would add another set of cards.
        View.evolveMaterialsGroup.DestroyChildren();
        foreach (var (item, amount) in Requirements())
        {
            var held = GetEvolveMaterialAmount(item);
            var card = View.evolveMaterialsGroup.Add(new MaterialCard());
            card.Clicked = () => ShowWhereToFindEvolveMaterialsDialog(item);
            card.Set(item, $"{held}/{amount}");
            card.Amount.Color = held >= amount ? Theme.Good : Theme.Bad;
        }
    }

    protected override void OnCreated()
    {
        View.Top.Back.Clicked = Menu.BackBtn;
        View.Start.Clicked = StartEvolve;
    }

    protected override void OnShown()
    {
        if (Menu.monA is not { } monster)
        {
            Backend.SendDebugMessage("monA is null at EvolveScene");
            return;
        }
        var code = monster.shortCode;
        // The next form is tried only if the present one has a model. If either fails, the price,
        // needs and readiness are not refreshed.
        if (!Present(View.Current, code, monster.stars, $"no model for {code}")
            || !Present(View.Evolved, GetEvolveFormShortCode(code), monster.stars + 1, $"no evolution form for {code}"))
            return;

        SetGoldHaveText();
        var cost = GetCostToEvolve(monster.stars);
        // A cost of 0, as for a player's first evolution, is worded as free.
        View.goldCostText.Bind(() => cost > 0 ? Numbers.Plain(cost) : Terms.Translate("FREE"));
        View.goldCostText.Color = CanPayFor(monster) ? Theme.Cream : Theme.Bad;
        View.requireLevelText.Visible = monster.shortCode != TutorialEgg;
        View.requireLevelText.Bind(() => LevelRequirement(monster));
        View.requireLevelText.Color = IsGrown(monster) ? Theme.Good : Theme.Bad;
        // Tests the same three conditions as StartEvolve, which still checks them itself on the
        // click.
        View.ShowReadiness(CheckIfEvolveMaterialsReady() && CanPayFor(monster) && IsGrown(monster));
        LoadEvolveMaterial();
        if (!TutorialManager.IsComplete("evolve") && monster.shortCode == TutorialEgg)
            TutorialManager.instance.PlayTutorial("evolve", 3);
    }

    /// <summary>
    /// Takes both models off their stands; the next OnShown sets them again through Present.
    /// </summary>
    protected override void OnHidden()
    {
        View.Current.Stand.Set(null);
        View.Evolved.Stand.Set(null);
    }

    /// <summary>
    /// Reaching levelToMaxStat exactly is enough, and the tutorial's monster passes at any level.
    /// </summary>
    static bool IsGrown(MonsterData monster) => monster.level >= monster.levelToMaxStat || monster.shortCode == TutorialEgg;

    /// <summary>
    /// A first evolution costs 0, so it passes even with no gold.
    /// </summary>
    static bool CanPayFor(MonsterData monster) => Player.gold >= GetCostToEvolve(monster.stars);

    static string LevelRequirement(MonsterData monster) => Terms.Translate("require_level_x", ("5", monster.levelToMaxStat));

    /// <summary>
    /// Set has to come first, as the result depends on whether it left a model on the stand.
    /// </summary>
    static bool Present(EvolutionForm form, string shortCode, int stars, string complaint)
    {
        form.Set(shortCode, stars);
        if (form.Stand.Model is null)
            Backend.SendDebugMessage(complaint);
        return form.Stand.Model is not null;
    }
}
