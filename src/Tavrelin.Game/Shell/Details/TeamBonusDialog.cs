/*
 * Explains the team bonus with one card per entry of a fixed table, built once in the constructor;
 * the bonus itself is not applied here.
 */
namespace Tavrelin.Game.Shell;

/// <summary>Explains what a team earns for monsters of one element.</summary>
public sealed class TeamBonusDialog : Dialog
{
    /// <summary>
    /// The element only chooses a card's badge picture: the first card shows three plant badges and
    /// "+10%".
    /// </summary>
    static readonly (int Monsters, int Percent, string Element)[] steps =
        [(3, 10, Elements.Plant), (4, 25, Elements.Water), (5, 50, Elements.Fire)];

    public TeamBonusDialog() : base("team_bonus")
    {
        Body.Gap = 14;
        Body.Add(new Label("team_bonus_explanation", Theme.Note, InnerWidth));
        foreach (var (monsters, percent, element) in steps)
        {
            var text = new Label(Theme.Body.OfSize(26).Left, 500, 66).Dock(Side.BottomLeft, 24, 8);
            // Each pass of the loop has its own count, so every bound text keeps the number of its
            // card.
            text.Bind(() => Numbers.Counted("x_of_the_same_elemental_monsters_bonus", ("3", monsters)));
            var badges = new Row(6, [.. Enumerable.Range(0, monsters).Select(_ => new Picture("elements/" + element, 60))]);
            var bonus = new Label(Theme.Title, 160, 80) { Text = $"+{percent}%" }.Dock(Side.Right, 16);
            Body.Add(new Box(Theme.Card, InnerWidth, 150).Holding(badges.Dock(Side.TopLeft, 22, 16), text, bonus));
        }
    }
}
