namespace Tavrelin.Dev;

/// <summary>One repeatable run of the monkey: a sitting with a new account, then one with each of two advanced ones.</summary>
public sealed record MonkeyRun(int Seed, float Minutes, bool WithFaults)
{
    /// <summary>Plays the run and gives its actions. A fault ends it with the last of them, and how to repeat it.</summary>
    public List<string> Play(Coverage coverage)
    {
        var random = new Random(Seed);
        var trail = new Trail();
        (Action<Playtest, Random> Prepare, float Share)[] sittings =
            [(MonkeyAccounts.New, 0.24f), (MonkeyAccounts.Modest, 0.3f), (MonkeyAccounts.Wealthy, 0.46f)];
        try
        {
            foreach (var (prepare, share) in sittings)
            {
                using var game = new Playtest(random.Next()) { FrameSeconds = 1 / 20f };
                trail.Actions.Add($"the account: {prepare.Method.Name}");
                prepare(game, random);
                using var monkey = new Monkey(game, random, coverage, trail, WithFaults);
                monkey.Play(Minutes * 60 * share);
            }
            return trail.Actions;
        }
        catch (Exception fault)
        {
            var reason = fault is PlaytestException ? fault.Message : fault.ToString();
            throw new PlaytestException($"{this}: FAILED\n{reason}\nThe last actions:\n  {trail}");
        }
    }

    public override string ToString() =>
        FormattableString.Invariant($"./dev monkey --seed {Seed} --minutes {Minutes}{(WithFaults ? " --faults" : "")}");
}
