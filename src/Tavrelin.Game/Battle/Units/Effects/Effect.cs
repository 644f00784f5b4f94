namespace Tavrelin.Game.Battle;

/// <summary>One emitter of an effect: what it gives off, when it begins, and where.</summary>
public readonly record struct Emission(ParticleStyle Style, float Delay = 0, Vector2 Offset = default)
{
    public float EndsAt => Delay + (Style.Rate > 0 ? Style.Duration : 0) + Style.Life.Max;

    public static implicit operator Emission(ParticleStyle style) => new(style);
}

/// <summary>A few emitters played together. It plays each time it is shown and hides itself at its end.</summary>
public class Effect : Node
{
    readonly Emission[] emissions;

    public Effect(params Emission[] emissions)
    {
        this.emissions = emissions;
        Emitters = [.. emissions.Select(emission => Add(new ParticleEmitter(emission.Style) { Position = emission.Offset }))];
    }

    public IReadOnlyList<ParticleEmitter> Emitters { get; }

    /// <summary>An effect that plays once is destroyed at its end, not hidden.</summary>
    public bool PlaysOnce { get; set; }

    /// <summary>Starts it from the beginning.</summary>
    public void Play()
    {
        Hide();
        Show();
    }

    protected override void OnShown()
    {
        foreach (var (emission, emitter) in emissions.Zip(Emitters))
        {
            emitter.Visible = emission.Delay == 0;
            if (!emitter.Visible)
                After(emission.Delay, emitter.Show);
        }
        var length = emissions.Max(emission => emission.EndsAt);
        if (float.IsFinite(length))
            After(length, PlaysOnce ? Destroy : Hide);
    }
}
