namespace Tavrelin.Game.Battle;

/// <summary>A band across the field for an announcement.</summary>
sealed class BannerBand : Box
{
    /// <summary>The height on the stage at which announcements cross the field.</summary>
    public const float Level = 440;

    public BannerBand(Color color, float height) : base(Of(color), Stage.Width + 40, height) { }

    public static BoxStyle Of(Color color) =>
        Theme.Plate(Color.Lerp(color, Theme.Ink, 0.25f), Color.Lerp(color, Theme.Ink, 0.7f), 0) with
        {
            Trim = Theme.Gold,
            TrimWidth = 5,
        };
}
