namespace Tavrelin.Game.Battle;

/// <summary>The battle's effects and other pooled objects, by name.</summary>
public static class BattleEffects
{
    public const string RuneBurst = "fire_hit_small", RuneImpact = "runeMatchImpact";
    public const string DeathBomb = "deathBombEffect", BossDeathBomb = "bossDeathBomb";
    public const string Heart = "SkillEffects/Heart", Burn = "SkillEffects/Burn", SelfDestruct = "SkillEffects/ExplosionSmokeB";
    public const string HitWhite = "hitWhiteEffect", BombRune = "bombRuneEffect";
    public const string BuffAura = "buffAuraEffect", Confetti = "confetti";

    static readonly Dictionary<string, Func<Effect>> effects = Catalogue();

    public static IEnumerable<string> Names => effects.Keys;

    /// <summary>Teaches a pool to make shots, damage numbers and every effect.</summary>
    public static void Stock(ObjectPooler pool)
    {
        pool.itemsToPool[Projectile.PoolTag] = () => new Projectile();
        pool.itemsToPool[DamageText.PoolTag] = () => new DamageText();
        foreach (var element in Elements.All)
            pool.itemsToPool[SkillShotOf(element)] = () => new Projectile(isLarge: true);
        foreach (var (name, create) in effects)
            pool.itemsToPool[name] = create;
    }

    /// <summary>The burst of a shot of that element; null for anything but the five.</summary>
    public static string? HitOf(string element) =>
        element == Elements.Plant ? "wood_hit" : Elements.All.Contains(element) ? element + "_hit" : null;

    public static string DebrisOf(string element) => element + "Debris";

    public static string SkillShotOf(string element) => element + "ActiveSkill";

    /// <summary>The burst over a team monster that uses its skill.</summary>
    public static string SkillUseOf(string element) => "useSkillEffect_" + element;

    /// <summary>An effect to keep and <see cref="Effect.Play"/> again. An unknown name gives a plain strike.</summary>
    public static Effect Create(string name) =>
        effects.TryGetValue(name, out var create) ? create() : SkillEffects.Strike(ElementLook.Of(null));

    /// <summary>Plays an effect once, at a point of a node.</summary>
    public static Effect Spawn(string name, Node parent, Vector2 position)
    {
        var effect = Create(name);
        (effect.Position, effect.PlaysOnce) = (position, true);
        return parent.Add(effect);
    }

    static Dictionary<string, Func<Effect>> Catalogue()
    {
        Dictionary<string, Func<Effect>> all = new(StringComparer.OrdinalIgnoreCase)
        {
            [RuneBurst] = () => new HitEffect(),
            [RuneImpact] = FieldEffects.RuneImpact,
            [DeathBomb] = () => FieldEffects.Death(1),
            [BossDeathBomb] = () => FieldEffects.Death(1.7f),
            [HitWhite] = FieldEffects.StrikeOnTeam,
            [BombRune] = () => SkillEffects.Explosion(0.7f, height: 0),
            [Confetti] = FieldEffects.Confetti,
            [BuffAura] = SkillEffects.BuffAura,
            [Heart] = SkillEffects.Heal,
            [Burn] = SkillEffects.Burn,
            [SelfDestruct] = () => SkillEffects.Explosion(1.3f, SkillEffects.BodyHeight),
            [DebrisOf(Elements.Heart)] = () => FieldEffects.Debris(ElementLook.Of(Elements.Heart)),
        };
        foreach (var element in Elements.All)
        {
            var look = ElementLook.Of(element);
            all[HitOf(element)!] = () => FieldEffects.Hit(look);
            all[DebrisOf(element)] = () => FieldEffects.Debris(look);
            all[SkillUseOf(element)] = () => SkillEffects.Use(look);
            all[$"SkillEffects/{element}Strike"] = () => SkillEffects.Strike(look);
            all[$"SkillEffects/{element}Burst"] = () => SkillEffects.Burst(look);
        }
        return all;
    }
}
