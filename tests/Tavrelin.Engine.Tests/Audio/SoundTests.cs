/*
 * Checks the shipped sounds, the score parser and the mixer without an audio device, by computing
 * on the samples themselves. The mixer tests write a tiny score into a temporary folder, play it
 * on channels and pull frames by hand through Pull, which is also what moves playback on.
 * AwaitSound must come before any measurement, because a clip need not sound at once after Play.
 * Samples are interleaved in stereo, so neighbours of one channel lie two apart.
 */
namespace Tavrelin.Engine.Tests;

public sealed class SoundTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tavrelin-sound-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void EveryShippedSoundIsAudibleUnclippedAndFreeOfClicksAtItsEnds()
    {
        var library = new SoundLibrary(ContentFolder.Find());
        Assert.All(Enumerable.Range(1, 5), n => Assert.True(library.Read($"Musics/BattleMusics/loop{n}").Seconds >= 30));
        Assert.All(library.Names.AsParallel().Select(name => (name, clip: library.Render(name))), sound =>
        {
            short[] samples = sound.clip.Samples.ToArray();
            // Peaks must stay below the 16-bit limit of 32,767. The cast to int matters because
            // Math.Abs throws on the lowest short.
            Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), 3000, 30_000);
            // The root mean square measures loudness over the whole clip, which a single high peak
            // could not vouch for.
            Assert.InRange(Math.Sqrt(samples.Average(sample => (double)sample * sample)), 300, 8000);
            // Whatever lies under "musics/" has to loop; other sounds may or may not.
            Assert.True(sound.clip.Loops || !sound.name.StartsWith("musics/", StringComparison.Ordinal));
            if (sound.clip.Loops)
            {
                // The step across the join is no steeper than those just before it.
                int steepest = Enumerable.Range(samples.Length - 400, 400).Max(i => Math.Abs(samples[i] - samples[i - 2]));
                // Index 0 and ^2 are the first and last sample of the same channel, so this is the
                // step heard when the loop starts over.
                Assert.InRange(Math.Abs(samples[0] - samples[^2]), 0, steepest * 1.5);
            }
            else
                Assert.All([samples[0], samples[^1]], end => Assert.InRange(end, -60, 60));
        });
    }

    [Fact]
    public void DegreesFollowTheChordsAndShortTracksRepeat()
    {
        // At 60 beats a minute, two chords of two beats last 4 seconds. The track has one bar
        // only, which is used again for the second chord: degrees 1 and 3 give C and E (36, 40) at
        // 0, then F sharp and A (42, 45) at 2. The dash holds each note for the second beat.
        var score = Score.Parse("tempo 60\nmeter 2 1\nloop\nchords C F#m\ntrack bass 1 octave 2\n  1+3 - |");

        Assert.Equal(4, score.Seconds);
        Assert.Equal([(36, 0.0), (40, 0), (42, 2), (45, 2)], score.Notes.Select(note => (note.Tone.Key, note.Start)));
        Assert.All(score.Notes, note => Assert.Equal(2, note.Tone.Held));
    }

    [Theory]
    [InlineData("track kazoo 1\n C4", "line 1: there is no instrument")]
    [InlineData("track bell 1\n H4", "'H4' is not a note")]
    [InlineData("track bell 1\n C4 - - |", "line 2: bar 1 does not have 8 steps")]
    [InlineData("track bell 1\n 1 3 5", "a degree needs chords")]
    [InlineData("tempo 0", "line 1: '0' is not a number")]
    public void AFaultyScoreSaysWhere(string text, string message) =>
        Assert.Contains(message, Assert.Throws<FormatException>(() => Score.Parse(text)).Message);

    [Fact]
    public void NamesIgnoreCaseAndNeverReachTheFileSystem()
    {
        var mixer = HummingMixer();
        var missing = new List<string>();
        mixer.Missing += missing.Add;
        var channel = mixer.AddChannel(loop: false);

        channel.Play("HUM");
        Assert.Equal("HUM", channel.Clip);
        // Taken as a path, this would lead to the very file that "HUM" has just played, so finding
        // nothing proves that names are only looked up.
        channel.Play("../sound/hum");
        Assert.Null(channel.Clip);
        Assert.Equal(["../sound/hum"], missing);
    }

    [Fact]
    public void ReplacingAndStoppingAClipDoNotClick()
    {
        var mixer = HummingMixer();
        var channel = mixer.AddChannel(loop: false, volume: 0.5f);
        channel.Play("hum");
        AwaitSound(mixer);

        var heard = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            // Each Play cuts off the one before it after 3001 frames, in the middle of the wave,
            // where a hard cut would leave a jump.
            heard.AddRange(Pull(mixer, 3001));
            channel.Play("hum");
        }

        channel.Stop();
        heard.AddRange(Pull(mixer, 3001));
        // The largest step between neighbours of a channel stays small if clips are faded into
        // each other. The lower bound fails the test if nothing was heard at all.
        Assert.InRange(heard.Zip(heard.Skip(2), (a, b) => Math.Abs(a - b)).Max(), 0.001, 0.03);
        Assert.Equal(0, heard[^1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyLoopingChannelsGoOnAndManyTogetherDoNotClip(bool loop)
    {
        var mixer = HummingMixer();
        for (int i = 0; i < 6; i++)
            mixer.AddChannel(loop).Play("hum");

        AwaitSound(mixer);
        // Six loud copies add up to nearly full scale, yet the peak must stay below 1. These two
        // seconds also outlast the clip, so whatever sounds in the next one comes from looping.
        Assert.InRange(Pull(mixer, 2 * Mixer.SampleRate).Max(Math.Abs), 0.9, 0.999);
        Assert.Equal(loop, Pull(mixer, Mixer.SampleRate).Any(sample => sample != 0));
    }

    Mixer HummingMixer()
    {
        string file = Path.Combine(folder.CreateSubdirectory("sound").FullName, "hum.score");
        File.WriteAllText(file, "level 0.8\nreverb 0\ntrack flute 1\n  A2 - - -");
        return new Mixer(folder.FullName);
    }

    /// <summary>
    /// Pulls 64 frames at a time until one is not silent, for at most 30 seconds. The frames pulled
    /// are used up, so the clip has already begun when this returns.
    /// </summary>
    static void AwaitSound(Mixer mixer) =>
        Assert.True(SpinWait.SpinUntil(() => Pull(mixer, 64).Any(sample => sample != 0), TimeSpan.FromSeconds(30)));

    /// <summary>
    /// Two floats make a frame, one for each channel.
    /// </summary>
    static float[] Pull(Mixer mixer, int frames)
    {
        var samples = new float[frames * 2];
        mixer.Mix(samples);
        return samples;
    }
}
