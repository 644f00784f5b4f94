/*
 * Holds one monster's stats and skills apart from the record they came from. CloneMonsterData
 * fills the fields and then builds a single skill behaviour through AbilityFactory, while
 * AssignAllSkills goes through both kinds. The picture methods put sprite or thumbnail on the
 * Picture of the same node; the clone does not fill those two fields, so they must be set
 * separately.
 */
namespace Tavrelin.Game.Battle;

/// <summary>A monster on screen: a copy of its record with live stats and skill objects of its own.</summary>
public sealed class MonsterController : Component
{
    /// <summary>The record that was copied, for what the copy leaves out.</summary>
    public MonsterData? monsterData;

    public string objectId = "", shortCode = "", monsterName = "", thaiName = "", element = "", tribe = "";
    public int isLocked, level, stars, exp, cooldown, currentCooldown;
    /// <summary>
    /// After CloneMonsterData these are the record's own lists: adding to one changes the record
    /// too, while assigning a new list does not.
    /// </summary>
    public List<int> team = [], order = [];
    public int minAttack, minHitPoint, minRecovery, minDefense, minSpeed;
    public int maxAttack, maxHitPoint, maxRecovery, maxDefense, maxSpeed;
    /// <summary>
    /// Copied by value, so changes here do not reach the record, nor do later changes to the record
    /// reach this copy.
    /// </summary>
    public int attack, hitPoint, recovery, defense, speed;

    /// <summary>Its slot in the battle team.</summary>
    public int orderInGame;

    public ScriptData? activeSkill, enemySkill;
    public Ability? activeSkillBehavior, enemySkillBehavior;
    public List<WeaponData> weaponsEquipped = [];
    public Sprite? sprite, thumbnail;

    /// <summary>Copies the record, sharing its lists, and builds the enemy skill if there is one, else the active one.</summary>
    public void CloneMonsterData(MonsterData template)
    {
        monsterData = template;
        (objectId, shortCode, isLocked) = (template.objectId, template.shortCode, template.isLocked);
        (team, order, weaponsEquipped) = (template.team, template.order, template.weaponsEquipped);
        (monsterName, thaiName, element, tribe) = (template.monsterName, template.thaiName, template.element, template.tribe);
        (level, stars, exp) = (template.level, template.stars, template.exp);
        (minAttack, attack, maxAttack) = (template.minAttack, template.attack, template.maxAttack);
        (minHitPoint, hitPoint, maxHitPoint) = (template.minHitPoint, template.hitPoint, template.maxHitPoint);
        (minRecovery, recovery, maxRecovery) = (template.minRecovery, template.recovery, template.maxRecovery);
        (minDefense, defense, maxDefense) = (template.minDefense, template.defense, template.maxDefense);
        (minSpeed, speed, maxSpeed) = (template.minSpeed, template.speed, template.maxSpeed);
        (cooldown, currentCooldown) = (template.cooldown, template.currentCooldown);
        (activeSkill, enemySkill) = (template.activeSkill, template.enemySkill);
        // A monster with an enemy skill gets only that one built here, even if it has an active
        // skill as well; activeSkillBehavior is then left as it was.
        if (enemySkill is null)
            AssignActiveSkill();
        else
            AssignEnemySkill();
    }

    public void AssignAllSkills()
    {
        AssignActiveSkill();
        AssignEnemySkill();
    }

    public void AssignActiveSkill() => activeSkillBehavior = AbilityFactory.Active(activeSkill, activeSkillBehavior, Stage.Log);

    /// <summary>
    /// Without an enemy skill record the behaviour already held stays, whereas AssignActiveSkill
    /// hands even a null record to the factory.
    /// </summary>
    public void AssignEnemySkill()
    {
        if (enemySkill is not null)
            enemySkillBehavior = AbilityFactory.Enemy(enemySkill, enemySkillBehavior, Stage.Log);
    }

    public void SetSprite() => Display(sprite);

    public void SetSpriteToThumbnail() => Display(thumbnail);

    public void SetThumbnail() => Display(thumbnail);

    /// <summary>
    /// Empties only the identity; stats, skills and pictures keep their last values.
    /// </summary>
    public void Clear() => (monsterName, monsterData, objectId) = ("", null, "");

    /// <summary>
    /// Does nothing on a node without a Picture. A null sprite is still assigned.
    /// </summary>
    void Display(Sprite? picture) => Node.Get<Picture>()?.Sprite = picture;
}
