namespace Tavrelin.Game.Look;

/// <summary>Plays a sound once, when its node is first shown.</summary>
public sealed class AbilityData(string sound) : Component
{
    public string aSound = sound;

    protected override void OnStarted() => SoundManager.instance.PlayEffect(aSound);
}
