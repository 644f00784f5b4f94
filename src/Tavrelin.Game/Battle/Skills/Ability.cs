namespace Tavrelin.Game.Battle;

// SEAM
public abstract class Ability
{
    public string aDescription = "";

    public abstract void Initialize(ScriptData? record);
}

// SEAM
public sealed class NoSkill : Ability
{
    public override void Initialize(ScriptData? record) { }
}

// SEAM: a new, uninitialised skill of that type, or null for a type of the other kind or an unknown one.
public static class AbilityFactory
{
    public static Ability? Active(string? type) => null;

    public static Ability? Enemy(string? type) => null;
}
