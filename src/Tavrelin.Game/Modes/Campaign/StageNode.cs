/*
 * Builds a map button whose icon, caption and star count stay blank until Set fills them.
 */
namespace Tavrelin.Game.Modes;

/// <summary>A stage on the map, with the stars collected in it.</summary>
public sealed class StageNode : Button
{
    readonly Picture icon = new(128);
    readonly Label caption = new(Theme.Body.OfSize(28) with { OutlineWidth = 5 }, 70, 42);

    public StageNode(int number) : base(128, 140)
    {
        Number = number;
        var badge = new Box(Theme.Pill, 128, 40).Holding(new Picture("icons/star", 38).Dock(Side.Left, -2), StarLabel.At(15, 0));
        Add(icon, caption.At(-44, 40), badge.At(0, -62));
    }

    /// <summary>Within its difficulty, from 1.</summary>
    public int Number { get; }
    public Label StarLabel { get; } = new(Theme.Caption, 88, 36);

    /// <summary>
    /// The caption adds the offset, so stage 3 with offset 10 reads 13. The current-stage test uses
    /// the bare Number, so currentStage must count within the difficulty too.
    /// </summary>
    public void Set(int offset, int stars, int currentStage)
    {
        icon.Load(Number == currentStage ? "gamemap/currentstage" : "gamemap/clearedstage");
        caption.Text = Numbers.Plain(Number + offset);
        StarLabel.Text = $"{stars}/15";
    }
}
