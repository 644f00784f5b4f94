namespace Tavrelin.Game.Data;

// The results of battles against other players: "win" or "lose".
public sealed partial class BackendManager
{
    public static ServerEvent ArenaReport(string opponentID, string result) => new ServerEvent("CalculateArenaScore2")
        .With("opponentID", opponentID)
        .With("result", result)
        .With("opponentPowerRating", RunRecord.opponentPowerRating)
        .With("goldReward", RunRecord.goldReward)
        .With("stonesReward", RunRecord.stonesReward)
        .With("battle", RunRecord.duelBattle);

    /// <summary>The report of a guild-war battle; null without a guild, whose battles are not reported.</summary>
    public ServerEvent? WarReport(string opponentID, string result) => playerData.guildId == "" ? null
        : new ServerEvent("SubmitGuildWarResult")
            .With("guildID", playerData.guildId)
            .With("opponentID", opponentID)
            .With("result", result)
            .With("battle", RunRecord.duelBattle);

    /// <summary>Reports an arena battle away from its scene, as one that the game left unfinished.</summary>
    public void CalculateArenaResult(string opponentID, string result) => Request(ArenaReport(opponentID, result));

    /// <summary>Reports a guild-war battle away from its scene.</summary>
    public void SubmitGuildWarResult(string opponentID, string result)
    {
        if (WarReport(opponentID, result) is { } report)
            Request(report);
    }
}
