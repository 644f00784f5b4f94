/*
 * Parses a score line by line, then turns the tracks into timed notes. An unindented line is a
 * command that changes a setting or opens a track or phrase; an indented one adds steps to
 * whichever was opened last. Notes are made only after the whole text is read, because they depend
 * on the final tempo, meter and chords. The fields gather the state of a single score, so each
 * text needs a new reader.
 */
using System.Globalization;

namespace Tavrelin.Engine;

/// <summary>Reads the text form of a <see cref="Score"/>.</summary>
sealed class ScoreReader
{
    readonly List<Track> tracks = [];
    readonly List<string> chords = [];
    readonly Dictionary<string, List<string>> phrases = [];
    /// <summary>
    /// The step list of the track or phrase opened last; null until there is one.
    /// </summary>
    List<string>? openSteps;
    float tempo = 120;
    float reverb = 0.2f;
    float level = 0.4f;
    int stepsPerBeat = 2;
    int beatsPerBar = 4;
    bool loops;

    int StepsPerBar => stepsPerBeat * beatsPerBar;

    public Score Read(string text)
    {
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string[] words = lines[i].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            // Skips blank lines and comments, indented ones included. The first character read
            // below therefore exists.
            if (words.Length > 0 && !words[0].StartsWith('#'))
            {
                AtLine(i + 1, () => ReadLine(words, indented: char.IsWhiteSpace(lines[i][0]), i + 1));
            }
        }

        if (tracks.Count == 0 || tracks.Any(track => track.Steps.Count == 0))
        {
            throw new FormatException("a score needs a track, and every track needs steps");
        }

        // Each chord lasts one bar, so chords set the length if there are any; otherwise the
        // longest track does. With the defaults, 8 chords make 64 steps of 0.25 s, or 16 s.
        int length = chords.Count > 0 ? chords.Count * StepsPerBar : tracks.Max(track => track.Steps.Count);
        var grid = new ScoreGrid(length, StepsPerBar, 60.0 / tempo / stepsPerBeat, chords, loops);
        var notes = new List<Note>();
        // Faults found while making notes are reported at the line that opened the track.
        tracks.ForEach(track => AtLine(track.Line, () => notes.AddRange(track.Notes(grid))));
        return new Score(notes, length * grid.StepSeconds, loops, reverb, level);
    }

    void ReadLine(string[] words, bool indented, int line)
    {
        if (indented)
        {
            AddSteps(openSteps ?? throw new FormatException("steps belong under a track or a phrase"), words);
            return;
        }

        switch (words)
        {
            case ["tempo", var value]:
                tempo = Number(value, 20, 600);
                break;
            case ["meter", var beats, var steps]:
                beatsPerBar = (int)Number(beats, 1, 16);
                stepsPerBeat = (int)Number(steps, 1, 16);
                break;
            case ["reverb", var value]:
                reverb = Number(value, 0, 1);
                break;
            case ["level", var value]:
                level = Number(value, 0.01f, 0.9f);
                break;
            case ["loop"]:
                loops = true;
                break;
            case ["chords", .. var names]:
                // Bar signs are only for the eye here; further chord lines append to the list.
                chords.AddRange(names.Where(name => name != "|"));
                break;
            case ["phrase", var name]:
                // Repeating a name starts a new list; tracks that already used the phrase keep the
                // steps they copied.
                openSteps = phrases[name] = [];
                break;
            case ["track", var instrument, var volume, .. var options]:
                // Options are taken in pairs. A word left over forms a pair of one, which
                // WithOption rejects.
                tracks.Add(options.Chunk(2).Aggregate(new Track(line, instrument, Number(volume, 0, 2)), WithOption));
                openSteps = tracks[^1].Steps;
                break;
            default:
                throw new FormatException($"'{string.Join(' ', words)}' is not understood");
        }
    }

    static Track WithOption(Track track, string[] option) => option switch
    {
        ["pan", var value] => track with { Pan = Number(value, -1, 1) },
        ["octave", var value] => track with { Octave = (int)Number(value, 0, 7) },
        ["shift", var value] => track with { Shift = (int)Number(value, -24, 24) },
        ["from", var value] => track with { FirstBar = (int)Number(value, 1, 999) },
        ["to", var value] => track with { LastBar = (int)Number(value, 1, 999) },
        _ => throw new FormatException($"'{string.Join(' ', option)}' is not an option of a track"),
    };

    void AddSteps(List<string> steps, string[] words)
    {
        foreach (string word in words)
        {
            if (word.StartsWith('$'))
            {
                // The phrase's steps are copied as they stand now, so a phrase must be written
                // above its first use.
                steps.AddRange(phrases.GetValueOrDefault(word[1..]) ?? throw new FormatException($"there is no phrase {word}"));
            }
            else if (word != "|")
            {
                steps.Add(word);
            }
            else if (steps.Count % StepsPerBar != 0)
            {
                throw new FormatException($"bar {steps.Count / StepsPerBar + 1} does not have {StepsPerBar} steps");
            }
        }
    }

    /// <summary>
    /// NaN fails both comparisons and is rejected. Callers that cast to int drop the fraction, so
    /// 3.7 beats become 3.
    /// </summary>
    static float Number(string word, float least, float most) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out float value) && value >= least && value <= most
            ? value
            : throw new FormatException(FormattableString.Invariant($"'{word}' is not a number from {least} to {most}"));

    static void AtLine(int line, Action read)
    {
        try
        {
            read();
        }
        catch (FormatException fault)
        {
            throw new FormatException($"line {line}: {fault.Message}");
        }
    }
}
