/*
 * Opens a showcase in a real window, or prints the showcase names when there is nothing to open.
 * The game that the showcase starts lends its stage to the window, which runs it until it returns.
 */
using System.CommandLine;
using Tavrelin.Desktop;

namespace Tavrelin.Dev;

/// <summary>./dev open: the window at a showcase.</summary>
static class OpenCommand
{
    public static Command Create()
    {
        var name = new Argument<string?>("NAME") { Arity = ArgumentArity.ZeroOrOne };
        var list = new Option<bool>("--list") { Description = "Print the names." };
        var command = new Command("open", "Open a scene, screen or dialog on a throw-away account.") { name, list };
        command.SetAction(result =>
        {
            // The list wins over a name given with it, and also appears when both are left out.
            if (!result.GetValue(list) && result.GetValue(name) is { } chosen)
                Open(Showcase.Named(chosen));
            else
                Console.WriteLine(string.Join('\n', Showcase.All.Select(showcase => showcase.Name)));
        });
        return command;
    }

    static void Open(Showcase showcase)
    {
        using var window = new GameWindow($"Tavrelin: {showcase.Name}");
        using var game = showcase.Start();
        window.Run(game.Stage);
        // Faults still held when the window returns would otherwise be lost with the game.
        game.ThrowOnFault();
    }
}
