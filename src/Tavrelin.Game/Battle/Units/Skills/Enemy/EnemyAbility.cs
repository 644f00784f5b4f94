namespace Tavrelin.Game.Battle;

/// <summary>A standing ability of an enemy, in force from its spawn to its death.</summary>
public abstract class EnemyAbility : Ability
{
    /// <summary>Whether it has been put in force, which happens once.</summary>
    public bool isActivate;

    /// <summary>The rune type whose badge goes on the skill's icon.</summary>
    protected virtual string? IconElement => null;

    protected virtual string IconFigure => "";

    public sealed override void TriggerAbility(MonsterController m)
    {
        if (isActivate)
            return;
        isActivate = true;
        var enemy = EnemyOf(m);
        if (enemy.skillIcon is { } icon)
            FillIcon(icon);
        OnSpawn(enemy);
    }

    public sealed override void UpdateTurnAbility(MonsterController m) => OnTurn(EnemyOf(m));

    public sealed override void UnTriggerAbility(MonsterController m)
    {
        if (isActivate)
            OnDeath(EnemyOf(m));
    }

    protected static Enemy EnemyOf(MonsterController m) =>
        m.Node.Get<Enemy>() ?? throw new InvalidOperationException($"{m.shortCode} is not an enemy.");

    /// <summary>The product is taken in whole numbers, wide enough for a boss's hit points.</summary>
    protected static int PercentOf(int value, int percent) => Rounding.RoundToInt((long)value * percent / 100f);

    protected static int PercentRoundedDown(int value, int percent) => (int)MathF.Floor((long)value * percent / 100f);

    /// <summary>Damage that is no strike: nothing softens it.</summary>
    protected static void BurnTeam(int damage) => Battle.DealDamageToPlayer(damage, "");

    protected static int RunesCleared(Func<string, bool> counts) =>
        Board.runeTypesCount.Where(entry => counts(entry.Key)).Sum(entry => entry.Value);

    protected virtual void FillIcon(EnemySkillIcon icon) =>
        (icon.Badge, icon.Figure) = (GameManager.GetElementSprite(IconElement), IconFigure);

    protected virtual void OnSpawn(Enemy enemy) { }

    protected virtual void OnTurn(Enemy enemy) { }

    /// <summary>The enemy is still among the battle's enemies.</summary>
    protected virtual void OnDeath(Enemy enemy) { }
}
