namespace Tavrelin.Game.Data;

// What the game tells the backend about itself, and what the backend tells the game unasked.
public sealed partial class BackendManager
{
    /// <summary>Reports a condition that should not happen, with the name of the menu's current screen.</summary>
    public void SendDebugMessage(string message) =>
        ReportException(Menu?.currentScene is { } screen ? $"{screen.Name} {message}" : message);

    public void DebugMessage(string msg) => Send(new ServerEvent("DebugMessage").With("msg", msg).Durable());

    public void GetMessages(ScriptData message)
    {
        switch (message.GetString("extCode"))
        {
            case "titanHp":
                TitanHurt(message.RequireInt("titanHpLeft"), message.RequireStringList("rewardsDrop"));
                break;
            case "guildID":
                playerData.guildId = message.GetString("guildID") ?? "";
                break;
        }
    }

    static void HandleException(LogEntry entry)
    {
        // What a reply handler throws reaches the log as a plain message; of those only overflows are worth a report.
        var isOverflow = entry.Kind == LogKind.Message && entry.Text.Split(':')[0] == "System.OverflowException";
        if (entry.Kind == LogKind.Exception || isOverflow)
            ReportException($"{entry.Text}\n{entry.StackTrace}");
    }

    static void ReportException(string message) => Send(
        new ServerEvent("ReportException").With("message", message).With("version", ProtocolVersion.Current),
        reply =>
        {
            if (reply.HasErrors)
                Stage.Log.Message("Error here");
        });

    void TitanHurt(int hpLeft, List<string> rewards)
    {
        HasNews |= rewards.Count > 0;
        if (Menu?.currentScene?.Find<TitanMode>() is not { } screen)
            return;
        screen.SetTitanHpBar(hpLeft);
        if (hpLeft <= 0)
            screen.ShowRewardNoti();
    }
}
