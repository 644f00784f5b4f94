namespace Tavrelin.Backend.Accounts;

/// <summary>The backend keeps the time at which stamina returns; the game adds the points and caps them.</summary>
sealed class StaminaClock : RefillClock, IDocument
{
    const int MostStamina = 100;

    public static string Kind => "stamina";

    public static TimeSpan Interval => TimeSpan.FromMinutes(3);

    [Handles("getStamina")]
    public static object GetStamina(EventContext context)
    {
        var (staminaAdded, timeLeft) = context.Player.Get<StaminaClock>().Take(context.Now, Interval, MostStamina);
        return new { data = new { staminaAdded, timeLeft } };
    }
}
