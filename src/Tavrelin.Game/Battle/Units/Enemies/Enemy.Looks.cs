/*
 * Shows hits, debuffs and death on the monster's model, its bar and pooled effects.
 * CalculateDamage triggers the flash, the number and the bar, while Die starts FadeOutShader,
 * which ends by destroying the node.
 */
using static Tavrelin.Game.Battle.WorldScale;

namespace Tavrelin.Game.Battle;

// What the player sees of an enemy's hits, debuffs and death.
public sealed partial class Enemy
{
    const float FadeSeconds = 0.5f;
    const int MostBuffIcons = 2;

    Routine? flash;

    /// <summary>The middle of the monster's body on the stage, where hits burst.</summary>
    public Vector2 Chest => Node.WorldPosition + new Vector2(0, (Model?.WorldBounds.Size.Y ?? 0) * 0.33f);

    Model? Model => Node.Descendants<Model>().FirstOrDefault();

    void FlashingWhiteColor(bool isHurt)
    {
        if (Model is not { } model)
            return;
        // Stops the previous flash so that two tweens don't both drive Glare; the new one still
        // ends at 0.
        flash?.Stop();
        flash = Tween(0.2f, t => model.Glare = t < 1 ? float.Lerp(0.9f, 1, t) : 0);
        if (isHurt)
            model.Shake(14, 0.2f);
    }

    void SpawnDamageText(int damage, int elementalAdvantage, float xPosition)
    {
        // In field units, X falls between -1 and 0, and Y is 1.5, 1.7 or 1.9.
        var scatter = new Vector2(Stage.EffectsRandom.Next(6) / 5f - 1, Stage.EffectsRandom.Next(3) / 5f + 1.5f);
        var number = Battle.damageTextCanvas.Add((DamageText)ObjectPooler.instance.GetPooledObject(DamageText.PoolTag)!);
        number.WorldPosition = new Vector2(xPosition, Node.WorldPosition.Y) + scatter * Unit;
        // Show resets the scale and opacity, and MoveUp looks for room using the number's parent,
        // place and size, so it comes last.
        number.Show();
        number.Setup(Numbers.Plain(Math.Max(0, damage)), elementalAdvantage);
        number.MoveUp();
        if (BoardManager.instance.isAbleToPlayHitEnemySFX)
            SoundManager.instance.PlayEffect(GameManager.hitSound);
    }

    void ChangeWidth() => Bar?.ShowShare(currentHp / Math.Max(1, m.hitPoint), 0.5f);

    void RepositionBuffIcons()
    {
        for (var i = 0; i < buffs.Count; i++)
        {
            if (buffs[i].icon is not { IsDestroyed: false } icon)
                continue;
            // The index counts buffs without an icon too; the first two places are at -0.4 and
            // -0.1 field units.
            icon.WorldPosition = Node.WorldPosition + new Vector2(i * 0.3f - 0.4f, -0.05f) * Unit;
            icon.Visible = i < MostBuffIcons;
        }
    }

    IEnumerable<Wait> FadeOutShader()
    {
        // Taken before the fade, so the explosion appears where the body was when it began to die.
        var chest = Chest;
        yield return Wait.Tween(FadeSeconds, t =>
        {
            // Fully black after a quarter of the fade, while the opacity falls over all of it.
            Node.Tint = Color.Lerp(Color.White, Color.Black, Math.Min(1, 4 * t));
            Node.Opacity = 1 - t;
        });
        var bomb = ObjectPooler.instance.GetPooledObject(BattleEffects.DeathBomb)!;
        bomb.WorldPosition = chest;
        bomb.Scaled(Battle.enemyCountThisWave switch { 3 => 0.9f, > 3 => 0.8f, _ => 1 }).Show();
        yield return Wait.Frame;
        Node.Destroy();
    }
}
