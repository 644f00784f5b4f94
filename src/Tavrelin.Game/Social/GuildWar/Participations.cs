/*
 * Shows the fights left as two pictures and a figure, all set from one count by Show.
 */
namespace Tavrelin.Game.Social;

/// <summary>The player's two fights of a war; a spent one is dark.</summary>
public sealed class Participations : Row
{
    static readonly Color spent = new(0.2f, 0.2f, 0.2f);

    public readonly Picture meat1 = new("icons/participations", 64), meat2 = new("icons/participations", 64);
    public readonly Label meatText = new(Theme.Heading);

    public Participations() : base(14) => Add(new Label("guild_war_fights_left", Theme.Body), meat1, meat2, meatText);

    public void Show(int left)
    {
        // With 1 left the first picture is white and the second dark; with 0 both are dark.
        meat1.Tint = left is 1 or 2 ? Color.White : spent;
        meat2.Tint = left == 2 ? Color.White : spent;
        meatText.Text = $"{left} / 2";
    }
}
