namespace Tavrelin.Game.Social;

/// <summary>The leader's choice of crest and privacy.</summary>
public sealed class GuildSettingDialog : Dialog
{
    public GuildSettingDialog() : base("guild_settings") => Body.Add(Picker, Save);

    public GuildLookPicker Picker { get; } = new();
    public TextButton Save { get; } = new("guild_save", Theme.GoldButton);
}
