namespace Tavrelin.Engine;

/// <summary>Calls game code so that an exception ends that call only, and is logged.</summary>
static class Guard
{
    public static void Run(Action? action) => Run(action, static call => call?.Invoke());

    public static void Run<T>(T argument, Action<T> action)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Stage.Log.Exception(exception);
        }
    }
}
