namespace Tavrelin.Backend.Social;

/// <summary>A member's message, or the note that somebody joined.</summary>
sealed record ChatLine(string Message, string PlayerID, string DisplayName);

/// <summary>A guild's latest messages, oldest first.</summary>
sealed class GuildChat : IDocument
{
    public const string JoinedMarker = "joinedGuild";

    const int MaxLength = 80;
    const int LinesKept = 50;

    public static string Kind => "guildChat";

    public List<ChatLine> Lines { get; init; } = [];

    public void Add(ChatLine line)
    {
        Lines.Add(line);
        if (Lines.Count > LinesKept)
            Lines.RemoveAt(0);
    }

    [Handles("getChatHistory")]
    public static object History(EventContext context) => new { data = OfCaller(context).Lines };

    [Handles("Chat_To_Guild")]
    public static void Send(EventContext context)
    {
        var chat = OfCaller(context);
        var message = context.Attributes.Text("message", MaxLength);
        Refusal.Unless(message != "", "message", "OUT_OF_RANGE");

        // The blank keeps a player from posing as the system.
        chat.Add(
            new ChatLine(message == JoinedMarker ? message + " " : message, context.Player.Id, context.Player.Document.Name));
    }

    static GuildChat OfCaller(EventContext context) => context.Shared.Get<GuildChat>(new Guilds(context).Own("guildID").Id);
}
