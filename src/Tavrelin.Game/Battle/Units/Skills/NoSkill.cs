namespace Tavrelin.Game.Battle;

/// <summary>The skill of a monster without one. It does nothing, not even empty the charge.</summary>
public sealed class NoSkill : Ability
{
    protected override string Read(ScriptData record) => Terms.Translate("nothing");
}
