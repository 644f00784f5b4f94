namespace Tavrelin.Game.Social;

/// <summary>The last question before leaving the guild.</summary>
public sealed class QuitGuildDialog() : ConfirmDialog("guild_leave_title", "guild_leave_question", "guild_leave");

/// <summary>The last question before removing a member.</summary>
public sealed class KickMemberDialog() : ConfirmDialog("guild_kick_title", "", "guild_kick");

/// <summary>What a check-in or a war has paid.</summary>
public sealed class GuildRewardDialog : NoticeDialog
{
    readonly Row tiles = new(20);

    public GuildRewardDialog() : base("guild_reward_title") => Body.Insert(2, new Node(600, 220).Holding(new Shine(320), tiles));

    public void Show(string messageTerm, IEnumerable<string> rewards)
    {
        Message.Term = messageTerm;
        tiles.DestroyChildren();
        tiles.AddAll([.. rewards.Select(reward => new RewardTile(reward, 170))]);
        Show();
    }
}

/// <summary>The leader's choice of crest and privacy.</summary>
public sealed class GuildSettingDialog : Dialog
{
    public GuildSettingDialog() : base("guild_settings") => Body.Add(Picker, Save);

    public GuildLookPicker Picker { get; } = new();
    public TextButton Save { get; } = new("guild_save", Theme.GoldButton);
}

/// <summary>The leader's notice to the members.</summary>
public sealed class AnnouncementDialog : Dialog
{
    public readonly InputField guildAnnouncementInputText = new("guild_announcement_placeholder", 760) { MaxLength = 100 };

    public AnnouncementDialog() : base("guild_announcement", 840)
    {
        AddText("guild_announcement_hint");
        Body.Add(guildAnnouncementInputText, Save);
        guildAnnouncementInputText.Submitted += () => Save.Clicked?.Invoke();
    }

    public TextButton Save { get; } = new("guild_save", Theme.GoldButton);
}

/// <summary>The name, crest and privacy of a new guild, and its price.</summary>
public sealed class CreateGuildDialog : Dialog
{
    public readonly InputField guildNameCreateText = new("guild_name_placeholder") { MaxLength = 20 };

    public CreateGuildDialog() : base("guild_create")
    {
        Create.Price.Amount = FoundingFee.Price;
        Body.Add(guildNameCreateText, Picker, Create);
    }

    public GuildLookPicker Picker { get; } = new();
    public PriceButton Create { get; } = new("gold", "guild_found");
}
