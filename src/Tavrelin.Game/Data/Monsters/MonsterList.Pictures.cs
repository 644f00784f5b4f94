namespace Tavrelin.Game.Data;

// A monster's thumbnail, picture and model all come from its one drawing.
public sealed partial class MonsterList
{
    public Sprite? defaultSprite => Stage.Resources.Load("monsters/unknown");

    /// <summary>The monster's face; the default picture for a code that the catalogue lacks.</summary>
    public Sprite? GetThumbnail(string? shortCode) =>
        MonsterCatalogue.Find(shortCode) is { } entry ? entry.FindDrawing(Stage.Resources)?.Face : defaultSprite;

    public Sprite? GetSprite(string? shortCode)
    {
        if (MonsterCatalogue.Find(shortCode) is { } entry)
            return entry.FindDrawing(Stage.Resources);
        Stage.Log.Message($"{shortCode} return null");
        return null;
    }

    /// <summary>The animated model; null for the empty text, and with a debug report for a code without one.</summary>
    public ModelTemplate? GetPrefab(string? shortCode)
    {
        if (string.IsNullOrEmpty(shortCode))
            return null;
        var entry = MonsterCatalogue.Find(shortCode);
        if (entry?.FindDrawing(Stage.Resources) is { } drawing)
            return new ModelTemplate(drawing, MonsterRig.Rig);

        var problem = $"Prefab error for: {shortCode}";
        Backend.SendDebugMessage(problem);
        if (entry is not null)
            Stage.Log.Message(problem);
        return null;
    }
}
