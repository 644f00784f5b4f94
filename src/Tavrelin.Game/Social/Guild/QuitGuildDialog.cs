namespace Tavrelin.Game.Social;

/// <summary>The last question before leaving the guild.</summary>
public sealed class QuitGuildDialog() : ConfirmDialog("guild_leave_title", "guild_leave_question", "guild_leave");
