namespace Tavrelin.Game.Look;

/// <summary>Hides its node some time after each showing.</summary>
public class ObjectDisabler : Component
{
    public float time = 3;

    protected override void OnShown() => After(time, Node.Hide);
}

/// <summary>Hides an effect once it has played, and keeps it for reuse.</summary>
public sealed class ParticleDestroy : ObjectDisabler
{
    public ParticleDestroy() => time = 1.5f;
}
