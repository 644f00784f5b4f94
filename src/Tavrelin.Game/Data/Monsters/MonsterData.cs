namespace Tavrelin.Game.Data;

/// <summary>One monster: the player's, another player's or an enemy. Its stats do not follow its level by themselves.</summary>
public sealed partial class MonsterData
{
    const float GrowthExponent = 1.5f;

    public string objectId = "", shortCode = "";
    public string monsterName = "", thaiName = "", element = "", tribe = "", tag = "";
    public int stars, level = 1, maxLevel, levelToMaxStat, isLocked;

    /// <summary>Fusion points.</summary>
    public int exp;

    /// <summary>Team membership, and the monster's position in each team, as the backend gives them.</summary>
    public List<int> team = [], order = [];

    public int minAttack, minHitPoint, minRecovery, minDefense, minSpeed;
    public int maxAttack, maxHitPoint, maxRecovery, maxDefense, maxSpeed;
    public int attack, hitPoint, recovery, defense, speed;

    /// <summary>A third of the runes that charge a team monster's skill; an enemy's turns between attacks.</summary>
    public int cooldown = 200;

    /// <summary>The countdown that an enemy of the arena or the tower starts with.</summary>
    public int currentCooldown = 3;

    /// <summary>The hit points that an enemy starts with; -1 means full.</summary>
    public int hpLeft = -1;

    public ScriptData? activeSkill, enemySkill;
    public Ability? activeSkillBehavior, enemySkillBehavior;
    public List<WeaponData> weaponsEquipped = [];

    public int CurrentStat(int baseStat, int maxStat, int level, float gf) =>
        StatModel.Curve(baseStat, maxStat, level, levelToMaxStat, gf);

    public void SetMaxLevel() => maxLevel = levelToMaxStat = MonsterCatalogue.LevelCap(stars) ?? levelToMaxStat;

    /// <summary>Sets the level and the stats for it, with the fusion bonus and the player's own equipment.</summary>
    public void SetStatToLevel(int level)
    {
        int Stat(int min, int max) => CurrentStat(min, max, level, GrowthExponent) + StatModel.FusionBonus(max, exp);

        this.level = level;
        attack = Stat(minAttack, maxAttack);
        hitPoint = Stat(minHitPoint, maxHitPoint);
        recovery = Stat(minRecovery, maxRecovery);
        defense = Stat(minDefense, maxDefense);
        speed = Stat(minSpeed, maxSpeed);
        AddStatBonusFromEquipments();
    }

    public void AddStatBonusFromEquipments() => AddStatBonuses(Backend.StacksWornBy(objectId));

    /// <summary>Adds the bonus of each stack once, whatever its count.</summary>
    public void AddStatBonuses(IEnumerable<WeaponData> equipment)
    {
        foreach (var piece in equipment)
        {
            int BonusTo(string stat) => piece.statBonusType == stat ? piece.statBonusValue : 0;

            attack += BonusTo("attack");
            hitPoint += BonusTo("hitPoint");
            recovery += BonusTo("recovery");
            defense += BonusTo("defense");
            speed += BonusTo("speed");
        }
    }

    public int CalculateGoldNeedForLevel() => StatModel.GoldForLevel(level, CostRow()?.GetInt("gold") ?? 10_000_000);

    public int CalculateStonesNeedForLevel() => StatModel.StonesForLevel(level, CostRow()?.GetInt("stones") ?? 3_000_000);

    public int GetSelfMonsterPower() => Rounding.RoundToInt(RecomputePower());

    public int GetEnemyMonsterPower() => Rounding.RoundToInt(RecomputePower() * 0.5f);

    public void AssignAllSkills()
    {
        AssignActiveSkill();
        AssignEnemySkill();
    }

    public void AssignActiveSkill() => activeSkillBehavior = AbilityFactory.Active(activeSkill, activeSkillBehavior);

    public void AssignEnemySkill() => enemySkillBehavior = AbilityFactory.Enemy(enemySkill, enemySkillBehavior);

    float RecomputePower()
    {
        SetStatToLevel(level);
        return StatModel.Power(attack, hitPoint, defense, speed);
    }

    ScriptData? CostRow() => Backend.costToMaxLevel.Find(row => row.GetInt("stars") == stars);
}
