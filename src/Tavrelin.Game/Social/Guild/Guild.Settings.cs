/*
 * Handles the leader's choice of crest and privacy, and the guild's announcement. ShowGuildSetting
 * opens the dialog from the stored values, and ChangeSprite then moves through a history of icons
 * that grows at either end. guildIconShortCode follows the browsing, while storedIcon and
 * storedType change only through ShowSettings, which SaveGuildSetting calls after the server's
 * reply. Announcements follow the same path: SaveAnnouncement sends the text and then shows it.
 */
namespace Tavrelin.Game.Social;

// The leader's settings and the announcement.
public sealed partial class Guild
{
    public const int IconCount = 17;

    public string guildIconShortCode = "";

    /// <summary>The codes of the icons browsed so far, to go back and forth in.</summary>
    public readonly List<string> guildIcons = [];
    public readonly List<int> loadedGuildIconNum = [];
    /// <summary>
    /// An index into guildIcons. ClearGuildIcons resets both together, since an index left over
    /// from a longer list would point outside it.
    /// </summary>
    public int currentPointer;

    /// <summary>
    /// The last values shown as the guild's own, from which the dialogs are filled.
    /// </summary>
    string storedIcon = "", storedType = "", announcement = "";

    public GuildSettingDialog guildSettingDialog => Menu.GetDialog<GuildSettingDialog>();
    public AnnouncementDialog editAnnouncementDialog => Menu.GetDialog<AnnouncementDialog>();

    public void ShowGuildSetting()
    {
        if (!IsLeader)
            return;

        // What was browsed and not saved is dropped.
        ClearGuildIcons();
        guildIconShortCode = storedIcon;
        var dialog = guildSettingDialog;
        dialog.Picker.guildIconSetting.Set(storedIcon);
        dialog.Picker.Privacy = storedType;
        dialog.Picker.Browsed = ChangeSprite;
        dialog.Save.Clicked = SaveGuildSetting;
        dialog.Show();
    }

    public void ChangeSprite(int direction)
    {
        if (guildIcons.Count == 0)
            guildIcons.Add(guildIconShortCode);

        // Going forward from the newest icon draws another. From [A] at 0, forward gives [A, B] at
        // 1; back returns to A at 0; back again inserts C in front, giving [C, A] with B after
        // them, and the pointer stays at 0, now on C.
        if (direction == 1 && ++currentPointer == guildIcons.Count)
            guildIcons.Add(DrawIcon());
        else if (direction == -1 && currentPointer == 0)
            guildIcons.Insert(0, DrawIcon());
        else if (direction == -1)
            currentPointer--;

        guildIconShortCode = guildIcons[currentPointer];
        guildSettingDialog.Picker.guildIconSetting.Set(guildIconShortCode);
    }

    public void ClearGuildIcons()
    {
        currentPointer = 0;
        guildIcons.Clear();
    }

    public void SaveGuildSetting()
    {
        if (!IsLeader)
            return;
        // Both values are read before the request, so that browsing on while it runs cannot change
        // what is shown as saved.
        var (icon, type) = (guildIconShortCode, guildSettingDialog.Picker.Privacy);
        Menu.Request(new ServerEvent("guildSetting").With("icon", icon).With("type", type), _ =>
        {
            ShowSettings(icon, type);
            guildSettingDialog.Hide();
        });
    }

    public void ShowEditAnnouncementDialog()
    {
        var dialog = editAnnouncementDialog;
        // An empty announcement leaves the input field as it stands.
        if (announcement != "")
            dialog.guildAnnouncementInputText.Text = announcement;
        dialog.Save.Clicked = SaveAnnouncement;
        dialog.Show();
    }

    public void SaveAnnouncement()
    {
        var message = editAnnouncementDialog.guildAnnouncementInputText.Text;
        Menu.Request(new ServerEvent("SaveGuildAnnouncement").With("message", message), _ =>
        {
            editAnnouncementDialog.Hide();
            ShowAnnouncement(message);
        });
    }

    void ShowSettings(string icon, string type)
    {
        (guildIconShortCode, storedIcon, storedType) = (icon, icon, type);
        View.guildIcon.Set(icon);
    }

    void ShowAnnouncement(string text)
    {
        // The raw text is kept, so the editor gets what was stored and not the translated term or
        // the placeholder for an empty notice.
        announcement = text;

        // The computer's guilds announce in terms. What a player wrote is shown as it stands.
        if (text.StartsWith("guild_notice_", StringComparison.Ordinal) && Stage.Localization.Has(text))
            View.guildAnnouncement.Term = text;
        else
            View.guildAnnouncement.Bind(() => text == "" ? Terms.Translate("no_announcement") : text);
    }

    /// <summary>A random icon, and one not drawn before while there is such a one.</summary>
    string DrawIcon()
    {
        int number;
        // The upper bound of Next is exclusive, so the numbers run from 1 to 17. Once 17 draws are
        // recorded the loop accepts a repeat, as it could otherwise never end.
        do
            number = Stage.Random.Next(1, IconCount + 1);
        while (loadedGuildIconNum.Contains(number) && loadedGuildIconNum.Count < IconCount);
        loadedGuildIconNum.Add(number);
        return $"icon{number}";
    }
}
