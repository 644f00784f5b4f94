namespace Tavrelin.Dev;

/// <summary>A connection with spells of trouble: events are refused, replies come late but in order, or it drops.</summary>
sealed class BadLine(Playtest game, Random random, Action<string> note)
{
    readonly Dictionary<string, int> mishaps = [];
    double spellEnds;
    bool dropsAtEnd;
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
        game.Wire.Refuses = key => IsOn && Meddle(key);
        game.Stage.Receiving += () =>
        {
            if (IsOn)
                Update();
        };
    }

    void Update()
    {
        if (Stage.Time >= spellEnds)
        {
            if (dropsAtEnd || random.Next(3000) == 0)
                Drop();
            else
                Mend();
        }

        // What is asked during a fade is best answered when its scene has gone.
        if (Initiate.IsLeaving && !wasFading && random.Next(2) == 0)
            HoldUp(5);
        wasFading = Initiate.IsLeaving;
    }

    // A rare event meets trouble soon, and a frequent one seldom enough for the game to get anywhere.
    bool Meddle(string key)
    {
        var earlier = mishaps.GetValueOrDefault(key);
        if (random.Next(3 + 4 * earlier) > 0)
            return false;
        mishaps[key] = earlier + 1;
        if (random.Next(2) == 0)
        {
            note($"\"{key}\" fails");
            return true;
        }
        HoldUp(6 * random.NextSingle());
        dropsAtEnd = random.Next(5) == 0;
        return false;
    }

    void HoldUp(float seconds)
    {
        note($"replies are held up for {seconds:0.0} s");
        (game.Wire.IsStalled, spellEnds) = (true, Stage.Time + seconds);
    }

    void Drop()
    {
        var seconds = 10 * random.NextSingle() * random.NextSingle();
        note($"the connection drops for {seconds:0.0} s");
        game.Wire.Drop();
        (dropsAtEnd, spellEnds) = (false, Stage.Time + seconds);
    }

    void Mend()
    {
        (game.Wire.IsStalled, dropsAtEnd, spellEnds) = (false, false, 0);
        if (game.Wire.Connection == 0)
            game.Wire.Transport.Reconnect();
    }
}
