namespace Tavrelin.Game.Data;

// The results of battles against other players: "win" or "lose". With isChangeScene the finished battle is always left.
public sealed partial class BackendManager
{
    public void CalculateArenaResult(string opponentID, string result, bool isChangeScene) => SubmitResult(
        new ServerEvent("CalculateArenaScore2")
            .With("opponentID", opponentID)
            .With("result", result)
            .With("opponentPowerRating", RunRecord.opponentPowerRating)
            .With("goldReward", RunRecord.goldReward)
            .With("stonesReward", RunRecord.stonesReward),
        result,
        isChangeScene,
        data => RunRecord.crownGet = data.RequireInt("scoreChange"));

    public void SubmitGuildWarResult(string opponentID, string result, bool isChangeScene)
    {
        if (playerData.guildId != "")
        {
            var report = new ServerEvent("SubmitGuildWarResult")
                .With("guildID", playerData.guildId)
                .With("opponentID", opponentID)
                .With("result", result);
            SubmitResult(report, result, isChangeScene);
        }
        else if (isChangeScene)
        {
            ReturnToMenu();
        }
    }

    static void ReturnToMenu() => FadeTo("main", 1.5f, wait: false);

    void SubmitResult(ServerEvent report, string result, bool isChangeScene, Action<ScriptData>? read = null) =>
        Send(report, reply =>
        {
            if (reply.HasErrors)
            {
                OnError(isChangeScene ? ReturnToMenu : null);
            }
            else if (isChangeScene)
            {
                RunRecord.result = result;
                read?.Invoke(reply.Data);
                FadeTo("arenaResult", 1.5f, wait: false);
            }
        });
}
