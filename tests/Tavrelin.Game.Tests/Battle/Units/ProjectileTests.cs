/*
 * Checks whom a flying shot hits and how the board counts it. Shoot launches a pooled projectile
 * whose movement the board runs with a time of 0.5, and the tests then advance the duel's clock
 * and compare enemy hit points with activeProjectile. That count has to return to 0 whether a shot
 * hits or misses.
 */
using static Tavrelin.Game.Tests.Duel;

namespace Tavrelin.Game.Tests;

public sealed class ProjectileTests
{
    [Fact]
    public void TheFrameRateNeverDecidesWhichEnemyIsHit()
    {
        float[] Volley(int framesPerSecond)
        {
            using var duel = new Duel([.. Elements.All.Select(element => Foe(element: element))]);
            duel.Game.FrameSeconds = 1f / framesPerSecond;
            foreach (var target in duel.Enemies)
            {
                foreach (var cell in duel.Board.board)
                    Shoot(duel, cell.WorldCenter, target.Node.WorldPosition);
            }
            duel.Game.Wait(1);
            Assert.Equal(0, duel.Board.activeProjectile);
            return [.. duel.Enemies.Select(enemy => enemy.m.hitPoint - enemy.currentHp)];
        }

        var smooth = Volley(144);
        // Each of 35 cells sends 10 damage at each of 5 enemies, 1750 in all. At 7 frames a second
        // a flight spans about four frames, and the loss of each single enemy must still be the
        // same.
        Assert.Equal(5 * 35 * 10, smooth.Sum());
        Assert.Equal(smooth, Volley(7));
    }

    [Fact]
    public void AShotThatMeetsNobodyIsCountedOffOnceAndOthersShotsHurtNoEnemy()
    {
        using var duel = new Duel(Foe());
        var (from, enemy) = (duel.Board.board[0].WorldCenter, duel.First.Node.WorldPosition);
        var stray = Shoot(duel, from, enemy with { X = -420 });
        // The flags are set after the launch, so they count only because the movement reads them
        // in flight.
        Shoot(duel, from, enemy).isPlayer = false;
        Shoot(duel, from, enemy).isActiveSkill = true;
        duel.Game.Wait(2.4f);
        Assert.Equal((3, true), (duel.Board.activeProjectile, stray.IsShown));
        duel.Game.Wait(3);
        Assert.Equal((0, 10_000), (duel.Board.activeProjectile, (int)duel.First.currentHp));

        // No Wait follows, so a shot that starts at its target has to land within the call to Run.
        Shoot(duel, duel.First.Chest, duel.First.Chest + Vector2.UnitY);
        Assert.Equal((0, 9_990), (duel.Board.activeProjectile, (int)duel.First.currentHp));
    }

    static Projectile Shoot(Duel duel, Vector2 from, Vector2 to)
    {
        var shot = (Projectile)ObjectPooler.instance.GetPooledObject(Projectile.PoolTag)!;
        shot.SetColor(Elements.Heart);
        shot.Position = from;
        shot.Show();
        shot.movingSequence = duel.Board.Run(shot.SmoothMovementProjectile(10, shot.element, to, 0.5f));
        return shot;
    }
}
