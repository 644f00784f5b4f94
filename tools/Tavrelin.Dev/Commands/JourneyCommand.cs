using System.CommandLine;

namespace Tavrelin.Dev;

/// <summary>./dev journey: a new account, played from the launch screen to a dungeon of the campaign.</summary>
static class JourneyCommand
{
    /// <summary>By this dungeon the tutorial has had its say.</summary>
    const int DefaultGoal = 25;

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var starter = new Option<string>("--starter") { DefaultValueFactory = _ => StoryScene.startMonstersToChoose[0] }
            .AcceptOnlyFromAmong([.. StoryScene.startMonstersToChoose]);
        var goal = new Option<int>("--to") { Description = "The dungeon to win.", DefaultValueFactory = _ => DefaultGoal };
        var pictures = new Option<string?>("--pictures") { Description = "A folder for a picture of each new sight." };
        var skill = new Option<int?>("--skill") { Description = "The most swaps of every move; 1 only swipes." };
        var command = new Command("journey", "Play a new account by pointer and keyboard alone.")
        {
            seed, starter, goal, skill, pictures,
        };
        command.SetAction(result => Run(
            result.GetValue(seed), result.GetRequiredValue(starter), result.GetValue(goal), result.GetValue(skill),
            result.GetValue(pictures)));
        return command;
    }

    static int Run(int seed, string starter, int goal, int? skill, string? pictures)
    {
        if (goal is < 1 or > CampaignMap.LastOrder)
            throw new PlaytestException($"There is no dungeon {goal}.");
        using var game = new Playtest(seed);
        var journey = new Journey(game, starter);
        journey.Diary.Written += Console.WriteLine;
        if (skill is { } swaps)
            journey.Autopilot.Skills = [Math.Max(1, swaps)];
        if (pictures is not null)
            KeepAlbum(game, journey.Autopilot, pictures);
        journey.PlayTo(goal);
        return Faults.Report(
            goal < DefaultGoal ? [] : journey.MissedLessons.ConvertAll(lesson => $"The tutorial never taught \"{lesson}\"."),
            $"Dungeon {goal} won: {journey.Diary}");
    }

    static void KeepAlbum(Playtest game, Autopilot autopilot, string folder)
    {
        Directory.CreateDirectory(folder);
        HashSet<string> seen = [];
        autopilot.Facing += sight =>
        {
            // The pause lets a message finish typing.
            if (seen.Add(sight))
                game.Wait(2.5f).SavePicture(Path.Combine(folder, $"{seen.Count:000}-{sight}.png"), width: 450);
        };
    }
}
