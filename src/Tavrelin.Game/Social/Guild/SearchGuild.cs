/*
 * Lists guilds for a player who has none, and founds new ones. GetRandomGuilds and Search both end
 * in Fill, which makes a row per guild. CreateGuildDialogShow draws a first crest and wires the
 * dialog to ChangeSprite and CreateGuild. CreateGuild checks the name and the gold, announces the
 * fee to FoundingFee and sends the event; BookFounding then pays or waives the fee, while
 * ShowFounding tells the player how it went.
 */
namespace Tavrelin.Game.Social;

/// <summary>The guild finder: where a player without a guild looks for one, or founds one.</summary>
[MenuScreen(nameof(UIManager.searchGuild))]
public sealed class SearchGuild() : Controller<SearchGuildView>(new()), IStepsAside
{
    public string guildIconShortCode = "";
    /// <summary>
    /// Runs from 1 to Guild.IconCount. ChangeSprite derives guildIconShortCode from it, so 7 gives
    /// "icon7"; change them together.
    /// </summary>
    public int currentIconPointer;

    public CreateGuildDialog createGuildDialog => Menu.GetDialog<CreateGuildDialog>();

    public void GetRandomGuilds()
    {
        View.List.Content.DestroyChildren();
        Menu.Load(new ServerEvent("getRandomGuilds"), Fill);
    }

    public void Search()
    {
        View.List.Content.DestroyChildren();
        // An empty field brings back the random list instead of asking the server for "".
        if (View.Search.searchText.Text == "")
            GetRandomGuilds();
        else
            Menu.Request(new ServerEvent("searchGuild").With("query", View.Search.searchText.Text), Fill);
    }

    public void CreateGuildDialogShow()
    {
        // The upper bound of Next is exclusive, hence the + 1 to let the last crest be drawn.
        currentIconPointer = Stage.Random.Next(1, Guild.IconCount + 1);
        // 0 takes no step, but writes the short code and the picture for the number just drawn.
        ChangeSprite(0);
        var dialog = createGuildDialog;
        dialog.Picker.Browsed = ChangeSprite;
        dialog.Create.Clicked = CreateGuild;
        dialog.Show();
        Stage.Input.Focus = dialog.guildNameCreateText;
    }

    public void ChangeSprite(int direction)
    {
        // Steps in a ring. Were IconCount 10, −1 from 1 gives (0 − 1 + 10) % 10 + 1 = 10, and +1
        // from 10 gives (9 + 1 + 10) % 10 + 1 = 1. Adding IconCount keeps the sum from going
        // negative, since % in C# keeps the sign.
        if (direction is -1 or 1)
            currentIconPointer = (currentIconPointer - 1 + direction + Guild.IconCount) % Guild.IconCount + 1;
        guildIconShortCode = $"icon{currentIconPointer}";
        createGuildDialog.Picker.guildIconSetting.Set(guildIconShortCode);
    }

    public void CreateGuild()
    {
        createGuildDialog.Hide();
        var name = createGuildDialog.guildNameCreateText.Text;
        // "ab" and "my guild" fail, "abc" passes. The upper limit of 20 comes from the dialog's
        // input field.
        if (name.Length < 3 || name.Contains(' '))
        {
            Menu.ShowMessageDialog("name_criteria");
        }
        else if (Player.gold < FoundingFee.Price)
        {
            Menu.notEnoughGoldDialog.Show();
        }
        else
        {
            // Comes before the request, so that the fee is already expected when the reply leads
            // BookFounding to Pay or Waive.
            FoundingFee.Expect(name);
            var create = new ServerEvent("createGuild")
                .With("name", name)
                .With("icon", guildIconShortCode)
                .With("type", createGuildDialog.Picker.Privacy);
            Menu.Request(create.Durable(), ShowFounding, book: BookFounding, failed: () =>
            {
                Stage.Log.Message("Error when creating guild here");
                Backend.OnError();
            });
        }
    }

    protected override void OnCreated()
    {
        View.Top.Back.Clicked = Menu.BackBtn;
        View.Search.Asked = Search;
        View.Create.Clicked = CreateGuildDialogShow;
    }

    protected override void OnShown()
    {
        GetRandomGuilds();
        if (!TutorialManager.IsComplete("guild"))
            TutorialManager.instance.PlayTutorial("guild", 1);
    }

    // The lesson's message lies over the bottom bar, which steps out, and over the edge of the way to found a guild, which waits.
    public void StepAside(Clearance clearance) => clearance.ClearsTheBar().Hides(() => [View.Create]);

    // The reply to a durable event may find the menu closed, or another come since; the guild is paid for all the same.
    static void BookFounding(ScriptData reply)
    {
        if (GuildMade(reply) is { } guildId)
        {
            Player.guildId = guildId;
            FoundingFee.Pay();
        }
        else
        {
            FoundingFee.Waive();
        }
    }

    static void ShowFounding(ScriptData reply)
    {
        if (GuildMade(reply) is null)
            Menu.ShowMessageDialog("this_name_was_taken");
        else
            Menu.ShowGuild();
    }

    /// <summary>
    /// "result" holds either "duplicate" or the new guild's id. The pattern reads as (not
    /// "duplicate") and var guildId, so a taken name gives null and anything else is returned as
    /// the id.
    /// </summary>
    static string? GuildMade(ScriptData reply) => reply.RequireString("result") is not "duplicate" and var guildId ? guildId : null;

    void Fill(ScriptData reply) => View.List.Fill((reply.GetObjectList("query") ?? []).Select(entry =>
    {
        // A guild without a member list counts 0 and reads "0/30".
        var members = entry.GetStringList("members")?.Count ?? 0;
        var detail = () => $"{Terms.Translate("members")} {members}/{Guild.MaxMembers}";
        return new FoundRow(new GuildIcon(108, entry.GetString("icon")), entry.GetString("name") ?? "", detail)
        {
            Clicked = () => Menu.ShowGuildDetailDialog(entry.RequireObject("_id").RequireString("$oid")),
        };
    }));
}
