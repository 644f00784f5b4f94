/*
 * Shares the steps of a forge animation as routines that tween one view. A subclass moves the
 * material pictures, placing them with OnRing, then waits on Flash, which raises the white panel,
 * swaps what lies behind it and lowers it again. Hiding the screen clears the monster, the panel
 * and the celebration, whatever point the animation had reached.
 */
namespace Tavrelin.Game.Collection;

/// <summary>What evolution and fusion play alike: materials spiral into the selected monster, which changes in a flash.</summary>
public abstract class ForgeSequence(EvolveSequenceView view) : Controller<EvolveSequenceView>(view)
{
    /// <summary>
    /// Five slots at 72 degrees fill the 360 of the ring, so this step depends on
    /// EvolveSequenceView.SlotCount.
    /// </summary>
    protected const float Radius = 300, DegreesBetweenSlots = 72, DegreesPerSecond = 100, FlashSeconds = 0.5f;

    const float RingY = -250;

    public static IEnumerable<Wait> ScaleDown(Node node, float target, float duration)
    {
        var start = node.Scale.X;
        yield return Wait.Tween(duration, t => node.Scale = new(float.Lerp(start, target, t)));
    }

    public static IEnumerable<Wait> FadeOut(Node node, float duration)
    {
        yield return Wait.Tween(duration, t => node.Tint = Color.White.WithAlpha(1 - t));
    }

    public IEnumerable<Wait> FadeInWhitePanel(float duration)
    {
        View.whitePanel.Show();
        yield return Wait.Tween(duration, t => View.whitePanel.Opacity = t);
    }

    public IEnumerable<Wait> FadeOutWhitePanel(float duration)
    {
        yield return Wait.Tween(duration, t => View.whitePanel.Opacity = 1 - t);
        View.whitePanel.Hide();
    }

    /// <summary>
    /// The ring's centre is (0, -250): radius 300 at 0 degrees gives (300, -250), and a radius
    /// shrunk to 0 ends on the centre at any angle.
    /// </summary>
    protected static Vector2 OnRing(float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new(radius * cos, radius * sin + RingY);
    }

    /// <param name="whileWhite">Changes what the flash hides.</param>
    protected IEnumerable<Wait> Flash(Action? whileWhite = null)
    {
        Run(FadeInWhitePanel(FlashSeconds));
        // The wait lasts as long as the fade started beside it, so the swap below comes when the
        // panel covers the view.
        yield return Wait.Seconds(FlashSeconds);

        View.successText.Visible = View.Rays.Visible = true;
        Menu.HideGameObject(View.materials);
        whileWhite?.Invoke();
        Run(FadeOutWhitePanel(FlashSeconds));
        yield return Wait.Seconds(FlashSeconds);
    }

    protected void ShowForm(string shortCode) => View.Form.Set(shortCode, MonsterList.instance.GetMonsterStars(shortCode));

    protected void EndCelebration()
    {
        View.successText.Visible = View.Rays.Visible = false;
        Stage.Find<UIManager>()?.confetti?.Destroy();
    }

    protected override void OnHidden()
    {
        View.Form.Stand.Set(null);
        View.whitePanel.Hide();
        EndCelebration();
    }
}
