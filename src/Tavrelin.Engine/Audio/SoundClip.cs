/*
 * Holds a rendered clip and writes it as a WAV file: a 44-byte header, then the samples.
 */
using System.Text;

namespace Tavrelin.Engine;

/// <summary>Finished sound: 16-bit samples at <see cref="Mixer.SampleRate"/>, left and right in turn.</summary>
public sealed class SoundClip(short[] samples, bool loops)
{
    public ReadOnlySpan<short> Samples => samples;
    public bool Loops => loops;
    /// <summary>
    /// A frame is one left and one right sample.
    /// </summary>
    public int Frames => samples.Length / 2;
    public double Seconds => (double)Frames / Mixer.SampleRate;

    public void WriteWav(Stream stream)
    {
        const short Channels = 2, BytesPerFrame = 4, Bits = 16, Uncompressed = 1;
        // The stream stays open, as it belongs to the caller.
        using var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 36 of header, then 4 per frame.
        writer.Write(36 + Frames * BytesPerFrame);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Uncompressed);
        writer.Write(Channels);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * BytesPerFrame);
        writer.Write(BytesPerFrame);
        writer.Write(Bits);
        writer.Write("data"u8);
        writer.Write(Frames * BytesPerFrame);
        Array.ForEach(samples, writer.Write);
    }
}
