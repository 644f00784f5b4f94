/*
 * Shows a caption beside three fixed reward tiles, whose amounts Set fills from reward strings
 * using the caller's number formats.
 */
namespace Tavrelin.Game.Social;

/// <summary>A caption and the gold, gems and arena tokens that go with it.</summary>
public sealed class PrizeRow : Box
{
    public PrizeRow(float width, float indent) : base(Theme.Card, width, 132)
    {
        // The 400 makes room for the tiles: three of 112, two gaps of 14 and the margin of 16 come
        // to 380.
        Caption = Add(new Label(Theme.Body.Left, width - indent - 400, 80).Dock(Side.Left, indent));
        Add(new Row(14, Gold, Gems, Tokens).Dock(Side.Right, 16));
    }

    public Label Caption { get; }
    public RewardTile Gold { get; } = Tile("gold");
    public RewardTile Gems { get; } = Tile("gems");
    public RewardTile Tokens { get; } = Tile("arenaTokens");

    public void Set(IEnumerable<string> rewards, Func<int, string> goldText, Func<int, string> otherText)
    {
        foreach (var reward in rewards.Select(Reward.Parse))
        {
            // A reward of another kind matches no tile and is passed over. Tiles that the list
            // does not mention keep their text.
            var tile = reward.Word switch { "gold" => Gold, "gems" => Gems, "arenaTokens" => Tokens, _ => null };
            tile?.Amount.Text = (tile == Gold ? goldText : otherText)(reward.Number);
        }
    }

    static RewardTile Tile(string word) => new("0." + word, 112, hasPlate: false) { Amount = { Text = "" } };
}
