namespace Tavrelin.Game.Look;

/// <summary>One place of a leaderboard: a medal or a number, a player or a guild, and a score.</summary>
public sealed class LeaderboardRow : PlateButton
{
    const float PictureX = 138, TextX = 250, ScoreRoom = 210;
    const int Medals = 3;

    /// <param name="place">Counted from 1.</param>
    /// <param name="scoreIcon">The name of a picture in "icons/".</param>
    /// <param name="isOwn">Lights the row up.</param>
    public LeaderboardRow(int place, string name, long score, string scoreIcon = "trophy", bool isOwn = false, float width = 820)
        : base(isOwn ? Theme.ActiveCard : Theme.Card, width, 120)
    {
        Node mark = place is >= 1 and <= Medals
            ? new Picture($"ranks/medal{place}", 84)
            : new Label(Theme.Heading, 84, 84) { Text = place < 1 ? "-" : Numbers.Plain(place) };
        Add(mark.Dock(Side.Left, 14));
        NameText = new Label(Theme.Body.Left, width - TextX - ScoreRoom, 44) { Text = name };
        Detail = new Label(Theme.Note.OfSize(24).Left, NameText.Width, 34).Hidden();
        Add(new Column(0, NameText, Detail).Dock(Side.Left, TextX));
        Score = Add(new CurrencyLabel(scoreIcon) { Amount = score }.Dock(Side.Right, 22));
    }

    public Label NameText { get; }
    public Label Detail { get; }
    public CurrencyLabel Score { get; }

    public LeaderboardRow WithAvatar(string? avatar, int? rank = null, string? vipType = null)
    {
        var view = Add(new AvatarView(86).Dock(Side.Left, PictureX));
        view.Set(avatar, rank);
        view.SetFrame(vipType, name: NameText);
        return this;
    }

    public LeaderboardRow WithGuildIcon(string? code) => this.Holding(new GuildIcon(96, code).Dock(Side.Left, PictureX - 5));

    /// <summary>A second line under the name, such as the player's guild.</summary>
    public LeaderboardRow WithDetail(string text)
    {
        Detail.Text = text;
        Detail.Visible = text != "";
        return this;
    }
}
