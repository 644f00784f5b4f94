namespace Tavrelin.Game.Battle;

// Which enemy is aimed at, and the details of enemies and team monsters.
public sealed partial class GameManager
{
    /// <summary>Targets the enemy with the fewest hit points left; of equals, the first.</summary>
    public void SearchNewEnemy()
    {
        if (enemies.Count == 0)
            return;
        var marked = currentEnemy;
        currentEnemy = enemies.Aggregate((best, next) => next.currentHp > 0 && next.currentHp < best.currentHp ? next : best);
        if (currentEnemy != marked)
            targetPoint.Hide();
    }

    /// <summary>An enemy's position, drawn towards the middle of its wave by a share of a field unit for each place.</summary>
    public Vector2 AimAt(Enemy enemy, float spread) =>
        enemy.Node.Position + new Vector2((enemies.Count * 0.5f - 0.5f - enemy.enemyOrder) * spread * WorldScale.Unit, 0);

    public void OpenDetail(MonsterController m) => OpenEnemyPopup(m);

    public void OpenEnemyPopup(MonsterController m)
    {
        if (m.Node.Get<Enemy>() is not { } enemy)
            return;
        var attack = Rounding.RoundToInt(enemy.GetAttackMultiplier() * m.attack);
        var defense = Rounding.RoundToInt(enemy.GetDefenseMultiplier() * m.defense);
        var stats = new[] { ("attack", attack), ("defense", defense), ("speed", m.speed) };
        View.Detail.Open(m, stats, m.enemySkillBehavior, enemy.skillIcon?.Emblem);
    }

    public void OpenAllyPopup(int index)
    {
        if (monsterStatus[index] is not { } m)
            return;
        var stats = new[] { ("attack", m.attack), ("recovery", m.recovery), ("speed", m.speed) };
        View.Detail.Open(m, stats, m.activeSkillBehavior, Stage.Resources.Find("skills/" + m.activeSkill?.GetString("type")));
    }

    public static bool IsPointerOverUIObject() => Stage.Input.HitTest(Stage.Input.Pointer) is not null;

    protected override void Update(float seconds)
    {
        if (!Stage.Input.IsDown || DragManager.instance.isDragging || IsPointerOverUIObject())
            return;
        if (!TutorialManager.BlocksEnemyPresses)
            TargetEnemyAt(Stage.Input.Pointer);
    }

    void TargetEnemyAt(Vector2 point)
    {
        // Boxes overlap in a large wave: the player means the enemy nearest to the pointer.
        var tapped = enemies.Where(enemy => enemy.Node.Get<Hitbox>()?.WorldBounds.Contains(point) == true)
            .MinBy(enemy => Math.Abs(enemy.Node.X - point.X));
        if (tapped is null)
            return;
        currentEnemy = tapped;
        targetPoint.Position = tapped.Node.Position + new Vector2(0, 0.15f * WorldScale.Unit);
        targetPoint.Scaled(EnemyPlaces.ScaleFor(enemyCountThisWave)).Show();
    }
}
