/*
 * Lays out a hall banner with a prize, a glow, a progress bar and a claim button; its owner feeds
 * the numbers through ShowProgress and handles the claim.
 */
namespace Tavrelin.Game.Economy;

/// <summary>A banner whose bar fills towards a prize.</summary>
public class GoalBanner : HallBanner
{
    public GoalBanner(string place, string titleTerm, string blurbTerm, string? prize = null)
        : base(place, titleTerm, blurbTerm, 340)
    {
        // Without a prize name the picture starts empty and upright.
        Prize = prize is null ? new Picture(320) : new Picture(prize, 230) { Rotation = -8 };
        Blurb.Width = 480;
        Add(Aura.At(260, 0), Prize.At(260, 0), Bar.Dock(Side.Left, 30, -18), Claim.Dock(Side.BottomLeft, 30, 28));
    }

    public Picture Prize { get; }

    /// <summary>Glows while the prize can be claimed.</summary>
    public Node Aura { get; } = new Shine(420).Hidden();

    public ProgressBar Bar { get; } = new(480, 44, Theme.GoldButton);

    public TextButton Claim { get; } = new("summon_claim", Theme.GreenButton, 220, 84);

    public void ShowProgress(int have, int goal)
    {
        // Only the label is capped: 120 of 100 sets the bar to 1.2 but reads "100 / 100".
        Bar.Value = (float)have / goal;
        Bar.Label.Text = $"{Math.Min(have, goal)} / {goal}";
    }
}
