/*
 * Shows one monster chosen through RunRecord and Menu: its stats, level, skill and the bonus of
 * its equipment. OnShown sets mon first, since the equipment lookup goes by that monster's
 * objectId. The view extends the shared sheet with a second column of text, whose lines must match
 * the sheet's four rows.
 */
namespace Tavrelin.Game.Collection;

/// <summary>The older panel of one monster's details. Nothing in play opens it.</summary>
public sealed class MonsterDetails() : Controller<MonsterDetailsView>(new())
{
    /// <summary>
    /// The order follows the stat rows of the sheet, as each sum is written beside the row at the
    /// same height.
    /// </summary>
    static readonly string[] bonusTypes = ["attack", "hitPoint", "recovery"];

    public MonsterData mon = new();

    /// <summary>
    /// An empty id is ruled out before the search, so it never matches an owned monster.
    /// </summary>
    public static bool IsSelfMonster(string objectId) =>
        objectId != "" && Backend.monsterData.Exists(owned => owned.objectId == objectId);

    /// <summary>Four lines that stand beside those of the stats; the first, beside the tribe, is empty.</summary>
    public void SetStatBonusFromEquipments()
    {
        // A lookup gives an empty sequence for a type that no stack carries, so its sum is 0 and
        // no check is needed.
        var worn = Backend.StacksWornBy(mon.objectId).ToLookup(stack => stack.statBonusType, stack => stack.statBonusValue);
        var lines = bonusTypes.Select(type => worn[type].Sum()).Select(sum => sum == 0 ? "" : $"+{sum}").ToList();
        // A stat without a bonus keeps its blank line so that later ones stay level: attack 30 and
        // recovery 5 give "\n+30\n\n+5". With no bonus at all the text is empty.
        View.statBonus.Text = lines.TrueForAll(line => line == "") ? "" : "\n" + string.Join('\n', lines);
    }

    /// <summary>
    /// Fires one rocket per position, 0.3 seconds apart, and so has to be run as a coroutine.
    /// </summary>
    public IEnumerable<Wait> SpawnFireWorks()
    {
        foreach (var position in Celebration.FireworkPositions)
        {
            Celebration.Firework(View, position);
            yield return Wait.Seconds(0.3f);
        }
    }

    public void PlayAnimation() => View.monSprite.Attack();

    protected override void OnCreated() => View.Pet.Clicked = PlayAnimation;

    protected override void OnShown()
    {
        // Any detailStack other than 1 picks monB; the picked one must be set before the panel is
        // shown.
        mon = (RunRecord.detailStack == 1 ? Menu.monA : Menu.monB)!;
        mon.AssignAllSkills();
        View.Set(mon, GameNames.Tribe(mon.tribe));
        View.monLevel.Text = $"{GameNames.Level(mon.level)} / {mon.maxLevel}";
        View.upgradeLevel.Set(StatModel.FusionSteps(mon.exp));
        View.stars.Set(mon.shortCode, mon.stars);
        View.Skill.SetActive(mon);
        // The label belongs to the skill panel, so it is written after SetActive for this text to
        // be the one that stays.
        View.cooldownText.Text = Terms.Translate("คูลดาวน์: ") + Numbers.Plain(mon.cooldown);
        SetStatBonusFromEquipments();
    }
}

/// <summary>A monster's sheet with its equipment's share, its level and its skill.</summary>
public sealed class MonsterDetailsView : MonsterSheetView
{
    public MonsterDetailsView() : base("inventory_details", "PrimevalForest", "details_tribe")
    {
        Sheet.Add(statBonus.Dock(Side.Right, 20));
        Add(Pet.At(0, 370), stars.At(0, 50), Skill.At(0, -630));
        Add(new Row(14, new Box(Theme.Pill, 360, 68).Holding(monLevel), upgradeLevel).At(0, -440));
    }

    public Button Pet { get; } = new(460, 460) { Reacts = false, Name = "monster" };
    public MonsterStars stars { get; } = new(62);
    public Label monLevel { get; } = new(Theme.Body.OfSize(36), 330, 56);
    public FusionBadge upgradeLevel { get; } = new();
    public Label statBonus { get; } = new(Lines.In(Theme.Good).Left, 150, SheetHeight);
    public SkillPanel Skill { get; } = new(820, 220);
    public Label cooldownText => Skill.Charge;
}
