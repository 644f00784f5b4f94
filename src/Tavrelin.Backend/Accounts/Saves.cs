namespace Tavrelin.Backend.Accounts;

/// <summary>What the game writes to the player document: its saves, the name and the gem balance.</summary>
static class Saves
{
    [Handles("Save_Data")]
    public static void Save(EventContext context)
    {
        var saved = context.Attributes.Object("playerData");
        var read = new Attributes(saved);
        var player = context.Player;
        var document = player.Document;

        // A save repeats the whole document, and little of it has changed.
        foreach (var key in saved.KeysThatDifferFrom(document.Values))
        {
            if (key == "displayName")
                RenameIfValid(player, read.Has(key) ? read.Text(key) : "");
            else if (SavedKeys.Numbers.Contains(key))
                document.Values[key] = SavedKeys.WithinRange(key, read.Int(key));
            else if (SavedKeys.Texts.Contains(key))
                document.Values[key] = read.Has(key) ? read.Text(key) : "";
            else if (SavedKeys.Lists.Contains(key))
                document.Values[key] = read.TextList(key);
        }

        if (context.SeenRevision < document.Revision)
            player.Owed.RepeatUnseen(document, context.SeenRevision, saved.ContainsKey);
    }

    [Handles("ChangePlayerName")]
    public static void ChangeName(EventContext context)
    {
        var name = context.Attributes.Text("newName");
        Refusal.Unless(IsValidName(name), "newName", "INVALID");
        context.Player.Rename(name);
    }

    [Handles("addGems")]
    public static object AddGems(EventContext context)
    {
        var newGemsValue = context.Player.Document.Add("gems", context.Attributes.Int("amount"));
        Refusal.Unless(newGemsValue >= 0, "amount", "NOT_ENOUGH_GEMS");
        return new { newGemsValue };
    }

    public static bool IsValidName(string name) => name.Length is >= 3 and <= 20 && !name.Any(c => c == ' ' || char.IsControl(c));

    // A save made before the player was named carries an empty name, which must not undo the naming.
    static void RenameIfValid(Player player, string name)
    {
        if (IsValidName(name))
            player.Rename(name);
    }
}
