namespace Tavrelin.Game.Data;

/// <summary>One entry of the catalogue: a species at one stage, and the drawing that shows it.</summary>
public sealed class MonsterModel
{
    /// <summary>Designs that are drawn once and take the colours of each element.</summary>
    static readonly string[] families =
    [
        "egg", "sten", "boar", "shank", "golem", "magician", "kentauros", "plant", "mushroom", "manekineko", "boxcat",
        "ninja", "elemental", "fairy",
    ];

    /// <summary>Base, shade, light and accent. Families are drawn in the fire palette.</summary>
    static readonly Dictionary<string, string[]> palettes = new()
    {
        [Elements.Fire] = ["#df4c50", "#a82b45", "#ff9d6b", "#ffd45e"],
        [Elements.Water] = ["#5c99f0", "#3a5cc0", "#a5e0ff", "#d8fbff"],
        [Elements.Plant] = ["#92c578", "#4d9160", "#d3f09a", "#ffb3c7"],
        [Elements.Light] = ["#ffcf06", "#e08e1b", "#fff3a6", "#ffffff"],
        [Elements.Dark] = ["#db68e3", "#7f3aa8", "#f5b5ff", "#6df0d8"],
    };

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
        recolouring = family is null ? null : palettes[Elements.Fire].Zip(palettes[element]).ToDictionary();
    }

    public string Element { get; }

    /// <summary>The monster in its element's colours; null when the drawing is missing.</summary>
    public Sprite? FindDrawing(Resources resources)
    {
        var drawing = resources.Find("monsters/" + id);
        return recolouring is null ? drawing : drawing?.ForElement(Element, recolouring);
    }
}
