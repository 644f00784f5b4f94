namespace Tavrelin.Backend.Accounts;

/// <summary>All that the game reads at sign-in. Features add their keys with <see cref="AddsToLoginAttribute"/>.</summary>
static class LoginDocument
{
    [Handles(SignInKeys.LoginDocument)]
    public static object Build(EventContext context)
    {
        var document = Gather(context.Player);
        AppliedEvents.Prune(context, context.Player.Id);
        AppliedEvents.Prune(context, playerId: "");
        return new { data = new { player_Data = document, settings = GameSettings.Current } };
    }

    /// <summary>The "player_Data", after every feature has settled what is due.</summary>
    public static ScriptData Gather(Player player)
    {
        var document = new ScriptData { ["playerID"] = player.Id };
        foreach (var addKeys in Hooks<AddsToLoginAttribute, Action<Player, ScriptData>>.All)
            addKeys(player, document);

        HandOverOwed(player.Context);
        document["playerData"] = player.Document.Values;
        return document;
    }

    /// <summary>Merges what is owed, and marks the reply as the one that tells the game of it.</summary>
    public static void HandOverOwed(EventContext context)
    {
        context.Player.Owed.MergeInto(context.Player.Document);
        context.ReplyRevision = context.Player.Document.Revision;
    }
}
