namespace Tavrelin.Game.Social;

/// <summary>The last question before removing a member.</summary>
public sealed class KickMemberDialog() : ConfirmDialog("guild_kick_title", "", "guild_kick");
