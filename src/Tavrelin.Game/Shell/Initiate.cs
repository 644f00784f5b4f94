namespace Tavrelin.Game.Shell;

/// <summary>Scene changes behind a cover. One runs at a time; a second one asked for meanwhile is dropped.</summary>
public static class Initiate
{
    /// <summary>The cover's usual colour.</summary>
    public static readonly Color Dark = new(0.1f, 0.1f, 0.1f);

    /// <summary>True from the moment a fade is accepted until its cover has cleared.</summary>
    public static bool isLoading => Stage.Find<Fader>() is not null;

    /// <summary>True while the loaded scene is the one that a fade is about to replace.</summary>
    public static bool IsLeaving => Stage.Find<Fader>() is { isFadeIn: false };

    public static void Fade(string scene, Color col, float damp, bool isDelay)
    {
        if (!isLoading)
            Stage.Root.Add(new Fader(scene, col, damp, isDelay));
    }

    /// <summary>A fade that the player cannot ask for again: it waits for a cover that is still clearing.</summary>
    public static void FadeWhenClear(string scene, Color col, float damp, bool isDelay)
    {
        if (Stage.Find<Fader>() is { isFadeIn: true } clearing)
            clearing.Next ??= () => Fade(scene, col, damp, isDelay);
        else
            Fade(scene, col, damp, isDelay);
    }
}
