namespace Tavrelin.Game.Shell;

/// <summary>What the game keeps about a player, for where the policy's page cannot be opened or has not been yet.</summary>
public sealed class PrivacyPolicyDialog : NoticeDialog
{
    public PrivacyPolicyDialog() : base("privacy_title", "privacy_text")
    {
        Body.Insert(0, new Picture("icons/shield", 130));
        Message.Style = Theme.Body.OfSize(28).Left;
        Button.Layer = 1;
    }
}
