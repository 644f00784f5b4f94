namespace Tavrelin.Backend.Accounts;

/// <summary>All that the game reads at sign-in. Features add their keys with <see cref="AddsToLoginAttribute"/>.</summary>
static class LoginDocument
{
    [Handles(SignInKeys.LoginDocument)]
    public static object Build(EventContext context)
    {
        var player = context.Player;
        var document = new ScriptData { ["playerID"] = player.Id };
        foreach (var addKeys in Hooks<AddsToLoginAttribute, Action<Player, ScriptData>>.All)
            addKeys(player, document);

        player.Owed.MergeInto(player.Document);
        context.ReplyRevision = player.Document.Revision;
        document["playerData"] = player.Document.Values;

        AppliedEvents.Prune(context.Database, player.Id);
        AppliedEvents.Prune(context.Database, playerId: "");
        return new { data = new { player_Data = document, settings = GameSettings.Current } };
    }
}
