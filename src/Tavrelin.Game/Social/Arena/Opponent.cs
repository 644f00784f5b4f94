namespace Tavrelin.Game.Social;

/// <summary>Another player as an opponent: who they are and what defends them.</summary>
/// <param name="Enemies">By position; null for an empty one.</param>
public sealed record Opponent(
    string ID, string Name, string Avatar, int Score, bool IsOnline, string Formation, ScriptData? StatBonus,
    List<MonsterData?> Enemies)
{
    /// <summary>Reads an opponent record, which a raid record also is.</summary>
    public static Opponent Read(ScriptData record) => new(
        record.GetString("opponentID") ?? "",
        record.GetString("opponentName") ?? "",
        record.GetString("opponentAvatar") ?? "avatar1",
        record.GetInt("opponentScore") ?? 1000,
        record.GetBool("isOnline") ?? false,
        record.GetString("formation") ?? PlayerData.DefaultFormation,
        record.GetObject("statBonus"),
        DefenseTeam.Read(record.RequireObjectList("monsters")));

    /// <summary>Names this opponent in the run record, for the battle and its result.</summary>
    public void StoreIn(PersistentData run)
    {
        (run.opponentID, run.opponentAvatar, run.opponentName, run.opponentScore) = (ID, Avatar, Name, Score);
        (run.opponentArenaTeamFormation, run.opponentArenaStatBonus) = (Formation, StatBonus);
    }
}
