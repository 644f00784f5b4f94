namespace Tavrelin.Game.Look;

/// <summary>One of a monster's skills: its icon, what it does and how fast it charges.</summary>
public sealed class SkillPanel : Box
{
    const float TextLeft = 124;

    readonly Picture icon = new Picture(96).Dock(Side.Left, 14);
    readonly Label title;

    public SkillPanel(float width = 708, float height = 164) : base(Theme.Well, width, height)
    {
        var room = width - TextLeft - 18;
        title = new Label(Theme.Body.OfSize(26).In(Theme.Yellow).Left, room * 0.45f, 40).Dock(Side.TopLeft, TextLeft, 8);
        Charge = new Label(Theme.Note.OfSize(24).Right, room * 0.55f, 40).Dock(Side.TopRight, 18, 8);
        Description = new Label(Theme.Body.OfSize(26).Left, room, height - 56).Dock(Side.TopLeft, TextLeft, 46);
        Add(icon, title, Charge, Description);
    }

    public Label Description { get; }
    public Label Charge { get; }

    /// <summary>The skill that the monster uses in the player's team.</summary>
    public void SetActive(MonsterData monster)
    {
        Set("active_skill", monster.activeSkill, monster.activeSkillBehavior);
        if (monster is { activeSkillBehavior: not null, cooldown: >= 1 })
            Charge.Text = $"{Terms.Translate("charge_time")}: {Terms.Translate(monster.cooldown <= 2 ? "fast" : "slow")}";
    }

    /// <summary>The skill that the monster uses as an enemy or a defender.</summary>
    public void SetDefense(MonsterData monster) => Set("defense_skill", monster.enemySkill, monster.enemySkillBehavior);

    void Set(string titleTerm, ScriptData? record, Ability? skill)
    {
        var picture = Stage.Resources.Find("skills/" + record?.GetString("type"));
        icon.Sprite = picture ?? Stage.Resources.Load("icons/minus");
        icon.Opacity = picture is null ? 0.3f : 1;
        title.Term = titleTerm;
        Description.Text = skill?.aDescription is { Length: > 0 } text ? text : Terms.Translate("no_special_ability");
        Charge.Text = "";
    }
}
