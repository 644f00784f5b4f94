namespace Tavrelin.Game.Modes;

/// <summary>Describes the skill of a boss or a titan.</summary>
public sealed class RaidSkillDialog : NoticeDialog
{
    readonly Picture emblem = new(150);

    public RaidSkillDialog() : base("raid_skill") => Body.Insert(0, new Node(300, 190).Holding(new Shine(290), emblem));

    /// <summary>Stays closed for a monster without a skill.</summary>
    public void Show(Model? foe)
    {
        if (foe?.Get<MonsterController>() is not { enemySkill: { } record } monster)
            return;
        emblem.Sprite = Stage.Resources.Find("skills/" + record.GetString("type"));
        Message.Text = monster.enemySkillBehavior?.aDescription ?? "";
        Show();
    }
}
