/*
 * Opens the default playback device through SDL and lets its callback pull samples from the mixer.
 * TryOpen gives SDL a GCHandle to the mixer as a plain pointer, and Feed turns it back into the
 * mixer whenever the stream needs more data. The handle must therefore live as long as the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tavrelin.Desktop;

/// <summary>The default speakers, fed from a mixer on the device's own thread.</summary>
sealed unsafe class AudioDevice : IDisposable
{
    readonly SDL_AudioStream* stream;
    /// <summary>
    /// Not readonly: Dispose changes this struct, and on a readonly field it would change only a
    /// copy.
    /// </summary>
    GCHandle<Mixer> mixer;

    AudioDevice(SDL_AudioStream* stream, GCHandle<Mixer> mixer)
    {
        this.stream = stream;
        this.mixer = mixer;
    }

    /// <summary>Null when the machine has no sound; the game then plays silently.</summary>
    public static AudioDevice? TryOpen(Mixer mixer)
    {
        QuietenAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var handle = new GCHandle<Mixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(handle));
        if (stream is null)
        {
            // With no stream there is nothing to call Feed, and no AudioDevice to free the handle
            // later.
            handle.Dispose();
            return null;
        }

        // SDL opens a device paused when it is opened this way.
        SDL_ResumeAudioStreamDevice(stream);
        return new AudioDevice(stream, handle);
    }

    public void SetPaused(bool paused) => _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        // The stream goes first: Feed reads the handle, which may be freed only when no more calls
        // can come.
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    // On a Linux machine without a sound card, the system's sound library would fill the terminal with complaints.
    static void QuietenAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int Samples = 512;
        var block = stackalloc float[Samples];
        // Whole blocks of 2,048 bytes are sent, so a request for 3,000 gets 4,096; the surplus
        // stays in the stream for later.
        for (; bytesWanted > 0; bytesWanted -= Samples * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(block, Samples));
            SDL_PutAudioStreamData(stream, (nint)block, Samples * sizeof(float));
        }
    }
}
