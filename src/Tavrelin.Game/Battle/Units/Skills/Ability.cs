namespace Tavrelin.Game.Battle;

/// <summary>
/// A skill, of a team monster or of an enemy. The battle calls it at fixed moments, each time with the monster that owns it.
/// </summary>
public abstract class Ability
{
    public string aName = "";
    public string aDescription = "";
    public string? aSound;

    protected static GameManager Battle => GameManager.instance;

    protected static BoardManager Board => BoardManager.instance;

    /// <summary>Reads the settings and writes the description. It changes nothing in a battle.</summary>
    /// <exception cref="MissingKeyException">The record lacks a required number.</exception>
    public void Initialize(ScriptData? record) => aDescription = Read(record ?? new ScriptData());

    /// <summary>A team monster's charge is full; an enemy has just been spawned.</summary>
    public virtual void TriggerAbility(MonsterController m) { }

    /// <summary>Enemies only: the player's move has ended and its runes are about to be cleared.</summary>
    public virtual void OnBeforeAttack(MonsterController m) { }

    /// <summary>For the team at the start of a player's turn; for an enemy in the enemies' phase.</summary>
    public virtual void UpdateTurnAbility(MonsterController m) { }

    /// <summary>A team buff has run out; an enemy is dying.</summary>
    public virtual void UnTriggerAbility(MonsterController m) { }

    /// <summary>Takes the settings from the record and answers the description.</summary>
    protected abstract string Read(ScriptData record);
}
