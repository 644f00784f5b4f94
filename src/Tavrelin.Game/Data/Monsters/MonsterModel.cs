namespace Tavrelin.Game.Data;

/// <summary>One entry of the catalogue: a species at one stage, and the drawing that shows it.</summary>
public sealed class MonsterModel
{
    /// <summary>Designs that are drawn once, in the fire palette, and take the colours of each element.</summary>
    static readonly string[] families =
    [
        "egg", "sten", "boar", "shank", "golem", "magician", "kentauros", "plant", "mushroom", "manekineko", "boxcat",
        "ninja", "elemental", "fairy",
    ];

    readonly Dictionary<string, string>? recolouring;

    public readonly string shortCode;

    /// <summary>The design and the stage, as the drawing's folder and file name them.</summary>
    public readonly string id;

    public MonsterModel(string species, int stage, string element)
    {
        var prefix = element == Elements.Plant ? "wood" : element;
        var family = families.FirstOrDefault(name => species == prefix + name);
        shortCode = $"{species}.{stage}";
        id = $"{family ?? species}/{stage}";
        Element = element;
        if (family is not null)
            recolouring = ElementPalette.Of(Elements.Fire).RecolouringTo(ElementPalette.Of(element));
    }

    public string Element { get; }

    /// <summary>The monster in its element's colours; null when the drawing is missing.</summary>
    public Sprite? FindDrawing(Resources resources)
    {
        var drawing = resources.Find("monsters/" + id);
        return recolouring is null ? drawing : drawing?.ForElement(Element, recolouring);
    }
}
