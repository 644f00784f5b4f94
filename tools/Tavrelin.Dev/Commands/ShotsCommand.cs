/*
 * Saves a picture of each chosen showcase and reports what went wrong in any of them. Run settles
 * the language and the folder first, then has up to four showcases shot at a time. Shoot starts a
 * game of its own for each, so one failure becomes a line in the report while the others go on.
 */
using System.CommandLine;

namespace Tavrelin.Dev;

/// <summary>./dev shots: a picture of each showcase.</summary>
static class ShotsCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR");
        var names = new Argument<string[]>("NAME") { Description = "All of them when none is given." };
        var language = new Option<string>("--lang")
        {
            Description = "A language by its English name.",
            DefaultValueFactory = _ => Localization.English,
        };
        var command = new Command("shots", "Write DIR/NAME.png for scenes, screens and dialogs.") { folder, names, language };
        command.SetAction(result => Run(
            result.GetRequiredValue(folder),
            result.GetValue(names) is [_, ..] chosen ? [.. chosen.Select(Showcase.Named)] : Showcase.All,
            result.GetRequiredValue(language)));
        return command;
    }

    static int Run(string folder, IReadOnlyList<Showcase> showcases, string language)
    {
        // The name as the game keeps it, whatever its case: the direction of the script and the digits' marks go by it.
        language = Languages.AtLaunch.Select(entry => entry.Name)
                .FirstOrDefault(name => name.Equals(language, StringComparison.OrdinalIgnoreCase))
            ?? throw new PlaytestException($"There is no language \"{language}\".");
        Directory.CreateDirectory(folder);
        // AsOrdered keeps the faults in the order of the showcases, whichever finishes first. The
        // query is lazy: the pictures are taken when the report below spreads it into a list.
        var faults = showcases.AsParallel().AsOrdered().WithDegreeOfParallelism(4)
            .SelectMany(showcase => Shoot(showcase, folder, language).Select(fault => $"{showcase.Name}: {fault}"));
        return Faults.Report([.. faults], $"{showcases.Count} pictures in {folder}");
    }

    static List<string> Shoot(Showcase showcase, string folder, string language)
    {
        try
        {
            using var game = showcase.Start(language);
            // SavePicture writes the file before it throws on a fault, so a faulty showcase can
            // still leave its picture, but its labels then go unchecked.
            game.SavePicture(Path.Combine(folder, showcase.Name + ".png"));
            var overflowing = game.All<Label>().Where(label => label.Overflows);
            return [.. overflowing.Select(label => $"\"{label.Text}\" overflows {label}").Distinct()];
        }
        catch (Exception exception)
        {
            // A playtest failure explains itself by its message; anything else keeps its type and
            // stack trace.
            return [exception is PlaytestException ? exception.Message : exception.ToString()];
        }
    }
}
