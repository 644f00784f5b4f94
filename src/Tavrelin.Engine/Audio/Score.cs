namespace Tavrelin.Engine;

/// <summary>A piece of music or an effect, as the notes to play. <c>docs/sound.md</c> describes the text form.</summary>
/// <param name="Notes">The notes of all tracks.</param>
/// <param name="Seconds">The written length, without the ring of the last notes.</param>
/// <param name="Loops">Whether the end leads back into the beginning.</param>
/// <param name="Reverb">How much of the room is heard, from 0 to 1.</param>
/// <param name="Level">The height of the loudest sample, from 0 to 1.</param>
public sealed record Score(IReadOnlyList<Note> Notes, double Seconds, bool Loops, float Reverb, float Level)
{
    /// <exception cref="FormatException">The text is no score; the message names the line.</exception>
    public static Score Parse(string text) => new ScoreReader().Read(text);
}

/// <summary>A tone placed in time (seconds) and between the speakers (-1 is left, 1 is right).</summary>
public readonly record struct Note(Tone Tone, double Start, float Volume, float Pan);

/// <summary>What an instrument sounds: a key (60 is middle C) that may slide to another, held for some seconds.</summary>
public readonly record struct Tone(string Instrument, int Key, int EndKey, double Held);
