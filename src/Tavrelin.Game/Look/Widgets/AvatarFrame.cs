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
