/*
 * Asks the server for the player's guild whenever the page is shown, and Fill copies the reply
 * into the fields and labels. Those fields are shared state: boss decides IsLeader, and
 * membersInLastReply sets what CheckInGuild pays. The requests split their work: the book callback
 * changes the player's record, the other one changes the page. ToggleTab swaps the chat and the
 * member list, and OnShown begins with the chat. Update keeps the check-in button and the war
 * badge in step with Player.
 */
namespace Tavrelin.Game.Social;

/// <summary>The page of the player's own guild. This file: loading it, its tabs, checking in and leaving.</summary>
[MenuScreen(nameof(UIManager.guild))]
public sealed partial class Guild : Controller<GuildView>
{
    public const int MaxMembers = 30, StartingScore = 1000;

    const int CheckInGoldPerMember = 200;

    public string currentTab = "chat", boss = "";
    public int count;
    /// <summary>
    /// Fill puts new lists in place of these at a load, so a reference kept from before shows the
    /// old guild. A reply without them gives empty lists, not null.
    /// </summary>
    public List<ScriptData> guildMemberData = [], guildRequestData = [];

    readonly ChatManager chat;
    int membersInLastReply;

    public Guild() : base(new()) => chat = View.Attach(new ChatManager(View.Chat));

    public QuitGuildDialog confirmToQuit => Menu.GetDialog<QuitGuildDialog>();
    public GuildRewardDialog receiveRewardDialog => Menu.GetDialog<GuildRewardDialog>();

    /// <summary>
    /// Holds good after Fill has read boss from a reply; until then boss is "".
    /// </summary>
    bool IsLeader => boss == Player.playerID;

    // A player whom the guild has let go meanwhile is taken to the finder.
    public void GetPlayerGuild() => Menu.Load(new ServerEvent("getPlayerGuild"), reply =>
    {
        if (reply.GetObject("guild") is { } guild)
            Fill(guild);
        else
            Menu.ShowGuild();
    }, book: reply =>
    {
        // An empty guildId is how other pages, such as the guild war's, see that the player has no
        // guild.
        if (reply.GetObject("guild") is null)
            Player.guildId = "";
    });

    /// <param name="tab">"chat", "members", or "" for the other one.</param>
    public void ToggleTab(string tab)
    {
        // "" turns the page over: from "chat" it leads here, from "members" to the branch below.
        // Any other word matches neither branch and changes nothing.
        if (tab == "members" || (tab == "" && currentTab == "chat"))
        {
            currentTab = "members";
            View.HighlightTab(View.membersTab);
            View.Chat.Hide();
            View.Members.Show();
            ListMembers();
        }
        else if (tab is "chat" or "")
        {
            View.HighlightTab(View.chatTab);
            ShowChatHistory();
        }
    }

    /// <summary>
    /// Moves no highlight: ToggleTab does that before it calls this.
    /// </summary>
    public void ShowChatHistory()
    {
        currentTab = "chat";
        View.Chat.Show();
        View.Members.Hide();
        chat.GetChatHistory();
    }

    public void ConfirmToQuitDialog()
    {
        confirmToQuit.Confirmed = QuitGuild;
        confirmToQuit.Show();
    }

    public void QuitGuild()
    {
        confirmToQuit.Hide();
        Menu.Request(new ServerEvent("quitGuild"), _ => Menu.ShowGuild(), book: _ => Player.guildId = "");
    }

    public void CheckInGuild()
    {
        // Worked out before the request, so that the gold booked and the gold shown agree even if
        // a new reply changes the member count meanwhile. With 12 members both are 2400.
        var amount = CheckInGoldPerMember * membersInLastReply;
        Menu.Request(new ServerEvent("CheckInGuild"), book: _ =>
        {
            Player.checkInGuild = 1;
            Backend.AddGold(amount, "checkInGuild");
            Backend.SavePlayerData();
            RunRecord.AddTodayTasksProgress("CheckInGuild", 1);
            RunRecord.AddWeeklyTasksProgress("CheckInGuild", 1);
        }, onSuccess: _ =>
        {
            ShowWhatWaits();
            receiveRewardDialog.Show("guild_check_in_thanks", [$"{amount}.gold"]);
            Menu.Run(Menu.SpawnFireWorks());
        });
    }

    protected override void OnCreated()
    {
        View.Top.Back.Clicked = Menu.BackBtn;
        View.checkInGuildButton.Clicked = CheckInGuild;
        View.chatTab.Clicked = () => ToggleTab("chat");
        View.membersTab.Clicked = () => ToggleTab("members");
        View.settingButton.Clicked = ShowGuildSetting;
        View.editAnnouncementBtn.Clicked = ShowEditAnnouncementDialog;
        View.Quit.Clicked = ConfirmToQuitDialog;
        View.War.Clicked = Menu.ShowGuildWarMainPage;
        View.Titan.Clicked = Menu.ShowTitanMode;
        View.FindPlayers.Clicked = Menu.ShowSearchPlayer;
    }

    protected override void OnShown()
    {
        Menu.MoveUpperNavOut();
        Menu.navMenu[2].Badge.Hide();
        ShowWhatWaits();
        GetPlayerGuild();
        if (!TutorialManager.IsComplete("guild"))
            TutorialManager.instance.PlayTutorial("guild");
        currentTab = "chat";
        ToggleTab("chat");
    }

    // The day can turn while the page is open.
    protected override void Update(float seconds) => ShowWhatWaits();

    /// <summary>
    /// The rows can go, since OnShown opens on the chat and ToggleTab lists the members anew when
    /// their tab is chosen.
    /// </summary>
    protected override void OnHidden() => View.Members.Content.DestroyChildren();

    void ShowWhatWaits()
    {
        View.ShowCheckIn(isDone: Player.checkInGuild != 0);
        View.WarBadge.Visible = Player.guildWarRewards.Count > 0;
    }

    void Fill(ScriptData guild)
    {
        guildMemberData = guild.GetObjectList("memberData") ?? [];
        guildRequestData = guild.GetObjectList("requestData") ?? [];
        // Must be set before IsLeader is read below, or the leader's buttons would follow the
        // previous value.
        boss = guild.GetString("boss") ?? "";
        count = membersInLastReply = guildMemberData.Count;
        ShowSettings(guild.GetString("icon") ?? "icon1", guild.GetString("type") ?? "public");
        View.guildNameText.Text = guild.GetString("name") ?? "";
        View.guildScoreText.Text = Numbers.Plain(guild.GetInt("score") ?? StartingScore);
        View.settingButton.Visible = View.editAnnouncementBtn.Visible = IsLeader;
        ShowAnnouncement(guild.GetString("announcement") ?? "");
        ShowCounts();
    }
}
