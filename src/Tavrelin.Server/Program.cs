using System.CommandLine;
using Tavrelin.Server;

var urls = new Option<string>("--urls")
{
    Description = $"Where to listen; https for players on other machines. [default: {GameServer.DefaultUrl}]",
    HelpName = "URL",
};
var dataDir = new Option<string>("--data-dir")
{
    Description = "The folder of the database.",
    HelpName = "DIR",
    DefaultValueFactory = _ => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tavrelin Server"),
};

var command = new RootCommand("Hosts Tavrelin for several players, who join with ./play --server URL.") { urls, dataDir };
command.SetAction(given => GameServer.Run(given.GetValue(urls), given.GetRequiredValue(dataDir)));
return command.Parse(args).Invoke();
