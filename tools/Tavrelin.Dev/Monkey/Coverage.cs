/*
 * Keeps sorted sets of the names reached, which ToString prints beside those that are known but
 * not reached.
 */
namespace Tavrelin.Dev;

/// <summary>The scenes, screens, kinds of battle, dialogs and events that the monkey has reached.</summary>
public sealed class Coverage
{
    readonly SortedSet<string> known = new(StringComparer.Ordinal);

    public SortedSet<string> Places { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Dialogs { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Events { get; } = new(StringComparer.Ordinal);

    /// <summary>The active stage's scene, or in the menu its screen.</summary>
    public static string Place => Stage.Find<UIManager>() switch
    {
        { wheelScene.Visible: true } menu => menu.wheelScene.Name,
        { currentScene: { } screen } => screen.Name,
        _ => Stage.Scenes.CurrentName,
    };

    public void Note(Dialog? dialog)
    {
        // Add is true on the first visit to a scene, which is when known takes in the scenes'
        // names and, where there is a UIManager, its screens'. This must come before Place is
        // added, which can be the same name and would make Add false.
        if (Places.Add(Stage.Scenes.CurrentName))
            known.UnionWith([.. Stage.Scenes.Names, .. Stage.Find<UIManager>()?.Screens.Select(screen => screen.Name) ?? []]);
        Places.Add(Place);
        // A battle is noted twice, by its scene alone and with its gameType.
        if (Place == GameManager.SceneName)
            Places.Add($"{Place}:{PersistentData.instance.gameType}");
        if (dialog is not null)
            Dialogs.Add(dialog.GetType().Name);
    }

    public override string ToString() => $"""
        Reached: {string.Join(' ', Places)}
        Not reached: {string.Join(' ', known.Except(Places))}
        Dialogs: {string.Join(' ', Dialogs)}
        Events: {string.Join(' ', Events)}
        """;
}
