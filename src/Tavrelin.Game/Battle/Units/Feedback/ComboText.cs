namespace Tavrelin.Game.Battle;

/// <summary>A combo label. It stays for a second, fades over another and hides itself.</summary>
public sealed class ComboText : Label
{
    /// <summary>The clock of the hold and then of the fade; 0 restarts whichever is running.</summary>
    public float t;

    string lastText = "";

    public ComboText(TextStyle style) : base(style) => HasMarkup = true;

    protected override void OnShown() => Run(HoldAndFade());

    // Each new combo makes the label jump, away from the corner that it is docked to.
    protected override void Update(float seconds)
    {
        Scale = new(Text == lastText ? Math.Max(1, Scale.X - 2 * seconds) : 1.25f);
        lastText = Text;
    }

    IEnumerable<Wait> HoldAndFade()
    {
        Opacity = 1;
        for (t = 0; t < 1; t += Stage.DeltaTime)
            yield return Wait.Frame;
        for (t = 0; t < 1; t += Stage.DeltaTime)
        {
            Opacity = 1 - t;
            yield return Wait.Frame;
        }
        Hide();
    }
}
