/*
 * Draws a group of dungeons as a row of numbered beads. The constructor lays out the fixed parts
 * with no width; Set adds the beads and sizes the strip, so it has to be called before there is a
 * strip to see, and again when progress changes.
 */
namespace Tavrelin.Game.Home;

/// <summary>The dungeons of the current group as beads on a string, with the group's reward over the last.</summary>
public sealed class StageStrip : Button
{
    const float Pitch = 70, MarkerSize = 58;

    // The bubble's places count from this far below the strip.
    const float BubbleBase = -426;

    static readonly Color NextColor = Color.Bytes(255, 162, 0), OtherColor = Color.Bytes(34, 168, 236);

    readonly Box thread = new(new(Theme.Lilac), 0, 6);

    public StageStrip() : base(0, 80)
    {
        Add(new Box(Theme.Pill with { Trim = Theme.Gold, TrimWidth = 3, Shadow = 6 }).Stretched(), thread, stagesGroup);
        Add(new Node().At(0, BubbleBase).Holding(completionRewardBubble.Holding(new Picture("icons/gift", 44))));
    }

    public Row stagesGroup { get; } = new(Pitch - MarkerSize);
    public Box completionRewardBubble { get; } = new(Theme.Paper with { Radius = 99, Shadow = 3 }, 62, 62);

    /// <summary>
    /// Bead centres lie 70 apart, so ten beads need a thread of 9 * 70 = 630 and a strip of 724,
    /// which leaves a margin at both ends.
    /// </summary>
    public void Set(DungeonRun group, int next)
    {
        stagesGroup.DestroyChildren();
        foreach (var number in Enumerable.Range(group.First, group.Count))
            stagesGroup.Add(Marker(number, next));
        (Width, thread.Width) = (group.Count * Pitch + 24, (group.Count - 1) * Pitch);
        // Counted from BubbleBase, 480 is 54 above the strip; 320 is close to the tenth bead's
        // centre at 315.
        completionRewardBubble.Position = new(group.Count == 10 ? 320 : 150, 480);
    }

    static Box Marker(int number, int next)
    {
        var color = number == next ? NextColor : OtherColor;
        var style = Theme.Plate(color, color, MarkerSize) with { OutlineWidth = 3, Gloss = 0.35f };
        var marker = new Box(style, MarkerSize, MarkerSize).Holding(new Label(Theme.Caption) { Text = Numbers.Plain(number) });
        if (number < next)
            marker.Add(new Picture("icons/check", 28).At(20, -20));
        return number == next ? marker.Scaled(1.22f) : marker;
    }
}
