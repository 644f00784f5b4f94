/*
 * Builds one row of a raid list from the raid's record, entirely in the constructor. The score
 * change decides the colour, the sign on the loot, and whether the shield or the revenge button
 * shows; the button runs the action that the caller passed in.
 */
namespace Tavrelin.Game.Social;

/// <summary>One raid on the player's defence: who came, what it cost or earned, and the way to a revenge.</summary>
public sealed class RaidRow : Box
{
    static readonly Color Lost = Color.Bytes(255, 69, 0), Held = Color.Bytes(8, 255, 97);

    public RaidRow(ScriptData record, float width, Action revenge) : base(Theme.Card, width, 144)
    {
        var change = record.RequireInt("scoreChange");
        // A change of 0 counts as lost, so that row too offers a revenge.
        var isHeld = change >= 1;
        var (color, sign) = isHeld ? (Held, "+") : (Lost, "-");

        var name = new Label(Theme.Body.Left, width - 390, 44) { Text = record.GetString("opponentName") ?? "" };
        var avatar = new AvatarView(100);
        avatar.Set(record.GetString("opponentAvatar"), Rank.FromExp(record.GetInt("opponentExp") ?? 0));
        avatar.SetFrame(record.GetString("vipType") ?? "deluxe", name: name);

        Score = Line("trophy", (isHeld ? "+" : "") + Numbers.Plain(change), color);
        (Gold, Stones) = (Loot("gold"), Loot("stones"));
        var result = new Row(14, new Box(Theme.Well).Stretched(), Score, Gold, Stones) { Padding = new(12, 6) };
        Add(avatar.Dock(Side.Left, 34), name.Dock(Side.TopLeft, 162, 18), result.Dock(Side.BottomLeft, 156, 22));

        Revenge = Add(new TextButton("revenge", Theme.RedButton, 184, 80) { Clicked = revenge }.Dock(Side.Right, 16));
        Revenge.Visible = !isHeld;
        // After a won revenge the button stays visible but cannot be pressed; a missing result
        // leaves it open.
        Revenge.Interactable = record.GetString("revengeResult") != "win";
        Add(new Picture("icons/shield", 84) { Visible = isHeld }.Dock(Side.Right, 66));

        // The record's amount gets the raid's sign: 300 gold reads "-300" after a score change of
        // -12. A missing or zero reward reads "0" in white.
        CurrencyLabel Loot(string word) => (record.GetInt(word + "Reward") ?? 0) is not 0 and var amount
            ? Line(word, sign + Numbers.Plain(amount), color)
            : Line(word, "0", Color.White);
    }

    public CurrencyLabel Score { get; }
    public CurrencyLabel Gold { get; }
    public CurrencyLabel Stones { get; }
    public TextButton Revenge { get; }

    static CurrencyLabel Line(string icon, string text, Color color) => new(icon, 24) { Label = { Text = text, Color = color } };
}
