namespace Tavrelin.Game.Battle;

/// <summary>Plays a monster model's idle loop and, on request, its attack. It is attached to the <see cref="Model"/>.</summary>
public sealed class TestAnimation : Component
{
    /// <summary>The number that ends the names of the model's clips: 3 for "Idle_3".</summary>
    public string no = "";

    Model boneAni => (Model)Node;

    /// <summary>The animation of the model on or below a node; it is attached on first use.</summary>
    public static TestAnimation? Of(Node node) => node.Descendants<Model>().FirstOrDefault() is { } model
        ? model.Get<TestAnimation>() ?? model.Attach(new TestAnimation())
        : null;

    /// <summary>The model goes back to its idle loop by itself. One without an attack clip does nothing.</summary>
    public void Attack() => Play("Atk_");

    public void PauseAnimation() => boneAni.Stop();

    public void PlayIdle() => Play("Idle_");

    protected override void OnShown()
    {
        // An idle loop that is running is left alone, so that models side by side stay out of step.
        if (!boneAni.IsPlaying || boneAni.CurrentClip != ClipName("Idle_"))
            PlayIdle();
    }

    void Play(string prefix) => boneAni.Play(ClipName(prefix));

    string ClipName(string prefix)
    {
        if (no.Length == 0)
            no = boneAni.Clips[0].Name.Split('_').ElementAtOrDefault(1) ?? "";
        return prefix + no;
    }
}
