namespace Tavrelin.Game.Look;

/// <summary>The flashing words of a warning.</summary>
public sealed class WarningTextAnimate() : AlphaPulse(1, 0.2f);
