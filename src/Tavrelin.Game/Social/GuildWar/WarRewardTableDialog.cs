namespace Tavrelin.Game.Social;

/// <summary>What a won war pays, by the guild's score.</summary>
public sealed class WarRewardTableDialog : Dialog
{
    public readonly Column guildWarRewardContent = new(10);

    public WarRewardTableDialog() : base("guild_war_prizes", 840)
    {
        Body.Add(new Label("guild_war_prizes_hint", Theme.Note, InnerWidth));
        Body.Add(guildWarRewardContent);
    }
}
