namespace Tavrelin.Game.Look;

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
