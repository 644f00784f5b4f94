namespace Tavrelin.Game.Battle;

/// <summary>A team skill whose effect lasts through the enemies' phase and the next <see cref="turnBuff"/> turns.</summary>
public abstract class TimedBuff : Ability
{
    public int turnBuff;
    public int turnLeft;
    public bool isActive;

    protected abstract string IconCode { get; }

    /// <summary>Empty for a buff of all elements.</summary>
    protected virtual string IconElement => "";

    public override void TriggerAbility(MonsterController m)
    {
        turnLeft = turnBuff + 1;
        if (isActive)
        {
            Board.UpdateBuffsTurn(turnBuff, m);
        }
        else
        {
            isActive = true;
            Apply();
            Board.SpawnBuffIcon(IconCode, turnBuff, m, IconElement);
        }
        Battle.ResetCooldown(m);
    }

    public override void UpdateTurnAbility(MonsterController m)
    {
        if (!isActive)
            return;
        Board.UpdateBuffsTurn(--turnLeft, m);
        if (turnLeft <= 0)
            UnTriggerAbility(m);
    }

    public override void UnTriggerAbility(MonsterController m)
    {
        if (isActive)
            Undo();
        isActive = false;
    }

    protected abstract void Apply();

    protected abstract void Undo();
}
