/*
 * Plays a game with random input until the given seconds of stage time are used up. Each round of
 * Play acts, pauses and then looks, so that balances are checked and coverage is recorded after
 * every action. Look also restarts the patience clock whenever the place changes. When that clock
 * runs out, at times by chance, and once more at the end, ProveWayOut checks that the game has not
 * trapped its player. Note stamps each action with the time played and puts it on the shared
 * trail.
 */
namespace Tavrelin.Dev;

/// <summary>Plays one game at random from its launch screen, and throws at the first fault.</summary>
sealed class Monkey : IDisposable
{
    /// <summary>So long in one place, it may be stuck: time to prove that it is not.</summary>
    const float Patience = 45;

    readonly Playtest game;
    readonly Random random;
    readonly Coverage coverage;
    readonly Trail trail;
    readonly bool withFaults;
    readonly Paws paws;
    readonly BadLine line;
    readonly Renderer renderer = new();
    double played;
    double nextProof;
    string place = "";
    bool isEager;

    public Monkey(Playtest game, Random random, Coverage coverage, Trail trail, bool withFaults)
    {
        (this.game, this.random, this.coverage, this.trail, this.withFaults) = (game, random, coverage, trail, withFaults);
        paws = new Paws(game, random, Note);
        line = new BadLine(game, random, Note);
    }

    public void Play(float seconds)
    {
        Launch();
        while (played < seconds)
        {
            Act();
            Pause();
            Look();
            // While patience lasts, 199 rounds in 200 skip the proof. Once played reaches
            // nextProof, the chance is no longer asked and the proof is certain.
            if (played < nextProof && random.Next(200) > 0)
                continue;
            ProveWayOut();
            if (random.Next(12) == 0)
                Launch();
            else if (place == nameof(UIManager.mainPage) && random.Next(4) > 0)
                GoOut();
        }
        ProveWayOut();
    }

    public void Dispose() => renderer.Dispose();

    void Launch()
    {
        Note("start the game");
        // The handler goes on the stage of the restarted game, and played is not reset, so the
        // time adds up over all launches of a sitting.
        game.Restart().Stage.Receiving += () => played += Stage.DeltaTime;
        line.Attach();
        line.IsOn = withFaults;
        game.Load(GameApp.FirstScene);
    }

    void Act()
    {
        // When PlayAlong finds nothing to do it gives false, and the turn falls through to the
        // gestures below.
        if (random.Next(10) < 7 && paws.PlayAlong())
            return;

        // The few buttons of a battle would else be pressed all the time, and no battle be fought to its end.
        if (game.Scene == GameManager.SceneName && game.All<Dialog>() is [] && random.Next(isEager ? 40 : 3) > 0)
            return;
        // The bounds add up to 400, so each weight is the gap to the bound before: 316 for a
        // control, 32 for a blind press, 22 for a drag, down to 2 for the clock and 3 for drawing.
        Action act = random.Next(400) switch
        {
            < 316 => () => paws.PressControl(),
            < 348 => paws.PressBlindly,
            < 370 => paws.Drag,
            < 388 => paws.GoBack,
            < 392 => paws.Type,
            < 395 => LookAway,
            < 397 => MoveClock,
            _ => Draw,
        };
        act();
    }

    void Pause() => game.Wait(random.Next(60) switch { < 15 => 0, < 59 => 0.3f * random.NextSingle(), _ => 3 });

    void Look()
    {
        Balances.CheckGame(game);
        coverage.Events.UnionWith(game.Wire.Sent.Select(message => message.Key));
        game.Wire.Sent.Clear();
        coverage.Note(game.All<Dialog>().LastOrDefault());
        if (place != Coverage.Place)
            (place, nextProof, isEager) = (Coverage.Place, played + Patience, random.Next(3) > 0);
    }

    void ProveWayOut()
    {
        Note("look for a way out");
        (line.IsOn, trail.IsSearching) = (false, true);
        // Injected faults are off during the search. If Prove throws, the trail stays in its
        // searching state, and so its report still shows what came before a long search.
        new WayOut(game, random, paws, Look).Prove();
        Balances.CheckBackend(game);
        Note("found a way out");
        (line.IsOn, trail.IsSearching, nextProof) = (withFaults, false, played + Patience);
    }

    void GoOut()
    {
        Note("take a short cut");
        random.GetItems(Outings.All, 1)[0](game.Menu);
        game.Tick(2);
    }

    void LookAway()
    {
        var isMinimised = random.Next(2) == 0;
        Note(isMinimised ? "minimise the window" : "lose the focus");
        game.Stage.SetFocus(false);
        if (isMinimised)
        {
            game.Stage.SetPaused(true);
            MoveClock();
            game.Stage.SetPaused(false);
        }
        else
        {
            game.Wait(random.Next(3));
        }
        game.Stage.SetFocus(true);
        game.Tick();
    }

    void MoveClock()
    {
        // One time in three this is 1 to 8 whole days, which keeps the hour of the day; otherwise
        // it is 1 to 12 hours.
        var hours = random.Next(3) == 0 ? 24 * random.Next(1, 9) : random.Next(1, 13);
        Note($"{hours} hours pass");
        game.Advance(TimeSpan.FromHours(hours));
    }

    void Draw()
    {
        Note("draw a frame");
        renderer.Capture(game.Stage, 90, 160).Dispose();
        game.ThrowOnFault();
    }

    void Note(string action) => trail.Actions.Add(FormattableString.Invariant($"{played,7:0.00} s  {Coverage.Place}: {action}"));
}
