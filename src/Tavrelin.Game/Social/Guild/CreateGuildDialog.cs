namespace Tavrelin.Game.Social;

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
