/*
 * Lays out the team's slots above one bar position that two bars share. ShowHp animates the hit
 * points, and ShowMoveTime lays the timer over them during a drag, swapping the heart for the
 * clock. Both recolour their bar through Paint.
 */
namespace Tavrelin.Game.Battle;

/// <summary>The strip between field and board: five portraits, and the hit points that the move timer covers in a drag.</summary>
public sealed class TeamView : Node
{
    const float BarY = -124, BarX = 18, BarWidth = 826;

    readonly ProgressBar hp = new ProgressBar(BarWidth, 42).At(BarX, BarY);
    readonly ProgressBar timer = new ProgressBar(BarWidth, 42, Theme.GoldButton).At(BarX, BarY).Hidden();
    Routine? change;

    public TeamView()
    {
        // Slot 2 stands in the middle and the others 175 apart, so slot 0 is at -350 and slot 4 at
        // 350.
        Slots = [.. Enumerable.Range(0, GameManager.SlotCount).Select(slot => Add(new TeamSlot().At((slot - 2) * 175, 2)))];
        hp.Value = 1;
        hp.Label.Style = Theme.Body.OfSize(28);
        timer.Add(new Picture("icons/clock", 62).Dock(Side.Left, -42));
        Add(hp, Heart.At(-406, BarY), timer, HealText.At(280, BarY + 6));
    }

    public IReadOnlyList<TeamSlot> Slots { get; }
    public Picture Heart { get; } = new("runes/heart", 62);
    public HealPreview HealText { get; } = new();

    public void ShowHp(int current, int total)
    {
        // A total of 0 is divided as 1, which keeps the share finite.
        var target = (float)current / Math.Max(1, total);
        hp.Label.Text = $"{current} / {total}";
        Paint(hp, target > 0.25f ? Theme.GreenButton : Theme.RedButton);
        // Starts from where the bar stands now, so a second hit during the animation goes on
        // without a jump.
        ChangeWidth(hp.Value, target, 0.3f);
    }

    /// <param name="left">The seconds left of a drag; null when none is under way.</param>
    public void ShowMoveTime(float? left, float total)
    {
        timer.Visible = left is not null;
        Heart.Visible = left is null;
        timer.Value = (left ?? 0) / total;
        // Exactly 2 seconds is already red. A null also compares as false, but the timer is hidden
        // then.
        Paint(timer, left > 2 ? Theme.GoldButton : Theme.RedButton);
    }

    public void SetTouchable(bool isTouchable)
    {
        foreach (var slot in Slots)
            slot.Portrait.IgnoresPointer = !isTouchable;
    }

    void ChangeWidth(float start, float target, float time)
    {
        change?.Stop();
        change = Tween(time, t => hp.Value = float.Lerp(start, target, t));
    }

    /// <summary>
    /// Replaces only the two fill colours and keeps the rest of the bar's style.
    /// </summary>
    static void Paint(ProgressBar bar, BoxStyle colors) =>
        bar.Bar.Style = bar.Bar.Style with { Top = colors.Top, Bottom = colors.Bottom };
}
