using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tavrelin.Desktop.Tests;

/// <summary>A program started by a test, with its output. It is killed on disposal if it is still running.</summary>
sealed class ChildProcess : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    readonly Process process;
    readonly ConcurrentQueue<string> lines = new();

    /// <param name="environment">Variables to set; a null value removes one.</param>
    public ChildProcess(string program, string[] arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        process.OutputDataReceived += Keep;
        process.ErrorDataReceived += Keep;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string[] Lines => [.. lines];

    /// <summary>Starts one of the solution's executables, which the build copies beside the tests.</summary>
    public static ChildProcess Of(string project, string[] arguments, params (string Name, string? Value)[] environment) =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, project + ".dll"), .. arguments], environment);

    /// <summary>Waits for something that this program should bring about.</summary>
    public void Await(string what, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (process.HasExited || clock.Elapsed > Patience)
                Assert.Fail($"Waited in vain for {what}. The output was:\n{string.Join('\n', lines)}");
            Thread.Sleep(20);
        }
    }

    public int AwaitExit()
    {
        Assert.True(process.WaitForExit(Patience), $"The program did not end. Its output was:\n{string.Join('\n', lines)}");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Asks the program to end, as a closing session or a service manager would.</summary>
    public int Terminate()
    {
        using var kill = Process.Start("sh", ["-c", $"kill {process.Id}"]);
        return AwaitExit();
    }

    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    void Keep(object sender, DataReceivedEventArgs line)
    {
        if (line.Data is not null)
            lines.Enqueue(line.Data);
    }
}

/// <summary>A test that needs X11 or signals.</summary>
sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}

/// <inheritdoc cref="LinuxTheoryAttribute"/>
sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}
