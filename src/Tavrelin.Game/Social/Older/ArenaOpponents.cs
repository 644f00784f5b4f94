namespace Tavrelin.Game.Social;

/// <summary>The earlier list of opponents. Nothing fills it any more, so it only clears its rows.</summary>
public sealed class ArenaOpponents(Node content) : Component
{
    protected override void OnShown() => content.DestroyChildren();

    protected override void OnHidden() => content.DestroyChildren();
}
