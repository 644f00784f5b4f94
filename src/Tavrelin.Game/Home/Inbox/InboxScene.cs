namespace Tavrelin.Game.Home;

/// <summary>The inbox. It keeps the cached mail, which the home screen's badge follows, up to date.</summary>
[MenuScreen(nameof(UIManager.inboxScene))]
public sealed class InboxScene : MailScreen
{
    const float SlotSize = 124;

    /// <summary>The rewards that a mail shows, when they come first. Any other mail shows a parcel.</summary>
    static readonly string[] SlotWords = ["gold", "gems", "legendaryOrbs", "chips"];

    public void ReceiveReward(MailRow g, string itemID, List<string> rewards, ScriptData itemData) =>
        // By its id, as the cache may have been fetched anew since the row was made.
        Claim(g, itemID, rewards, () => Backend.inbox.RemoveAll(mail => IdOf(mail) == IdOf(itemData)));

    protected override void Keep(List<ScriptData> mails) => Backend.inbox = mails;

    protected override MailRow RowOf(ScriptData mail)
    {
        var rewards = mail.GetStringList("content") ?? [];
        Node picture = rewards is [var first, ..] && SlotWords.Any(Reward.Parse(first).Is)
            ? new RewardTile(first, SlotSize)
            : new Picture("icons/gift", SlotSize);
        var row = new MailRow(picture, TitleOf(mail));
        row.Claim.Clicked = () => ReceiveReward(row, IdOf(mail), rewards, mail);
        return row;
    }

    static string TitleOf(ScriptData mail)
    {
        var term = mail.GetString("mail_title") ?? "";
        return term is "daily_rewards_for_silver_member" or "daily_rewards_for_gold_member"
            ? Terms.Translate(term, ("1", $"{mail.GetInt("tag")}"))
            : Terms.Translate(term);
    }
}
