/*
 * Shows one starter at a time on a sheet that is reused. Set fills in what the code alone tells
 * and hides the stats and the skill; ShowStats then runs as a routine and reveals them once its
 * request has succeeded, so it has to start after Set. The owner supplies the handlers of the
 * choose and back buttons.
 */
namespace Tavrelin.Game.Home;

/// <summary>One starter close up, with the button that chooses it.</summary>
public sealed class StarterDetail : Node, IBackHandler
{
    readonly Shine shine = new(900);
    readonly MonsterStand monDetailSpriteGroup = new(520);
    readonly Picture elementIcon = new(72);
    readonly Label about = new(Theme.Body.OfSize(28).Left.AtTop, 340, 210);
    readonly StatRows stats = new(380);
    readonly SkillPanel skill = new(750);
    readonly StarRow stars = new(54);

    public StarterDetail() : base(Stage.Width, Stage.Height)
    {
        var sheet = new Panel(820, 540);
        sheet.Add(new Row(14, elementIcon, stars).At(-205, 196), about.At(-200, 40), stats.At(185, 92));
        Add(shine.At(0, 330), monDetailSpriteGroup.At(0, 350), sheet.Holding(skill.At(0, -156)).At(0, -290));
        Add(Top.Dock(Side.Top, 0, 20), chooseMonBtn.At(0, -670));
    }

    public TitleBar Top { get; } = new("");
    public TextButton chooseMonBtn { get; } = new("starter_choose", Theme.GoldButton, 460, 120);

    public void Set(string shortCode)
    {
        var (species, element) = (MonsterCatalogue.SpeciesOf(shortCode), MonsterList.instance.GetMonsterElement(shortCode));
        (Top.Title.Term, about.Term) = (species, "starter_about_" + species);
        (shine.Tint, elementIcon.Sprite) = (ElementPalette.Of(element).Light, GameArt.Element(element));
        stars.Count = MonsterList.instance.GetMonsterStars(shortCode);
        // The rows may still hold the last starter's values, so they stay out of sight until
        // ShowStats has new ones.
        stats.Visible = skill.Visible = false;
        monDetailSpriteGroup.Set(shortCode);
        monDetailSpriteGroup.Attack();
    }

    public IEnumerable<Wait> ShowStats(MonsterData starter, SpeciesRequest request)
    {
        yield return Wait.Until(() => request.Succeeded);
        // The skill panel is filled from this starter below, so its skills are assigned first.
        starter.AssignAllSkills();
        stats.Set(starter);
        skill.SetActive(starter);
        stats.Visible = skill.Visible = true;
    }

    public void Cheer()
    {
        // Nothing in this class turns the button on again: Cheer is for an accepted choice, after
        // which the scene leaves.
        chooseMonBtn.Interactable = false;
        monDetailSpriteGroup.Attack();
        Run(Celebration.FireWorks(this));
    }

    bool IBackHandler.OnBack()
    {
        Top.Back.Clicked?.Invoke();
        return true;
    }
}
