namespace Tavrelin.Game.Collection;

/// <summary>The pages of the monster book. A species of the catalogue stays out of the book until it is listed here.</summary>
public static class BookRoster
{
    public static IReadOnlyDictionary<string, string[]> monstersByElements { get; } = new Dictionary<string, string[]>
    {
        [Elements.Fire] = Stages(
            "flametiger", "salamander", "fireegg", "firesten", "fireboar", "fireshank", "firegolem", "firemagician",
            "firekentauros", "fireplant", "firemushroom", "firemanekineko", "fireboxcat", "fireninja", "fireelemental",
            "gawain", "guinevere", "kingarthur"),
        [Elements.Water] = Stages(
            "flyingfish", "turtledragon", "wateregg", "watersten", "waterboar", "watershank", "watergolem", "watermagician",
            "waterkentauros", "waterplant", "watermushroom", "watermanekineko", "waterboxcat", "waterninja", "waterelemental",
            "vivian", "lancelot"),
        [Elements.Plant] = Stages(
            "leafdino", "monkpanda", "woodegg", "woodsten", "woodboar", "woodshank", "woodgolem", "woodmagician",
            "woodkentauros", "woodplant", "woodmushroom", "woodmanekineko", "woodboxcat", "flaskbean", "woodninja",
            "woodelemental", "merlin"),
        [Elements.Light] = Stages(
            "lightegg", "lightsten", "lightboar", "lightfairy", "lightmagician", "lightkentauros", "lightplant",
            "lightmushroom", "lightmanekineko", "lightboxcat", "wingdog", "lightninja", "lightelemental", "igraine", "galahad"),
        [Elements.Dark] = Stages(
            "darkegg", "darksten", "darkboar", "darkfairy", "darkmagician", "darkkentauros", "darkplant", "darkmushroom",
            "darkmanekineko", "darkboxcat", "devilcat", "darkninja", "darkelemental", "morgan", "mordred"),
    };

    static string[] Stages(params string[] species) =>
        [.. species.SelectMany(line => new[] { line + ".1", line + ".2", line + ".3" })];
}
