using System.Reflection;

namespace Tavrelin.Game.Shell;

/// <summary>
/// Makes a controller the content of a menu screen: <c>[MenuScreen(nameof(UIManager.inventory))]</c>. Its constructor takes
/// nothing, or the <see cref="ScreenPanel"/> when it serves several screens.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class MenuScreenAttribute(string screen) : Attribute
{
    static readonly IReadOnlyDictionary<string, Type> Controllers = typeof(MenuScreenAttribute).Assembly.GetTypes()
        .SelectMany(type => type.GetCustomAttributes<MenuScreenAttribute>(), (type, mark) => (mark.Screen, type))
        .ToDictionary();

    public string Screen { get; } = screen;

    /// <summary>A new view for the panel, or null when no controller claims it.</summary>
    internal static Node? Build(ScreenPanel panel)
    {
        if (!Controllers.TryGetValue(panel.Name, out var type))
            return null;
        var made = type.GetConstructor([typeof(ScreenPanel)])?.Invoke([panel]) ?? Activator.CreateInstance(type);
        return made as Node ?? ((Component)made!).Node;
    }
}
