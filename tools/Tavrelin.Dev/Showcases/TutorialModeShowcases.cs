namespace Tavrelin.Dev;

/// <summary>Every step of the arena's and the tower's lessons, each on its screen, reached by following the pointer.</summary>
public sealed class TutorialModeShowcases : IShowcases
{
    public IEnumerable<Showcase> List() =>
    [
        .. Enumerable.Range(0, 3).Select(step => Lesson("arena", step)),
        .. Enumerable.Range(0, 2).Select(step => Lesson("tower", step)),
    ];

    static Showcase Lesson(string group, int step) => new($"tutorial.{group}.{step}", game => Follow(game, group, step));

    /// <summary>A second day's account that has not seen the lesson, led to its step by pressing where the pointer points.</summary>
    public static TutorialManager Follow(Playtest game, string group, int step)
    {
        game.AsVeteran().OpenMenu();
        game.PlayerData.login = 2;
        game.PlayerData.completedTutorials.RemoveAll(done => done is "tower" or "arena");
        var tutorial = game.Get<TutorialManager>();
        tutorial.PlayTutorial(group, 0);
        for (var pressed = 0; pressed < step; pressed++)
            game.Rest().Click(tutorial.PointerTip!.Value);
        game.Rest().Wait(3);
        return tutorial;
    }
}
