using System.Reflection;

namespace Tavrelin.Dev;

/// <summary>A scene, screen or dialog by name, and the steps that bring a freshly started game to it.</summary>
public sealed record Showcase(string Name, Action<Playtest> Open)
{
    /// <summary>From every class of this tool that implements <see cref="IShowcases"/>.</summary>
    public static IReadOnlyList<Showcase> All { get; } =
    [
        .. Assembly.GetExecutingAssembly().GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IShowcases)))
            .SelectMany(type => ((IShowcases)Activator.CreateInstance(type)!).List())
            .OrderBy(showcase => showcase.Name, StringComparer.OrdinalIgnoreCase),
    ];

    public static Showcase Named(string name) =>
        All.FirstOrDefault(showcase => showcase.Name == name)
        ?? throw new PlaytestException($"Nothing is named \"{name}\". ./dev open --list prints the names.");

    /// <summary>A new game that shows it. The caller disposes of the game.</summary>
    public Playtest Start(string language = Localization.English)
    {
        var game = new Playtest();
        Stage.Localization.Language = language;
        game.Settings.Set("defaultLanguage", language);
        Open(game);
        return game;
    }
}

/// <summary>The showcases of one feature.</summary>
public interface IShowcases
{
    IEnumerable<Showcase> List();
}
