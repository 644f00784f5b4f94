/*
 * Draws a material's icon at 0.8 of the tile's size, rounds the corners in proportion, and keeps
 * the short code as the node's name.
 */
namespace Tavrelin.Game.Modes;

/// <summary>An evolution material among a dungeon's drops.</summary>
public sealed class MaterialDropTile : Box
{
    public MaterialDropTile(string shortCode, float size) : base(Theme.Card with { Radius = size * 0.18f }, size, size)
    {
        Name = shortCode;
        Add(new Picture(size * 0.8f) { Sprite = GameArt.EvolveMaterial(shortCode) });
    }
}
