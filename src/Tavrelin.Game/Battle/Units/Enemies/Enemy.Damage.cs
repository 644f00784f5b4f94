/*
 * Carries a hit from raw damage to its consequences. CalculateDamage asks DamageEstimation for the
 * final figure, books it against the turn's total, the run record and the hit points, shows it,
 * and calls Die once when nothing is left. The turn's total is shared state: DamageEstimation
 * reads it for the cap, and CheckIfAttack sets it back to 0.
 */
namespace Tavrelin.Game.Battle;

// Taking hits, and dying of them.
public sealed partial class Enemy
{
    /// <summary>Takes one hit.</summary>
    /// <param name="xPosition">Where on the stage the damage number appears.</param>
    /// <param name="column">The board column that the shot came from, or -1. It changes nothing.</param>
    public void CalculateDamage(int damage, string attackerElement, float xPosition, int column)
    {
        var dealt = DamageEstimation(damage, attackerElement);
        damageTookOnThisTurn += dealt;
        // Runs before the subtraction so that overkill is not counted: a hit of 50 on 30 hit
        // points adds 30.
        if (FindRunRecord() is { gameType: GameTypes.Boss or GameTypes.Titan } run)
            run.totalDamageDeal += currentHp >= dealt ? dealt : (int)currentHp;
        currentHp -= dealt;
        // A positive surviveWithHp1 leaves 1 hit point after a lethal hit, so the check for Die
        // below does not pass.
        if (currentHp <= 0)
            currentHp = surviveWithHp1 > 0 ? 1 : 0;

        FlashingWhiteColor(isHurt: dealt > 0);
        SpawnDamageText(dealt, DamageRules.ElementalBonus(attackerElement, m.element), xPosition);
        ChangeWidth();
        if (currentHp <= 0 && isAlive)
            Die();
    }

    /// <summary>The damage that a hit deals now. It uses up a block.</summary>
    public int DamageEstimation(int damage, string attackerElement)
    {
        var advantage = DamageRules.ElementalBonus(attackerElement, m.element);
        var dealt = DamageRules.AfterDefense(damage, advantage, m.defense, GetDefenseMultiplier());
        // A block is spent even on a hit that the combo or full-health rule below would have
        // brought to 0 anyway.
        if (damageCountBlockThisTurn > 0)
        {
            damageCountBlockThisTurn--;
            dealt = 0;
        }
        if (BoardManager.instance.combo < receiveDamageMoreThanCombo)
            dealt = 0;
        if (hurtWhenPlayerFullHp && Battle.currentHp < Battle.totalHp)
            dealt = 0;
        // Only the rest of the turn's cap gets through: with a cap of 500 and 450 already taken, a
        // hit of 120 deals 50.
        return Math.Min(dealt, damageCapPerTurn - damageTookOnThisTurn);
    }

    static PersistentData? FindRunRecord()
    {
        var run = Stage.Find<PersistentData>();
        if (run is null)
            Backend.SendDebugMessage("persistentdata instance is null");
        return run;
    }

    void Die()
    {
        if (Battle.targetPoint is { IsDestroyed: false } marker)
            marker.Hide();
        else
            Backend.SendDebugMessage("target point is null");
        isAlive = false;
        skillIcon?.Destroy();
        buffs.ForEach(buff => buff.icon?.Destroy());
        Bar?.FadeOut(FadeSeconds);
        // The fade runs on as a routine and destroys the node only at its end, so the drops below
        // can still read its position.
        Run(FadeOutShader());
        enemySkillBehavior?.UnTriggerAbility(m);

        var run = FindRunRecord();
        if (run?.gameType == GameTypes.Dungeon)
            run.AddQuestProgress("beat", 1);
        // Must come before the wasLast check, which needs an empty enemy list.
        Battle.enemies.Remove(this);
        Battle.SearchNewEnemy();

        if (run is { gameType: GameTypes.Dungeon, currentDungeon.gold: > 0 })
            Battle.DropItem(ItemDrop.Coin, Node.WorldPosition);
        var wasLast = Battle.currentWave == Battle.enemiesData.Count && Battle.enemies.Count == 0;
        if (wasLast && run?.gameType is GameTypes.Tower or GameTypes.Dungeon or GameTypes.Arena)
            Battle.AddChest(Node.Position);
    }
}
