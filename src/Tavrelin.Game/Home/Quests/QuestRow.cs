/*
 * Builds one row of a quest list and keeps its look in step with its state. The constructor lays
 * out the picture, title, bar and button, State then restyles the card and button, and
 * ShowProgress fills the bar. Callers set State first and attach the button's click afterwards,
 * because each change of State removes it.
 */
namespace Tavrelin.Game.Home;

/// <summary>A task or a rung of a quest: its reward, title, progress and action.</summary>
public sealed class QuestRow : Box
{
    static readonly BoxStyle GrayButton = Theme.PlainButton with { Top = Color.Hex(0x8d89a0), Bottom = Color.Hex(0x5d5a70) };

    /// <param name="pictureSide">The longer side of the reward's picture, before the row enlarges it.</param>
    public QuestRow(string title, Sprite? picture, float pictureSide, string amount) : base(Theme.Card, 796, 140)
    {
        // The scale comes on top of the given side: 45 is drawn at 72, within the well of 116 by
        // 112.
        Picture = new Picture(pictureSide) { Sprite = picture, Y = 12 }.Scaled(1.6f);
        Picture.FitLongerSide(pictureSide);
        (Title.Text, Amount.Text) = (title, amount);
        Add(new Box(Theme.Well, 116, 112).Holding(Picture, Amount.Dock(Side.Bottom)).Dock(Side.Left, 14));
        Add(Title.Dock(Side.TopLeft, 148, 8), Bar.Dock(Side.BottomLeft, 146, 22), Button.Dock(Side.Right, 16));
    }

    public Picture Picture { get; }
    public Label Title { get; } = new(Theme.Body.OfSize(28).Left, 430, 66);
    public Label Amount { get; } = new(Theme.Body.OfSize(26), 112, 38);
    public ProgressBar Bar { get; } = new(424, 40);
    public TextButton Button { get; } = new("go", Theme.GreenButton, 190, 84);

    public GoalState State
    {
        get;
        set
        {
            field = value;
            Style = value == GoalState.Ready ? Theme.ActiveCard : Theme.Card;
            (Button.Plate.Style, Button.Label.Term) = value switch
            {
                GoalState.Ready => (Theme.GoldButton, "get_reward"),
                GoalState.InProgress => (Theme.GreenButton, "go"),
                _ => (GrayButton, "completed"),
            };
            Button.Name = Button.Label.Term;
            Button.Reacts = value != GoalState.Claimed;
            // Keeps an action meant for the former state, such as a claim, from staying on the
            // button.
            Button.Clicked = null;
        }
    }

    /// <summary>
    /// The cast keeps the fraction: 2 of 5 gives 0.4, where whole-number division would give 0. The
    /// target must be above 0.
    /// </summary>
    public void ShowProgress(int done, int target) => (Bar.Value, Bar.Label.Text) = ((float)done / target, $"{done} / {target}");
}
