/*
 * Runs the content checks over the folder that ContentFolder finds and lets Faults.Report turn the
 * result into the exit code.
 */
using System.CommandLine;

namespace Tavrelin.Dev;

/// <summary>./dev lint</summary>
static class LintCommand
{
    public static Command Create()
    {
        var command = new Command("lint", "Check tables, pictures, sounds and languages.");
        command.SetAction(_ => Faults.Report(ContentLint.Run(ContentFolder.Find()), "The content is sound."));
        return command;
    }
}
