namespace Tavrelin.Protocol;

/// <summary>An event on its way to the backend.</summary>
/// <param name="Id">Pairs the event with its reply. The backend remembers the ids of durable events.</param>
/// <param name="Seen">The last <see cref="BackendMessage.Revision"/> that the game had read when it built the event.</param>
public sealed record ClientMessage(string Id, string Key, ScriptData Attributes, bool Durable = false, long Seen = 0);

/// <summary>A reply, or without an <paramref name="Id"/> a push, on its way to the game.</summary>
/// <param name="Revision">Set when the message hands the game changes to the player document, so late saves can be told.</param>
public sealed record BackendMessage(string? Id, ScriptData? Data = null, ScriptData? Errors = null, long? Revision = null);

/// <summary>The keys of the events that the client sends by itself in order to sign in.</summary>
public static class SignInKeys
{
    /// <summary>The key in the errors of an event that needs a sign-in and has none.</summary>
    public const string ErrorKey = "authentication";

    public const string Prefix = "signIn.";
    public const string Device = Prefix + "device";
    public const string Email = Prefix + "email";
    public const string Register = Prefix + "register";
    public const string Social = Prefix + "social";
    public const string GameServices = Prefix + "gameServices";
    public const string Resume = Prefix + "resume";
    public const string LoginDocument = Prefix + "document";
}
