using System.Globalization;

namespace Tavrelin.Game.Data;

/// <summary>The device's own date, in the form that the device settings keep.</summary>
public static class DeviceDate
{
    public static DateTimeOffset Now => Stage.Clock.GetLocalNow();

    public static string Today => Now.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);
}
