/*
 * Shows one fighter's avatar, name and score, for the player and for an opponent alike. Both Set
 * overloads end in ShowScore, which pages also call alone when only the score has changed.
 */
namespace Tavrelin.Game.Social;

/// <summary>Who fights: avatar, rank, name and arena score.</summary>
public sealed class FighterCard : Node
{
    /// <summary>
    /// The left edge of the name and score: the avatar starts at 32 and is 100 wide, so this leaves
    /// another 32 between them.
    /// </summary>
    const float TextX = 164;

    public FighterCard(float width = 470) : base(width, 116)
    {
        NameText = new Label(Theme.Heading.OfSize(34).Left, width - TextX, 50);
        Score = new Label(Theme.Body.In(Theme.Yellow).Left, 140, 44);
        var score = new Row(6, new Picture("icons/trophy", 40), Score);
        Add(Avatar.Dock(Side.Left, 32), NameText.Dock(Side.Left, TextX, 26), score.Dock(Side.Left, TextX, -26));
    }

    public AvatarView Avatar { get; } = new(100);
    public Label NameText { get; }
    public Label Score { get; }

    public void Set(string avatar, int rank, string name, string vipType, int score)
    {
        Avatar.Set(avatar, rank);
        Avatar.SetFrame(vipType, name: NameText);
        NameText.Text = name;
        ShowScore(score);
    }

    public void Set(PlayerData player) =>
        Set(player.avatar, player.GetRank(), player.displayName, player.vipType, player.arenaScore);

    public void ShowScore(int score) => Score.Text = Numbers.Plain(score);
}
