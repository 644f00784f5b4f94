/*
 * Plays music and effects on separate mixer channels, so that sounds of different kinds can
 * overlap. Effects and clicks pass through one private Play method that checks sfxEnable, while
 * music checks musicEnable. OnCreated registers the instance, loads both switches and subscribes
 * to button clicks, so other code can reach the manager only after that.
 */
namespace Tavrelin.Game.Shell;

/// <summary>Music and effects for every scene, behind the player's two switches. Clips are named as in docs/sound.md.</summary>
public sealed class SoundManager(Mixer mixer) : Component
{
    public readonly SoundChannel musicSource = mixer.AddChannel(loop: true, volume: 0.7f);
    public readonly SoundChannel efxSource = mixer.AddChannel(loop: false), efxSource2 = mixer.AddChannel(loop: false);
    public readonly SoundChannel efxSource3 = mixer.AddChannel(loop: false), efxSource4 = mixer.AddChannel(loop: false);
    public readonly SoundChannel efxSourceLoop = mixer.AddChannel(loop: true);
    public bool musicEnable = true;
    public bool sfxEnable = true;

    // Clicks have their own channel, so that they never cut off the sound of what the button does.
    readonly SoundChannel clicks = mixer.AddChannel(loop: false);

    public static SoundManager instance => Stage.Get<SoundManager>();

    public void PlayMusic(string clip)
    {
        // The switch is read only when a clip starts. Turning it off does not silence music that
        // is already playing; that takes MuteMusic.
        if (musicEnable)
            musicSource.Play(clip);
    }

    public void MuteMusic() => musicSource.Stop();

    public void PlayEffect(string clip, float pitch = 1) => Play(efxSource, clip, pitch);

    public void PlayEffect2(string clip, float pitch = 1) => Play(efxSource2, clip, pitch);

    public void PlayEffect3(string clip, float pitch = 1) => Play(efxSource3, clip, pitch);

    public void PlayEffect4(string clip, float pitch = 1) => Play(efxSource4, clip, pitch);

    /// <summary>
    /// Loops until MuteEffectLoop is called, as clearing sfxEnable only keeps new sounds from
    /// starting.
    /// </summary>
    public void PlayEffectLoop(string clip) => Play(efxSourceLoop, clip, 1);

    public void MuteEffectLoop() => efxSourceLoop.Stop();

    protected override void OnCreated()
    {
        Stage.Register(this);
        // A setting that was never stored counts as 1, so both switches start on.
        musicEnable = Stage.Settings.GetInt("music", 1) == 1;
        sfxEnable = Stage.Settings.GetInt("sfx", 1) == 1;
        var log = Stage.Log;
        mixer.Missing += clip => log.Error($"There is no sound \"{clip}\".");
        Stage.Input.ButtonClicked += button =>
        {
            // A button that does not react to the click stays silent.
            if (button.Reacts)
                Play(clicks, "Effects/click", 1);
        };
    }

    void Play(SoundChannel channel, string clip, float pitch)
    {
        if (sfxEnable)
            channel.Play(clip, pitch);
    }
}
