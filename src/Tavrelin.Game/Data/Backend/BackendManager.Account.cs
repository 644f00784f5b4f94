namespace Tavrelin.Game.Data;

// The display name and the subscription's daily gems.
public sealed partial class BackendManager
{
    /// <summary>Takes a name of 3 to 20 characters without a blank, and silently refuses any other.</summary>
    public void ChangeDisplayName(string nameToChange)
    {
        if (nameToChange.Length is < 3 or > 20 || nameToChange.Contains(' '))
            return;
        playerData.displayName = nameToChange;
        Send(new ServerEvent("ChangePlayerName").With("newName", nameToChange));
    }

    /// <summary>Fetches what each subscription pays a day, and mails a subscriber today's gems if they are still due.</summary>
    public void GetMonthlySubscriptionData() => Request(new ServerEvent("GetMonthlySubscriptionData"), data =>
    {
        vipRewardsData = data.RequireObject("data");
        if (playerData.vipDaysLeft >= 1 && playerData.isClaimVIPToday == 0)
            ClaimVipDay(vipRewardsData);
    });

    public void SendToInbox(string title, IEnumerable<string> content, Action? onSent = null) =>
        Request(new ServerEvent("sendToInbox").With("mail_title", title).With("content", content), _ => onSent?.Invoke());

    public void CheckDailyVIPRewards() => Request(new ServerEvent("CheckDailyVIPRewards").Durable());

    void ClaimVipDay(ScriptData rewards)
    {
        var kind = playerData.vipType switch
        {
            "deluxe" => "deluxeVip",
            "super" => "superVip",
            "vip" => "vip",
            _ => null,
        };

        // The backend marks the day only once the mail is there, so a failed mail is sent again at the next sign-in.
        var gems = kind is null ? (int?)null : rewards.RequireObject(kind).RequireInt("daily");
        if (gems is null)
            CheckDailyVIPRewards();
        else
            SendToInbox("vip_subscription_rewards", [$"{gems}.gems"], onSent: CheckDailyVIPRewards);
        playerData.isClaimVIPToday = 1;
    }
}
