namespace Tavrelin.Game.Battle;

/// <summary>The figure of a coming heal. It stays two seconds, dims and hides itself.</summary>
public class HealText() : Label(Theme.Body.OfSize(38).In(Theme.Good))
{
    /// <summary>The clock of the hold; 0 restarts a hold that is still running.</summary>
    public float t;

    protected override void OnShown() => Run(HoldAndFade());

    IEnumerable<Wait> HoldAndFade()
    {
        Opacity = 1;
        for (t = 0; t < 2; t += Stage.DeltaTime)
            yield return Wait.Frame;
        yield return this.FadeTo(0.5f, 1);
        Hide();
    }
}
