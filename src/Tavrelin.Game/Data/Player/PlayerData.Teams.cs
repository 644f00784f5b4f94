using System.Runtime.InteropServices;

namespace Tavrelin.Game.Data;

// The battle teams and the two defence teams, taken together.
public sealed partial class PlayerData
{
    public IEnumerable<List<string>> AllTeams =>
        monsterTeams.Select(team => team.teamMembers).Append(arenaDefenseTeam).Append(guildwarDefenseTeam);

    public void ReplaceInTeams(string monsterId, string replacement)
    {
        foreach (var team in AllTeams)
            CollectionsMarshal.AsSpan(team).Replace(monsterId, replacement);
    }
}
