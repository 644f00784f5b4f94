namespace Tavrelin.Game.Shell;

/// <summary>The ways in which the game writes a number of seconds.</summary>
public static class TimeText
{
    /// <summary>"1:05:09", and "00:45" below an hour.</summary>
    public static string Clock(int seconds) => seconds >= 3600 ? WithHours(seconds) : $"{seconds / 60:00}:{seconds % 60:00}";

    /// <summary>"1:05:09", and "0:00:45" below an hour.</summary>
    public static string WithHours(int seconds) => $"{seconds / 3600}:{seconds % 3600 / 60:00}:{seconds % 60:00}";

    /// <summary>"4:05".</summary>
    public static string Minutes(int seconds) => $"{seconds / 60}:{seconds % 60:00}";

    /// <summary>The seconds of a time-left record.</summary>
    public static int SecondsOf(ScriptData timeLeft) =>
        timeLeft.RequireInt("hours") * 3600 + timeLeft.RequireInt("minutes") * 60 + timeLeft.RequireInt("seconds");
}
