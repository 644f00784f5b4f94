using static Tavrelin.Game.Battle.WorldScale;

namespace Tavrelin.Game.Battle;

/// <summary>
/// A pooled shot. A rune's shot flies by itself and hurts the first enemy it touches; the battle moves those of enemies
/// and skills, which touch nothing. This file: its flight and its hit.
/// </summary>
public sealed partial class Projectile : Node
{
    public const string PoolTag = "fire_projectile";

    const float Lifetime = 2.5f;

    // The path is tested in steps of fixed length, so that the frame rate never decides which enemy is hit.
    const float TestStep = 0.02f;

    /// <summary>The team slot that the shot would charge instead of hurting an enemy; no shot has one.</summary>
    public int? monsterToChage;
    public string element = "";
    public int damage;
    public bool isPlayer = true;
    public bool isActiveSkill;
    public int column = -1;
    public Routine? movingSequence;

    Vector2 prev;
    bool isCounted;
    bool isFlying;

    // Tells a flight that its shot has gone back to the pool, even when it has been taken out again since.
    int timesHidden;

    /// <summary>The flight of a rune's shot: sideways out of its cell, then curving up to <paramref name="end"/>.</summary>
    public IEnumerable<Wait> SmoothMovementProjectile(int damage, string element, Vector2 end, float time)
    {
        BoardManager.instance.activeProjectile++;
        (this.damage, isCounted, isFlying) = (damage, true, true);
        var (start, endAngle, flight) = (Position, bullet.Rotation, timesHidden);
        var bend = start with { X = end.X };
        var heading = float.RadiansToDegrees(MathF.Atan2(end.Y - start.Y, end.X - start.X));
        var startAngle = end.X == start.X ? endAngle : endAngle + heading - 90;
        Vector2 PointAt(float u) => Vector2.Lerp(Vector2.Lerp(start, bend, u), Vector2.Lerp(bend, end, u), u);

        var (steps, tested) = (Math.Max(1, (int)MathF.Round(time / TestStep)), 0);
        prev = start - new Vector2(0, 0.15f * Unit);
        for (var elapsed = 0f; tested <= steps; elapsed += Stage.DeltaTime)
        {
            var u = time > 0 ? Math.Min(1, elapsed / time) : 1;
            while (tested <= u * steps && flight == timesHidden)
                TestLineTo(PointAt((float)tested++ / steps));
            if (flight != timesHidden)
                yield break;
            (Position, bullet.Rotation) = (PointAt(u), float.Lerp(startAngle, endAngle, u));
            yield return Wait.Frame;
        }
        if (flight != timesHidden)
            yield break;
        (Position, isFlying) = (end, false);
        BoardManager.instance.MoveProjectileComplete(this);
    }

    public void ExplodeToEnemy(string element, Enemy other)
    {
        if (BattleEffects.HitOf(element) is { } name && ObjectPooler.instance.GetPooledObject(name) is { } burst)
        {
            burst.WorldPosition = other.Chest + Stage.EffectsRandom.InCircle(60);
            burst.Show();
        }
        Finish();
    }

    protected override void OnShown()
    {
        bullet.Rotation = isPlayer ? 0 : 180;
        After(Lifetime, Finish);
    }

    // A shot that came to rest beside its fallen target still hits whoever stands there.
    protected override void Update(float seconds)
    {
        if (isCounted && !isFlying)
            TestLineTo(Position);
    }

    protected override void OnHidden()
    {
        timesHidden++;
        movingSequence?.Stop();
        (Position, prev, damage, column, monsterToChage) = (default, default, 0, -1, null);
        (isPlayer, isActiveSkill, isCounted, isFlying) = (true, false, false, false);
    }

    void TestLineTo(Vector2 point)
    {
        var (from, to) = (Parent!.ToWorld(prev), Parent.ToWorld(point));
        prev = point - new Vector2(0, 0.1f * Unit);
        if (!isPlayer || isActiveSkill || Stage.Hitboxes.FirstOnLine(from, to, Enemy.Tag)?.Node.Get<Enemy>() is not { } enemy)
            return;
        enemy.CalculateDamage(damage, element, to.X, column);
        ExplodeToEnemy(element, enemy);
    }

    void Finish()
    {
        if (isCounted)
            BoardManager.instance.activeProjectile--;
        Hide();
    }
}
