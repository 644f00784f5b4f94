/*
 * Hands the arguments to one of the listed commands and returns its exit code.
 */
using System.CommandLine;
using Tavrelin.Desktop;
using Tavrelin.Dev;

var workbench = new RootCommand("Tavrelin's workbench. Every command exits non-zero on any fault it meets.")
{
    OpenCommand.Create(),
    ShotsCommand.Create(),
    SheetCommand.Create(),
    LintCommand.Create(),
    JourneyCommand.Create(),
    MonkeyCommand.Create(),
    BenchCommand.Create(),
    GameBench.CreatePartCommand(),
};

try
{
    // The library's own handler is off, so that exceptions get through to the catch below, which
    // reports two kinds by message alone and lets others pass.
    return workbench.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception exception) when (exception is PlaytestException or StartupException)
{
    return Faults.Report([exception.Message], "");
}
