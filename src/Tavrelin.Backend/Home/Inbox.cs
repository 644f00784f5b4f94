using System.Text.Json.Serialization;

namespace Tavrelin.Backend.Home;

/// <summary>A mail as the game reads it: its title is a term and its content is reward strings.</summary>
public sealed record Mail(
    [property: JsonPropertyName("_id")] ObjectId Id,
    [property: JsonPropertyName("mail_title")] string Title,
    IReadOnlyList<string> Content,
    int? Tag = null)
{
    /// <summary>The one reward that the older letter box reads.</summary>
    public string Item => Content[0];
}

/// <summary>A player's mails, oldest first. The game books a mail's rewards when it removes the mail.</summary>
public sealed class Inbox : IDocument
{
    const int MostRewards = 20;

    public static string Kind => "inbox";

    public List<Mail> Mails { get; init; } = [];

    public static void Send(Player player, string title, IReadOnlyList<string> rewards, int? tag = null) =>
        player.Inbox.Mails.Add(new Mail(new ObjectId(player.Context.NewId()), title, rewards, tag));

    /// <summary>Deletes a mail. One that is not there refuses the event, so that its rewards are booked once.</summary>
    public void Remove(string id) => Refusal.Unless(Mails.RemoveAll(mail => mail.Id.Value == id) > 0, "mail", "UNKNOWN");

    [Handles("getInbox")]
    internal static object List(EventContext context) => new { inbox = context.Player.Inbox.Mails };

    [Handles("removeFromInbox")]
    internal static void Claim(EventContext context) => context.Player.Inbox.Remove(context.Attributes.Text("itemID"));

    [Handles("sendToInbox")]
    internal static void SendToSelf(EventContext context)
    {
        var rewards = context.Attributes.TextList("content", minCount: 1, MostRewards);
        Refusal.Unless(rewards.TrueForAll(Reward.IsValid), "content", "INVALID");
        Send(context.Player, context.Attributes.Text("mail_title"), rewards);
    }

    [AddsToLogin(Order = 1)] // After the features that may send a mail at sign-in.
    internal static void AddToLogin(Player player, ScriptData document) => document["inbox"] = player.Inbox.Mails;
}
