/*
 * Turns strikes, other harm and healing into changes of currentHp. An enemy's strike takes two
 * coroutines: EnemyAttack fixes the damage and launches a shot, and SmoothMovementProjectileEnemy
 * deals that damage once the shot arrives. DealDamageToPlayer and Heal both end in
 * SetCurrentHpBar, which clamps and redraws the hit points and starts CheckIfGameOver, so a change
 * of currentHp that bypasses it would neither show nor end the battle.
 */
namespace Tavrelin.Game.Battle;

// The team's hit points: the enemies' strikes, other harm, and healing.
public sealed partial class GameManager
{
    public void EnemyToAttack(MonsterController m, int damageToDeal) => Run(EnemyAttack(m, damageToDeal));

    /// <param name="damageToDeal">The amount to strike with; 0 or less for the enemy's own attack.</param>
    public IEnumerable<Wait> EnemyAttack(MonsterController m, int damageToDeal)
    {
        var enemy = m.Node.Get<Enemy>()!;
        var strength = damageToDeal >= 1 ? damageToDeal : Rounding.RoundToInt(enemy.GetAttackMultiplier() * m.attack);
        // The damage is settled before the wind-up and the flight, so a buff that changes
        // meanwhile does not alter this strike.
        var damage = BattleMath.Strike(RuneBoard.damagePercentTakeForElements[m.element], strength);
        TestAnimation.Of(m.Node)?.Attack();
        yield return Wait.Seconds(0.5f);

        var shot = BattlePool.ShowAt<Projectile>(Projectile.PoolTag, AimAt(enemy, spread: 0.1f), projectile =>
        {
            projectile.SetColor(m.element);
            projectile.isPlayer = false;
        });
        // Only the height changes, so the shot flies vertically. Its 0.2 seconds end within the
        // 0.3 second wait below.
        Run(SmoothMovementProjectileEnemy(shot, shot.Position with { Y = View.Team.Heart.WorldCenter.Y }, damage, 0.2f));
        yield return Wait.Seconds(0.3f);
        Sounds.PlayEffect(hitSound);
        enemy.ReduceBuffTurn();
    }

    /// <param name="attacker">"enemy" for a strike; anything else burns.</param>
    public void DealDamageToPlayer(int damage, string attacker)
    {
        // Adds up shares of the team's full health: 250 damage to a team of 1000 adds 0.25. Damage
        // beyond the remaining hit points counts too, and the floor of 1 avoids a division by
        // zero.
        RunRecord.totalDamageTook += (float)damage / Math.Max(1, totalHp);
        if (attacker != "enemy")
            BattlePool.Play(BattleEffects.Burn, new(0, View.Team.Heart.WorldCenter.Y));
        currentHp -= damage;
        View.BlinkAttackPanel();
        SetCurrentHpBar();
    }

    public void Heal(int point)
    {
        // Once the outcome is decided, a late heal must not lift the team above zero again.
        if (gameOver)
            return;
        BattlePool.Play(BattleEffects.Heart, new(0, View.Team.Heart.WorldCenter.Y));
        currentHp = Math.Min(totalHp, currentHp + point);
        Sounds.PlayEffect2(healSound);
        SetCurrentHpBar();
    }

    public void SetCurrentHpBar()
    {
        currentHp = Math.Max(0, currentHp);
        View.Team.ShowHp(currentHp, totalHp);
        Run(CheckIfGameOver());
    }

    public void HealAllEnemiesEffect() =>
        enemies.ForEach(enemy => BattlePool.Play(BattleEffects.Heart, AimAt(enemy, spread: 0.1f), 0.5f));

    public void PlaySelfDestructEffect(MonsterController m) =>
        BattlePool.Play(BattleEffects.SelfDestruct, AimAt(m.Node.Get<Enemy>()!, spread: 0.1f));

    void HealFromHearts()
    {
        var tally = RuneBoard.elementDamages[Elements.Heart];
        // Without a heart tally there is no effect, no sound and no text to clear.
        if (tally < 1)
            return;
        var multiplier = RuneBoard.buffAttackMultiplierForElements[Elements.Heart];
        Heal(BattleMath.HeartHeal(multiplier, tally, RuneBoard.globalRecoveryMultiplier, totalRCV));
        View.Team.HealText.Clear();
    }

    IEnumerable<Wait> SmoothMovementProjectileEnemy(Projectile shot, Vector2 end, int damage, float time)
    {
        yield return shot.MoveTo(end, time);
        // A shot that was hidden in flight deals no damage.
        if (!shot.IsShown)
        {
            Stage.Log.Message("trying to break it here");
            yield break;
        }
        BattlePool.Play(BattleEffects.HitWhite, end);
        var number = BattlePool.ShowAt<DamageText>(DamageText.PoolTag, end, text => damageTextCanvas.Add(text));
        number.Setup($"{damage}", 1);
        number.MoveUp();
        DealDamageToPlayer(damage, "enemy");
        shot.Hide();
        View.Field.Shake(0.6f * 30, 0.35f);
        View.FlashRedPanel();
    }
}
