/*
 * Counts a heal figure up in a routine, restarting from the number on display whenever the target
 * changes.
 */
namespace Tavrelin.Game.Battle;

/// <summary>The figure that counts up while hearts are cleared.</summary>
public sealed class HealPreview : HealText
{
    int shown;
    Routine? counting;

    public HealPreview() => Hide();

    public void CountTo(int target)
    {
        Show();
        t = 0;
        counting?.Stop();
        counting = Run(Count(shown, target));
    }

    public void Clear() => (shown, Text, Scale, Visible) = (0, "0", Vector2.One, false);

    IEnumerable<Wait> Count(int start, int target)
    {
        this.ScaleTo(1.5f, 0.2f);
        // Stores each step in shown, so a count to 100 that is interrupted at 40 goes on from 40.
        yield return Wait.Tween(1, share => Text = $"+{shown = Rounding.RoundToInt(float.Lerp(start, target, share))}");
        this.ScaleTo(1, 0.2f);
    }
}
