/*
 * Charges the team's skills and carries them out. monsterCooldown holds the runes that each slot
 * still needs: ResetCooldown fills it, ReduceCooldown counts it down, and FireChargedSkills starts
 * UseSkillDelay for a slot at zero or below. UseSkillDelay plays the show and then triggers the
 * monster's skill behaviour. DealDamageAbility starts the coroutine that shoots, damages and
 * debuffs the targets, then checks whether the wave is gone.
 */
namespace Tavrelin.Game.Battle;

// The team's skills: their charge, their show and their damage.
public sealed partial class GameManager
{
    /// <summary>Charges the skills of an element's monsters by one rune.</summary>
    public IEnumerable<Wait> ReduceCooldown(string element)
    {
        yield return Wait.Frame;
        foreach (var monster in Team.Where(monster => monster.element == element))
        {
            var (slot, needed) = (monster.orderInGame, BattleMath.RunesToCharge(monster.cooldown));
            // The count may fall below zero when more runes are cleared than needed, and the
            // display then stays full. With 10 needed and 4 left, one rune leaves 3 and shows 7 of
            // 10.
            var left = --monsterCooldown[slot] ?? 0;
            View.Team.Slots[slot].ShowCharge(needed - Math.Max(0, left), needed);
            View.Team.Slots[slot].ChargeSkillBlink(RuneColors.Of(element).Charge);
        }
    }

    public void ResetCooldown(MonsterController m)
    {
        var slot = Array.IndexOf(monsterStatus, m);
        // A monster outside the team, such as an enemy, has no charge to reset.
        if (slot < 0)
            return;
        var needed = BattleMath.RunesToCharge(m.cooldown);
        // Runes cleared beyond the full charge are not carried over.
        monsterCooldown[slot] = needed;
        View.Team.Slots[slot].ShowCharge(0, needed);
    }

    /// <summary>Shoots a skill at the target or at every enemy. The enemy's defence applies whatever the skill asks.</summary>
    public void DealDamageAbility(
        MonsterController m, string vfx, int damage, bool isTargetAll, bool ignoreDefense, BuffData? buff) =>
        Run(DealDamageAbilityAnimate(m, vfx, damage, isTargetAll, buff));

    public static void DebuffEnemy(Enemy enemy, string type, int percent, int turn) => enemy.AddNewBuff(type, percent, turn);

    static IEnumerable<Wait> SmoothMovement(Node node, Vector2 end, float time)
    {
        yield return node.MoveTo(end, time);
        node.Hide();
    }

    Vector2 SlotPosition(MonsterController m) => View.Team.Slots[m.orderInGame].Portrait.WorldCenter;

    IEnumerable<Wait> UseSkillDelay(MonsterController m)
    {
        yield return Wait.For(View.SkillShow.Enter(m));
        BattlePool.Play(BattleEffects.SkillUseOf(m.element), SlotPosition(m));
        Sounds.PlayEffect2(useSkillSound);
        yield return Wait.Seconds(0.5f);
        yield return Wait.For(View.SkillShow.Leave());
        // The ability waits until the show has left the stage, so its shots are not launched
        // behind it.
        m.activeSkillBehavior?.TriggerAbility(m);
        // A monster without a skill spends its charge too, or it would take the stage in every turn from now on.
        if (m.activeSkillBehavior is null or NoSkill)
            ResetCooldown(m);
    }

    IEnumerable<Wait> DealDamageAbilityAnimate(MonsterController m, string vfx, int damage, bool isTargetAll, BuffData? buff)
    {
        // If no enemy is left, currentEnemy stays null, the target list is empty and nothing is
        // shot.
        if (!isTargetAll && currentEnemy is null)
            SearchNewEnemy();
        // A separate list, so the volley keeps its targets while enemies fall during the waits.
        var targets = enemies.FindAll(enemy => isTargetAll || enemy == currentEnemy);
        foreach (var target in targets)
        {
            var shot = BattlePool.ShowAt<Projectile>(BattleEffects.SkillShotOf(m.element), SlotPosition(m), projectile =>
            {
                projectile.SetColor(m.element);
                projectile.isActiveSkill = true;
            });
            // The shots fly at the same time, and the wait of 0.2 seconds below matches their
            // flight.
            shot.Run(SmoothMovement(shot, target.Chest, 0.2f));
        }
        yield return Wait.Seconds(0.2f);
        targets.ForEach(target => BattlePool.Play("SkillEffects/" + vfx, target.Node.Position));
        yield return Wait.Seconds(0.5f);
        // The filter is tested as each target comes up, so one that has left the field since the
        // shot is skipped.
        foreach (var target in Enumerable.Reverse(targets).Where(enemies.Contains))
        {
            target.CalculateDamage(damage, m.element, target.Node.X, -1);
            // Added after the damage, so a debuff does not strengthen the hit that brings it.
            if (buff is not null)
                DebuffEnemy(target, buff.type, buff.percent, buff.turnLeft);
        }
        // Comes after the loop, when the whole volley has been dealt.
        CheckIfStageClear();
    }
}
