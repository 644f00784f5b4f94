/*
 * Reads the command line and hands the data folder and server address to Launcher.Play, whose
 * result becomes the exit code; without --server the address is null and the game runs its own
 * backend.
 */
using System.CommandLine;
using Tavrelin.Desktop;

var dataDir = new Option<string>("--data-dir")
{
    Description = "The folder for saves and settings.",
    HelpName = "DIR",
    DefaultValueFactory = _ => DataFolder.DefaultPath,
};
var server = new Option<string>("--server")
{
    Description = "Play on a shared server, started with ./serve, instead of alone.",
    HelpName = "URL",
};

var command = new RootCommand("Tavrelin: collect monsters and fight on a board of runes.") { dataDir, server };
command.SetAction(given => Launcher.Play(given.GetRequiredValue(dataDir), given.GetValue(server)));
return command.Parse(args).Invoke();
