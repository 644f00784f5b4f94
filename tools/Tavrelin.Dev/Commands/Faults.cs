namespace Tavrelin.Dev;

/// <summary>How every command ends.</summary>
static class Faults
{
    /// <summary>Prints the faults, or what was done when there are none, and gives the exit code.</summary>
    public static int Report(IReadOnlyList<string> faults, string done)
    {
        foreach (var fault in faults)
            Console.Error.WriteLine(fault);
        Console.WriteLine(faults.Count == 0 ? done : $"{faults.Count} fault(s)");
        return faults.Count == 0 ? 0 : 1;
    }
}
