namespace Tavrelin.Game.Look;

/// <summary>Gives its picture a drawing by resource name when it joins the stage.</summary>
public sealed class UISpriteLoader(string loadPath) : Component
{
    protected override void OnCreated() => Node.Get<Picture>()?.Load(loadPath);
}
