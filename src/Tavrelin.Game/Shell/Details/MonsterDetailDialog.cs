/*
 * Shows one monster and turns a server reply into the record that it shows. UIManager passes a
 * fetched reply through ReadReply first, then hands the result to Show, which refills every part
 * before opening the dialog. The base title is empty because Show sets it to the monster's name.
 */
namespace Tavrelin.Game.Shell;

/// <summary>A monster's level, stars, stats and skills.</summary>
public sealed class MonsterDetailDialog : Dialog
{
    public MonsterDetailDialog() : base("", 800)
    {
        Body.Gap = 16;
        Body.Add(new Row(24, new Column(10, Portrait, Stars, Level), Stats), ActiveSkill, DefenseSkill);
    }

    public MonsterPortrait Portrait { get; } = new(240);
    public MonsterStars Stars { get; } = new(50);
    public Label Level { get; } = new(Theme.Body, 280, 42);
    public StatRows Stats { get; } = new(424, 64);
    public SkillPanel ActiveSkill { get; } = new(728, 180);
    public SkillPanel DefenseSkill { get; } = new(728, 180);

    /// <summary>Reads the "data" of a "getMonsterDetail" reply, which may leave out more than a monster record does.</summary>
    public static MonsterData ReadReply(ScriptData data, string monsterID)
    {
        // Fallbacks for fields the reply lacks: without defence values, for example, the range is
        // 10 to 10.
        var defaults = new ScriptData { ["stars"] = 1, ["minDefense"] = 10, ["maxDefense"] = 10 };
        // Taken from a new record, so this fallback follows the class's own default.
        defaults["cooldown"] = new MonsterData().cooldown;
        return MonsterData.FromRecord(defaults.Merge(data), monsterID);
    }

    public void Show(MonsterData monster)
    {
        Title.Text = GameNames.Monster(monster.shortCode);
        Portrait.Set(monster);
        Stars.Set(monster.shortCode, monster.stars);
        Level.Text = $"{GameNames.Level(monster.level)} / {monster.maxLevel}";
        Stats.Set(monster);
        ActiveSkill.SetActive(monster);
        DefenseSkill.SetDefense(monster);
        Show();
    }
}
