namespace Tavrelin.Game.Look;

/// <summary>The frames of one animation.</summary>
public sealed record AnimSpriteSet(string AnimationName, IReadOnlyList<Sprite> Anim_Sprites);

/// <summary>Shows the frames of a set in turn on a picture, starting with the first set.</summary>
public sealed class SpriteAnim(params IReadOnlyList<AnimSpriteSet> sets) : Component
{
    const float IconSize = 45;

    public readonly IReadOnlyList<AnimSpriteSet> AnimationSets = sets;

    /// <summary>The picture that is animated; its own node when not set.</summary>
    public Picture? AnimatedGameObject;
    public int Cur_SpriteID;
    public float SecsPerFrame = 0.03f;

    int currentSet;

    /// <summary>An icon of the interface is drawn at a fixed size; a picture of the world keeps its own.</summary>
    public bool IsIcon { get; init; } = true;

    public void PlayAnimation(int ID, float secPerFrame)
    {
        (currentSet, SecsPerFrame, Cur_SpriteID) = (ID, secPerFrame, 0);
        StopRoutines();
        Run(Play(AnimatedGameObject ?? (Picture)Node, AnimationSets[ID].Anim_Sprites));
    }

    protected override void OnShown() => PlayAnimation(currentSet, SecsPerFrame);

    IEnumerable<Wait> Play(Picture target, IReadOnlyList<Sprite> frames)
    {
        while (frames.Count > 0)
        {
            yield return Wait.Seconds(SecsPerFrame);
            target.Sprite = frames[Cur_SpriteID];
            Cur_SpriteID = (Cur_SpriteID + 1) % frames.Count;
            if (IsIcon)
                target.FitLongerSide(IconSize);
        }
    }
}
