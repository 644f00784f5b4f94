/*
 * Previews one monster on top of the layout that MonsterEventDialog builds. Show fills the shared
 * picture, name and stars through Present, then the element, both skill panels and the date, and
 * opens the dialog last.
 */
namespace Tavrelin.Game.Home;

/// <summary>The preview of a monster, with its skills and the day on which it comes.</summary>
public sealed class ComingSoonMonsterDialog : MonsterEventDialog
{
    readonly Picture element = new(64);

    public ComingSoonMonsterDialog() : base("coming_soon_title")
    {
        // The base constructor has already put the name into the row, so index 0 sets the element
        // before it.
        NameRow.Insert(0, element);
        Body.Add(ActiveSkill, EnemySkill, Date);
    }

    public SkillPanel ActiveSkill { get; } = new();
    public SkillPanel EnemySkill { get; } = new();
    public Label Date { get; } = new(Theme.Heading.In(Theme.Yellow), 700, 64);

    public void Show(MonsterData monster, string date)
    {
        Present(monster.shortCode, GameNames.Monster(monster.shortCode), monster.stars);
        element.Sprite = Menu.GetElementSprite(monster.element);
        ActiveSkill.SetActive(monster);
        EnemySkill.SetDefense(monster);
        Date.Text = Terms.Translate("coming_soon_in", ("12/12/2020", date));
        Show();
    }
}
