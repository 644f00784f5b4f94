namespace Tavrelin.Game.Battle;

/// <summary>
/// Makes a monster an enemy. It sits beside a <see cref="MonsterController"/>, on a node that stands at the monster's feet.
/// This file: its state, its countdown and its debuffs.
/// </summary>
public sealed partial class Enemy : Component
{
    public const string Tag = "enemy";

    /// <summary>The gauge of an <see cref="EnemyHpBar"/>.</summary>
    public Graphic? hpLeft;
    public EnemySkillIcon? skillIcon;
    public MonsterController m = null!;
    public bool isAlive = true;

    /// <summary>Enemies' phases until the next strike.</summary>
    public int cooldown;
    public float currentHp;
    public ScriptData? enemySkill;
    public Ability? enemySkillBehavior;

    public int receiveDamageMoreThanCombo;
    public bool hurtWhenPlayerFullHp;
    public int damageTookOnThisTurn;
    public int damageCapPerTurn = 10_000_000;
    public int damageCountBlockThisTurn;
    public int surviveWithHp1;

    /// <summary>The enemy's place in its wave.</summary>
    public int enemyOrder;
    public readonly List<BuffData> buffs = [];

    public Label? cooldownText => Bar?.Countdown;

    /// <summary>As it is before the first enemies' phase and right after a strike.</summary>
    public bool IsCountdownFull => cooldown == m.cooldown;

    static GameManager Battle => GameManager.instance;

    EnemyHpBar? Bar => hpLeft is { IsDestroyed: false } gauge ? gauge.GetInParents<EnemyHpBar>() : null;

    /// <param name="predefinedHp">The hit points left from earlier fights, or 0 for all of them.</param>
    public void SetCurrentHp(int predefinedHp)
    {
        m = Node.Get<MonsterController>() ?? throw new InvalidOperationException("An enemy needs a monster on its node.");
        currentHp = predefinedHp > 0 ? predefinedHp : m.hitPoint;
        cooldown = RunRecord.gameType is GameTypes.Arena or GameTypes.Tower ? m.currentCooldown : m.cooldown;
    }

    public void SetEnemySkill()
    {
        if (m.enemySkill is null)
            return;
        (enemySkill, enemySkillBehavior) = (m.enemySkill, m.enemySkillBehavior);
        enemySkillBehavior?.TriggerAbility(m);
    }

    /// <summary>The enemy's step of the enemies' phase; true when it strikes.</summary>
    public bool CheckIfAttack()
    {
        if (Battle.gameOver)
            return false;
        // The skills that read this total have had their turn step by now.
        damageTookOnThisTurn = 0;
        cooldown--;
        if (cooldown > 0)
        {
            Bar?.ShowCountdown(cooldown);
            ReduceBuffTurn();
            return false;
        }
        cooldown = m.cooldown;
        Battle.EnemyToAttack(m, 0);
        Bar?.ShowCountdown(0);
        After(1, () => Bar?.ShowCountdown(cooldown));
        return true;
    }

    public void Heal(int point)
    {
        currentHp = Math.Min(currentHp + point, m.hitPoint);
        ChangeWidth();
    }

    public float GetAttackMultiplier() => DamageRules.Multiplier(buffs, BuffData.Attack);

    public float GetDefenseMultiplier() => DamageRules.Multiplier(buffs, BuffData.Defense);

    const float DebuffScale = 0.6f;

    public void AddNewBuff(string type, int percent, int turn)
    {
        if (currentHp <= 0)
            return;
        var buff = new BuffData(type, percent, turn);
        if (type is BuffData.Attack or BuffData.Defense)
            buff.icon = Battle.gameCanvas.Add(DebuffIcon(type).Scaled(DebuffScale));
        buffs.Add(buff);
        RepositionBuffIcons();
    }

    /// <summary>On a crowded field the picture hangs below its place, on the line of badges.</summary>
    Node DebuffIcon(string type)
    {
        var (side, drop) = Battle.IsFieldCrowded
            ? (EnemyBadges.BadgeSide / DebuffScale, EnemyBadges.BadgeDrop / DebuffScale)
            : (76, 0);
        return new Node(side, side).Holding(new Picture($"buffs/{type}-down", side).At(0, drop));
    }

    public void ReduceBuffTurn()
    {
        foreach (var buff in buffs)
        {
            if (--buff.turnLeft <= 0)
                buff.icon?.Destroy();
        }
        if (buffs.RemoveAll(buff => buff.turnLeft <= 0) > 0)
            RepositionBuffIcons();
    }
}
