/*
 * Carries a cleared rune from its burst to the shot it fires. ExplodeRune first deals with ice,
 * prisons and boxes; only a free rune bursts, opens the boxes beside it, starts ShootAttack,
 * reduces cooldowns and leaves the board. ShootAttack aims when the shot appears, and
 * MoveProjectileComplete retires a shot that met nobody. Detonate is the separate path of a bomb,
 * which hurts the player instead.
 */
namespace Tavrelin.Game.Battle;

// What one cleared rune does: its burst, its shot at the enemies and its share of the skill charge.
public sealed partial class BoardManager
{
    const string runeBurstSound = "Effects/match";

    /// <summary>Where a shot without a target ends.</summary>
    const float SkyHeight = 4 * WorldScale.Unit;

    /// <summary>The attack of the team's monsters of one element, with the team's bonus.</summary>
    public int GetAttackOfElement(string element) =>
        BattleMath.WithTeamBonus(Battle.monsterStatus.Sum(m => m?.element == element ? m.attack : 0), Battle.teamStatBonus);

    /// <summary>A shot has reached the end of its flight without meeting an enemy.</summary>
    public void MoveProjectileComplete(Projectile projectile)
    {
        // A shot that is already hidden must not lower activeProjectile a second time.
        if (!projectile.IsShown)
            return;
        Battle.SearchNewEnemy();
        // With an enemy found and Y still below SkyHeight, the shot stays shown and counted.
        if (Battle.currentEnemy is not null && projectile.Y < SkyHeight)
            return;
        if (BattleEffects.HitOf(projectile.element) is { } hit)
            BattlePool.Play(hit, projectile.Position);
        // DestroyMatches turns this off while groups are clearing, which keeps those misses
        // silent.
        if (isAbleToPlayHitEnemySFX)
            SoundManager.instance.PlayEffect(GameManager.hitAirSound);
        activeProjectile--;
        projectile.Hide();
    }

    /// <summary>A bomb's countdown has run out: it turns the team's own attack against it.</summary>
    internal void Detonate(Rune bomb)
    {
        BattlePool.Play(BattleEffects.BombRune, bomb.WorldCenter);
        SoundManager.instance.PlayEffect("Effects/explosion");
        // With multiplier 1, attack 200 and rune damage 150 the blast deals 300; without a monster
        // of the bomb's element the attack is 0, and so is the blast.
        var multiplier = buffAttackMultiplierForElements[bomb.element];
        Battle.DealDamageToPlayer(BattleMath.BombBlast(multiplier, GetAttackOfElement(bomb.element), bomb.GetDamage()), "");
        Remove(bomb);
    }

    static void ShowSmallHit(Board cell, string element) =>
        BattlePool.ShowAt<HitEffect>(BattleEffects.RuneBurst, cell.WorldCenter, hit => hit.SetColor(element));

    static void DestroyBoxedRune(Rune rune)
    {
        ShowSmallHit(rune.Cell!, Elements.Light);
        rune.isBoxed = false;
        rune.ShowMechanic();
    }

    static void ShowBurst(Board cell, string element)
    {
        ShowSmallHit(cell, element);
        BattlePool.Play(BattleEffects.DebrisOf(element), cell.WorldCenter);
        BattlePool.ShowAt<Node>(BattleEffects.RuneImpact, cell.WorldCenter, ring => ring.Tint = RuneColors.Of(element).Impact);
    }

    void ExplodeRune(Rune rune, int damageInRune)
    {
        var (cell, element) = (rune.Cell!, rune.element);
        // Each call takes off one layer, ice before prison, and the rune stays. The right side is
        // read before anything is assigned, so a rune with both keeps its prison this time.
        if (rune.isFrozen || rune.isPrisoned)
        {
            ShowSmallHit(cell, rune.isFrozen ? Elements.Water : Elements.Plant);
            (rune.isExploded, rune.isFrozen, rune.isPrisoned) = (true, false, rune.isFrozen && rune.isPrisoned);
            rune.ShowMechanic();
            return;
        }
        // A boxed rune ignores its own match; it opens through the loop below, when a rune
        // directly beside, above or below it bursts.
        if (rune.isBoxed)
            return;

        foreach (var neighbor in (Board?[])[cell.topNeighbor, cell.leftNeighbor, cell.rightNeighbor, cell.bottomNeighbor])
        {
            if (neighbor?.Rune is { isBoxed: true } boxed)
                DestroyBoxedRune(boxed);
        }
        ShowBurst(cell, element);
        // Whole-number division raises the pitch every third rune: combos 1 to 3 give step 0, 4 to
        // 6 give step 1.
        SoundManager.instance.PlayEffect2(runeBurstSound, Pitch.Rising((combo - 1) / 3));
        if (element != Elements.Heart && ShotDamage(element, damageInRune) >= 1)
            Run(ShootAttack(cell.WorldCenter, damageInRune, element));
        Battle.Run(Battle.ReduceCooldown(element));
        Remove(rune);
    }

    int ShotDamage(string element, int damageInRune) =>
        BattleMath.Shot(buffAttackMultiplierForElements[element], GetAttackOfElement(element), damageInRune);

    IEnumerable<Wait> ShootAttack(Vector2 start, int damageInRune, string element)
    {
        yield return Wait.Seconds(0.1f);
        var shot = BattlePool.ShowAt<Projectile>(Projectile.PoolTag, start, projectile => projectile.SetColor(element));
        if (Battle.currentEnemy is null)
            Battle.SearchNewEnemy();
        // Without an enemy the shot keeps its X and ends at SkyHeight.
        var end = Battle.currentEnemy is { } target ? Battle.AimAt(target, spread: 0.05f) : start with { Y = SkyHeight };
        shot.movingSequence = Run(shot.SmoothMovementProjectile(ShotDamage(element, damageInRune), element, end, 0.5f));
    }

    /// <summary>
    /// Only hearts do anything here: their tally so far becomes the preview of the heal.
    /// </summary>
    void IncreaseAttack(string element)
    {
        if (element == Elements.Heart && elementDamages[element] > 0)
        {
            scene.Team.HealText.CountTo(BattleMath.HeartPreview(
                buffAttackMultiplierForElements[element], elementDamages[element], globalRecoveryMultiplier, Battle.totalRCV));
        }
    }
}
