namespace Tavrelin.Game.Look;

/// <summary>The frame that a subscription puts round an avatar, and the colour that it gives the name.</summary>
/// <param name="PivotX">Where the avatar's centre lies across the drawing: wings reach out to the left.</param>
public sealed record AvatarFrame(string Picture, float PivotX, Color NameColor)
{
    public static readonly AvatarFrame Plain = new("avatars/framenormal", 0.5f, Color.White);

    public static IReadOnlyList<string> VipTypes { get; } = ["vip", "super", "deluxe"];

    public static AvatarFrame For(string? vipType, int vipDaysLeft) => vipDaysLeft <= 0 ? Plain : vipType switch
    {
        "vip" => new("avatars/framevip", 0.5f, Color.White),
        "super" => new("avatars/framesuper", 0.62f, Color.Bytes(231, 231, 231)),
        "deluxe" => new("avatars/framedeluxe", 0.62f, Color.Bytes(255, 207, 0)),
        _ => Plain,
    };
}

/// <summary>A player's picture in its frame, with the rank at its foot. The grander frames reach beyond its box.</summary>
public sealed class AvatarView : Node
{
    /// <summary>The side of an avatar in the units of the frame drawings.</summary>
    const float DrawnSide = 256;

    readonly Box rankPlate;

    public AvatarView(float size = 110) : base(size, size)
    {
        Avatar = Add(new Picture(size * 0.92f) { ClipRadius = size * 0.06f });
        Frame = Add(new Picture(size));
        var text = Theme.Body.OfSize(Math.Max(22, size * 0.17f));
        RankText = new Label(text);
        rankPlate = new Box(Theme.Pill with { Trim = Theme.Gold, TrimWidth = 2 }, text.Size * 2.1f, text.Size * 1.6f);
        Add(rankPlate.Holding(RankText).Dock(Side.BottomRight, -10, -8).Hidden());
        SetFrame(null);
    }

    public Picture Avatar { get; }
    public Picture Frame { get; }
    public Label RankText { get; }

    /// <summary>A code that names no avatar, as one from another player may, shows the first.</summary>
    /// <param name="rank">Left out when null.</param>
    public void Set(string? avatar, int? rank = null)
    {
        Avatar.Sprite = GameArt.Avatar(avatar) ?? GameArt.Avatar("avatar1");
        RankText.Text = $"{rank}";
        rankPlate.Visible = rank is not null;
    }

    /// <param name="name">Takes the frame's colour.</param>
    public void SetFrame(string? vipType, int vipDaysLeft = 10, Label? name = null)
    {
        var frame = AvatarFrame.For(vipType, vipDaysLeft);
        Frame.Load(frame.Picture);
        Frame.Size = Frame.Sprite!.Size * Width / DrawnSide;
        Frame.Pivot = new(frame.PivotX, 0.5f);
        name?.Color = frame.NameColor;
    }
}

/// <summary>A guild's crest.</summary>
public sealed class GuildIcon : Picture
{
    public GuildIcon(float size = 110, string? code = null) : base(size) => Set(code);

    /// <summary>A code that names no crest shows the first.</summary>
    public void Set(string? code) => Sprite = GameArt.GuildIcon(code) ?? GameArt.GuildIcon("icon1");
}
