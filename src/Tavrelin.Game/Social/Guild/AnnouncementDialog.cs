/*
 * Lets the leader type an announcement of up to 100 characters, while the opener supplies the save
 * handler.
 */
namespace Tavrelin.Game.Social;

/// <summary>The leader's notice to the members.</summary>
public sealed class AnnouncementDialog : Dialog
{
    public readonly InputField guildAnnouncementInputText = new("guild_announcement_placeholder", 760) { MaxLength = 100 };

    public AnnouncementDialog() : base("guild_announcement", 840)
    {
        AddText("guild_announcement_hint");
        Body.Add(guildAnnouncementInputText, Save);
        // Looks up Save.Clicked on each submission, so it runs the handler assigned last.
        guildAnnouncementInputText.Submitted += () => Save.Clicked?.Invoke();
    }

    public TextButton Save { get; } = new("guild_save", Theme.GoldButton);
}
