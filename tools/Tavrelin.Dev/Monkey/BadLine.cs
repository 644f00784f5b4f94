namespace Tavrelin.Dev;

/// <summary>A connection with spells of trouble: events are refused, replies come late but in order, or it drops.</summary>
sealed class BadLine(Playtest game, Random random, Action<string> note)
{
    double spellEnds;
    bool wasFading;

    /// <summary>While it is off, the line works.</summary>
    public bool IsOn
    {
        get;
        set
        {
            field = value;
            Mend();
        }
    }

    /// <summary>Call it for each new stage of the game.</summary>
    public void Attach()
    {
        spellEnds = 0;
        game.Stage.Receiving += () =>
        {
            if (IsOn && Stage.Time >= spellEnds)
                BeginSpell();

            // What is asked during a fade is best answered when its scene has gone.
            if (IsOn && Initiate.isLoading && !wasFading && random.Next(2) == 0)
                HoldUp(5);
            wasFading = Initiate.isLoading;
        };
    }

    void BeginSpell()
    {
        Mend();
        var (kind, seconds) = (random.Next(20), 0.2f + 6 * random.NextSingle());
        spellEnds = Stage.Time + seconds;
        if (kind < 5)
            HoldUp(seconds);
        if (kind is >= 4 and < 8)
            game.Wire.Refuses = Refuse;

        // Mostly with replies on their way, whose events the backend has applied.
        if (kind == 8 || (kind < 12 && !game.Client.IsIdle && random.Next(3) == 0))
        {
            note($"the connection drops for {seconds:0.0} s");
            game.Wire.Drop();
        }
    }

    void HoldUp(float seconds)
    {
        note($"replies are held up for {seconds:0.0} s");
        (game.Wire.IsStalled, spellEnds) = (true, Stage.Time + seconds);
    }

    bool Refuse(string key)
    {
        var isRefused = random.Next(3) == 0;
        if (isRefused)
            note($"\"{key}\" fails");
        return isRefused;
    }

    void Mend()
    {
        (game.Wire.IsStalled, game.Wire.Refuses) = (false, null);
        if (game.Wire.Connection == 0)
            game.Wire.Transport.Reconnect();
    }
}
