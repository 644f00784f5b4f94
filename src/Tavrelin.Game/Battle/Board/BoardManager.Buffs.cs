namespace Tavrelin.Game.Battle;

// The icons and auras of the team's timed skills.
public sealed partial class BoardManager
{
    public void SpawnBuffIcon(string shortCode, int turn, MonsterController m, string element)
    {
        foreach (var monster in Battle.monsterStatus.Where(monster => monster?.element == element))
            scene.Team.Slots[monster!.orderInGame].PlayBuffAura();
        var isForElement = shortCode is "buffElementAttack" or "buffElementDefense";
        if (isForElement || shortCode is "buffAttack" or "buffDefense" or "extendMoveTime")
            scene.Hud.Buffs.Add(new BuffIcon(shortCode, isForElement ? element : "") { mon = m, Turns = turn });
    }

    /// <summary>Shows the turns left on the monster's first icon, or removes it when none are.</summary>
    public void UpdateBuffsTurn(int turn, MonsterController m)
    {
        var icon = scene.Hud.Buffs.Children.OfType<BuffIcon>().FirstOrDefault(icon => icon.mon == m);
        if (turn < 1)
            icon?.Destroy();
        else
            icon?.Turns = turn;
    }
}
