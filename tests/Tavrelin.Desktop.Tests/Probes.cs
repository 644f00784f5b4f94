namespace Tavrelin.Desktop.Tests;

/// <summary>This assembly's entry point, by which the tests start their probes as processes.</summary>
static class Probes
{
    static void Main(string[] arguments)
    {
        if (arguments is [nameof(SpendingProbe), var folder])
            SpendingProbe.Run(folder);
        else
            WindowProbe.Run(arguments[0]);
    }
}
