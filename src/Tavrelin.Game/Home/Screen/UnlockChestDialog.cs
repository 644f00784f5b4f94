/*
 * Adds a row of sample chests with their unlock times to the notice.
 */
namespace Tavrelin.Game.Home;

/// <summary>Explains how chests are won and unlocked.</summary>
public sealed class UnlockChestDialog : NoticeDialog
{
    /// <summary>
    /// Each name has to be known to ChestKind.Find and have a picture under chests/.
    /// </summary>
    static readonly string[] Kinds = ["wood", "silver", "gold", "legendary"];

    public UnlockChestDialog() : base("chest_slots", "chest_help") => Body.Insert(1, new Row(8, [.. Kinds.Select(Sample)]));

    static Node Sample(string kind) => new Column(
        0, new Picture("chests/" + kind, 140), new Label(Theme.Caption, 150, 36) { Text = ChestKind.Find(kind)!.UnlockTimeText });
}
