namespace Tavrelin.Game.Modes;

/// <summary>What killing a boss or a titan gives.</summary>
public sealed class KilledRewardDialog : Dialog
{
    RewardSlots? slots;

    public KilledRewardDialog() : base("raid_kill_rewards")
    {
        AddText("raid_kill_rewards_text");
        Body.Add(new TextButton("ok", Theme.GoldButton) { Clicked = Close, Layer = 1 });
    }

    /// <param name="tokenWord">The mode's own currency. Other tokens are not shown.</param>
    public void Show(IEnumerable<string> rewards, string tokenWord)
    {
        slots?.Destroy();
        slots = Body.Add(new RewardSlots(3, 160, "gems", "gold", "stones", tokenWord));
        foreach (var reward in rewards)
            slots.Put(Reward.Parse(reward));
        foreach (var tile in slots.Tiles.Where(tile => tile.Reward!.Kind == RewardKind.Equipment))
            tile.Amount.Text = "x1";
        Show();
    }
}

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

/// <summary>Tells of a move to another league of the boss raid.</summary>
public sealed class BossRankUpdateDialog : NoticeDialog
{
    readonly Picture badge = new(200);

    public BossRankUpdateDialog() : base("boss_title")
    {
        Body.Insert(0, new Node(300, 230).Holding(new Shine(340), badge));
        Message.Style = Theme.Title;
    }

    public void Show(int rank, int change)
    {
        if (change is 1 or -1)
            Title.Term = change == 1 ? "ระดับเพิ่มขึ้น" : "ระดับลดลง";
        badge.Sprite = GameArt.RankBadge("boss", rank);
        Message.Text = GameNames.League(rank);
        Show();
    }
}
