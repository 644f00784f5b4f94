namespace Tavrelin.Game.Modes;

/// <summary>The way from a result scene back to the menu.</summary>
public static class ResultScenes
{
    /// <summary>A second press during the fade does nothing, so that it leaves no second wish behind.</summary>
    /// <param name="wish">The flag of the run record that tells the menu which screen to open.</param>
    public static void Leave(ref bool wish, bool value = true)
    {
        if (Initiate.isLoading)
            return;
        wish = value;
        BattleResults.FadeTo("main");
    }
}
