/*
 * Lays out the nodes that a staged advertisement fills in. Both arrangements exist from the start,
 * and their answer panels and the hand stay hidden until the controller shows the ones it needs.
 * AnswerPanel pairs texts with plates by position, so the order of the AddBubble and AddAnswer
 * calls decides which text lands where.
 */
namespace Tavrelin.Game.Shell;

/// <summary>The places of a staged advertisement: a title, monsters, answers and a pointing hand.</summary>
public sealed class AdsView : Node
{
    public const float ModelSize = 320;

    public AdsView() : base(Stage.Width, Stage.Height)
    {
        Add(new Picture("logo", 440, 197).Dock(Side.Top, 0, 30), titleText.At(0, 470));
        // The hand is added last, so that it lies over the monsters and answers.
        AddAll([.. chooseMonSlots, dialogMonSlot, chooseMonChoices, dialogChoices, hand]);
        chooseMonChoices.AddAnswer(Theme.RedButton, -200, -400);
        chooseMonChoices.AddAnswer(Theme.BlueButton, 200, -400);
        // The bubble must stay ahead of the answers, as the first text given to this panel is the
        // bubble's.
        dialogChoices.AddBubble(0, 220);
        dialogChoices.AddAnswer(Theme.GoldButton, -200, -620);
        dialogChoices.AddAnswer(Theme.PlainButton, 200, -620);
    }

    public Label titleText { get; } = new(Theme.Banner.OfSize(72), 840, 190);
    public IReadOnlyList<Node> chooseMonSlots { get; } = [new Node().At(-205, -270), new Node().At(205, -270)];
    public Node dialogMonSlot { get; } = new Node().At(0, -400);
    public AnswerPanel chooseMonChoices { get; } = new AnswerPanel().Hidden();
    public AnswerPanel dialogChoices { get; } = new AnswerPanel().Hidden();
    public Picture hand { get; } = new Picture("icons/hand", 160).Hidden();

    /// <summary>Plates whose texts are given all at once, in the order in which the plates were added.</summary>
    public sealed class AnswerPanel : Node
    {
        readonly List<Label> labels = [];

        /// <summary>
        /// The inner Add returns the new label, so the list keeps the label and not its box.
        /// </summary>
        public void AddAnswer(BoxStyle style, float x, float y) =>
            labels.Add(Add(new Box(style, 360, 130).At(x, y)).Add(new Label(Theme.Heading.OfSize(44), 320, 100).At(0, 3)));

        public void AddBubble(float x, float y) =>
            labels.Add(Add(new Box(Theme.Paper, 740, 200).At(x, y)).Add(new Label(Theme.Written.OfSize(44), 680, 170)));

        public void Show(IEnumerable<string> texts)
        {
            // Surplus texts are dropped, and a plate without a text keeps the one it had.
            foreach (var (label, text) in labels.Zip(texts))
                label.Text = text;
            Show();
        }
    }
}
