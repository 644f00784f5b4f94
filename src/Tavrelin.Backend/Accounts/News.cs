namespace Tavrelin.Backend.Accounts;

/// <summary>Keeps an open game up to date: what is owed to it, its mail, and a day that has begun since it last asked.</summary>
static class News
{
    [Handles("GetNews")]
    public static object Get(EventContext context)
    {
        var player = context.Player;
        var isNewDay = context.Attributes.Int("day") != player.Document.Day;
        var newDay = isNewDay ? LoginDocument.Gather(player) : null;
        LoginDocument.HandOverOwed(context);

        // Every merge that the game has not seen, so that a reply lost on the way loses nothing.
        var owed = player.Owed.MergedAfter(context.SeenRevision).ToList();
        return new { owed, inbox = player.Inbox.Mails, today = Today(player), newDay };
    }

    [AddsToLogin]
    public static void AddToLogin(Player player, ScriptData document) => document["today"] = Today(player);

    static object Today(Player player) =>
        new { day = player.Document.Day, timeLeft = Period.Day(player.Context.Now).TimeLeft(player.Context.Now) };
}
