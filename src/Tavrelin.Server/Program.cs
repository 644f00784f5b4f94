/*
 * Builds the command line and starts the server from it. Limits given as options become entries of
 * a settings dictionary, passed to GameServer.Run beside the URL and the data folder. That happens
 * only once the last line parses the arguments and invokes the action.
 */
using System.CommandLine;
using System.Globalization;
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
var newAccounts = new Option<int?>("--new-accounts-per-minute")
{
    Description =
        $"Accounts that devices may make from one address in a minute. [default: {new BackendLimits().NewAccountsPerMinute}]",
    HelpName = "N",
};
var perAddress = new Option<int?>("--connections-per-address")
{
    Description = $"Players connected at once from one address. [default: {new ServerLimits().ConnectionsPerAddress}]",
    HelpName = "N",
};

var command = new RootCommand("Hosts Tavrelin for several players, who join with ./play --server URL. Other limits are settings: "
    + "see docs/hosting.md.") { urls, dataDir, newAccounts, perAddress };
command.SetAction(given =>
{
    Dictionary<string, string?> settings = [];
    // An option left out comes as null and adds no entry, so only limits given on the command line
    // are set here; 50 becomes "50" whatever the host's culture.
    void Set(string name, int? value)
    {
        if (value is { } number)
            settings[$"{GameServer.LimitsSection}:{name}"] = number.ToString(CultureInfo.InvariantCulture);
    }

    Set(nameof(BackendLimits.NewAccountsPerMinute), given.GetValue(newAccounts));
    Set(nameof(ServerLimits.ConnectionsPerAddress), given.GetValue(perAddress));
    // The URL has no default factory and is null when left out; the data folder has one, so
    // requiring it does not fail then.
    return GameServer.Run(given.GetValue(urls), given.GetRequiredValue(dataDir), settings);
});
return command.Parse(args).Invoke();
