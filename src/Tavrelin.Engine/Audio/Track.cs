namespace Tavrelin.Engine;

/// <summary>What all tracks of a score share: its length in steps, its pace and a chord for each bar.</summary>
sealed record ScoreGrid(int Length, int StepsPerBar, double StepSeconds, IReadOnlyList<string> Chords, bool Repeats);

/// <summary>One instrument's steps as they are written in a score.</summary>
sealed record Track(int Line, string Instrument, float Volume)
{
    public List<string> Steps { get; } = [];
    public float Pan { get; init; }
    public int Octave { get; init; } = 4;
    public int Shift { get; init; }
    public int FirstBar { get; init; } = 1;
    public int LastBar { get; init; } = 999;

    public IEnumerable<Note> Notes(ScoreGrid grid)
    {
        if (!Instruments.Has(Instrument))
            throw new FormatException($"there is no instrument '{Instrument}'");

        int first = (FirstBar - 1) * grid.StepsPerBar;
        int end = Math.Min(Math.Min(grid.Length, LastBar * grid.StepsPerBar), grid.Repeats ? int.MaxValue : first + Steps.Count);
        string Word(int step) => Steps[(step - first) % Steps.Count];

        for (int step = first; step < end; step++)
        {
            string word = Word(step);
            if (word is "." or "-")
                continue;

            int held = 1;
            while (step + held < end && Word(step + held) == "-")
                held++;

            // Leaning on the first step of a bar and easing off the odd ones keeps a pattern from sounding mechanical.
            float accent = !grid.Repeats || step % grid.StepsPerBar == 0 ? 1 : step % 2 == 0 ? 0.92f : 0.8f;
            string? chord = grid.Chords.ElementAtOrDefault(step / grid.StepsPerBar);
            foreach (string voice in word.Split('+'))
            {
                string[] slide = voice.Split('>');
                var tone = new Tone(Instrument, Key(slide[0], chord), Key(slide[^1], chord), held * grid.StepSeconds);
                yield return new Note(tone, step * grid.StepSeconds, Volume * accent * (voice == "o" ? 0.45f : 1), Pan);
            }
        }
    }

    int Key(string word, string? chord) => Shift + word switch
    {
        "x" or "o" => 60,
        [>= '0' and <= '9', ..] => Pitch.OfDegree(chord ?? throw new FormatException("a degree needs chords"), word, Octave),
        _ => Pitch.OfNote(word),
    };
}
