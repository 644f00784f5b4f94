namespace Tavrelin.Game.Shell;

/// <summary>The outside pages that the game links to, by their names in the table of addresses.</summary>
public static class WebPage
{
    public const string PrivacyPolicy = "privacyPolicy", Messenger = "messenger", Store = "store";

    /// <summary>False when nothing was opened.</summary>
    public static bool Open(string page) => Stage.Find<IWebPages>()?.Open(page) == true;
}
