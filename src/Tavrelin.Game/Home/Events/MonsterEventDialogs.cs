/*
 * Holds the shared monster layout and the two dialogs built on it, one for summon progress and one
 * for a coming monster. The base constructor adds picture, name and stars, and each derived
 * constructor appends its own rows. Both Show methods first fill the shared parts through Present,
 * then their own, and open the dialog.
 */
namespace Tavrelin.Game.Home;

/// <summary>A dialog that presents one monster: its picture, name and stars.</summary>
public abstract class MonsterEventDialog : Dialog
{
    readonly Picture picture = new(380);

    protected MonsterEventDialog(string titleTerm) : base(titleTerm)
    {
        Body.Gap = 16;
        var pedestal = new Picture("interface/pedestal", 380, 126).At(0, -150);
        Body.Add(new Node(InnerWidth, 420).Holding(new Shine(560), pedestal, picture.At(0, 20)));
        Body.Add(NameRow.Holding(MonsterName));
        Body.Add(Stars);
    }

    public Label MonsterName { get; } = new(Theme.Title);
    public StarRow Stars { get; } = new(56);

    /// <summary>
    /// Open to derived dialogs, so that they can put something beside the name.
    /// </summary>
    protected Row NameRow { get; } = new(12);

    protected void Present(string shortCode, string name, int stars) =>
        (picture.Sprite, MonsterName.Text, Stars.Count) = (MonsterList.instance.GetSprite(shortCode), name, stars);
}

/// <summary>The player's way to the monster that enough summons will earn.</summary>
public sealed class SummonEventDialog : MonsterEventDialog
{
    /// <summary>
    /// The number of summons that fills the bar: 150 summons fill half of it.
    /// </summary>
    public const int Goal = 300;

    public SummonEventDialog() : base("summon_event_title")
    {
        AddText("summon_event_text");
        Body.Add(Bar, TimeLeft, new TextButton("ok", Theme.GoldButton) { Clicked = Close });
    }

    public ProgressBar Bar { get; } = new(620, 52);
    public TimeCounter TimeLeft { get; } = new(Theme.Body.In(Theme.Lilac), 600, 46);

    public void Show(ScriptData data)
    {
        // Both values are read before the dialog is touched, so data that lacks one does not leave
        // it half filled.
        var (shortCode, summon) = (data.RequireString("shortCode"), data.RequireInt("summon"));
        // The data carries only the monster's code; name, stars and picture are looked up by it.
        Present(shortCode, GameNames.Form(shortCode), MonsterList.instance.GetMonsterStars(shortCode));
        Bar.ShowShare(summon, Goal);
        Show();
        // The dialog can be shown again, so a timer from the last time is stopped before the new
        // one is set.
        TimeLeft.StopTimer();
        TimeLeft.SetTimer(data.RequireObject("timeLeft"));
    }
}

/// <summary>The preview of a monster, with its skills and the day on which it comes.</summary>
public sealed class ComingSoonMonsterDialog : MonsterEventDialog
{
    readonly Picture element = new(64);

    public ComingSoonMonsterDialog() : base("coming_soon_title")
    {
        NameRow.Insert(0, element);
        Body.Add(ActiveSkill, EnemySkill, Date);
    }

    public SkillPanel ActiveSkill { get; } = new();
    public SkillPanel EnemySkill { get; } = new();
    public Label Date { get; } = new(Theme.Heading.In(Theme.Yellow), 700, 64);

    public void Show(MonsterData monster, string date)
    {
        Present(monster.shortCode, GameNames.Monster(monster.shortCode), monster.stars);
        element.Sprite = UIManager.instance.GetElementSprite(monster.element);
        ActiveSkill.SetActive(monster);
        EnemySkill.SetDefense(monster);
        // The pair names the sample date within the translated text and the date that takes its
        // place.
        Date.Text = Terms.Translate("coming_soon_in", ("12/12/2020", date));
        Show();
    }
}
