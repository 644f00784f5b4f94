namespace Tavrelin.Game.Tests;

/// <summary>Steps that the tests of the shop and the stores share.</summary>
static class StoreSteps
{
    /// <param name="purse">Keys of the player document to set.</param>
    public static Playtest Open(object purse, Action<UIManager> open) =>
        new Playtest().AsVeteran(player => player.Document.Values.Merge(ScriptData.From(purse))).OpenMenu(open);

    /// <summary>The second click comes before any reply to the first.</summary>
    public static Playtest DoubleClick(this Playtest game, Node button, string eventKey)
    {
        game.Wire.Hold(eventKey);
        game.Click(button).Click(button.WorldCenter);
        game.Wire.Release(eventKey);
        return game.Rest();
    }

    public static Playtest Dismiss(this Playtest game) => game.Wait(0.2f).Back().Rest();

    public static PlayerData AfterRestart(this Playtest game) => game.Settle().Restart().SignIn().PlayerData;
}
