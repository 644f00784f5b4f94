namespace Tavrelin.Game.Home;

/// <summary>
/// Guides a new player through the menu and the first battles. Each of the two scenes adds a fresh one; what must last is
/// kept in the player document. This file: the state that screens read, and the box's sequence.
/// </summary>
public sealed partial class TutorialManager() : Controller<TutorialView>(new())
{
    const int LastAutomaticLogin = 2;

    /// <summary>The screen that the box waits for. While the box is shown the menu opens no other.</summary>
    public ScreenPanel? targetScene;

    /// <summary>What the box waits for the player to do; empty for nothing.</summary>
    public string targetAction = "";
    public int tapCount;
    public Routine? tutorialSequence, arrowSequence;
    public string currentTutorialGroup = "";
    public int currentTutorialStep;
    public bool isPauseTutorial;

    public static TutorialManager instance => Stage.Get<TutorialManager>();

    public TutorialBox tutorialBox => View.Box;

    /// <summary>The menu screen that the box was shown over.</summary>
    ScreenPanel? shownOn;

    /// <summary>
    /// Whether the box waits for an action on a screen that the player has left for another that it does not lead to. It goes
    /// on waiting, but is neither drawn nor in the way there, and comes back with its screen: what it says and points at
    /// belongs to that screen alone.
    /// </summary>
    public bool IsAway => IsInMenu && tutorialBox.IsShown && targetScene is null && shownOn is { } screen
        && Menu.currentScene is { } current && current != screen;

    /// <summary>Whether the player sees the box: it is shown, and not away from the screen that it belongs to.</summary>
    public bool IsShownToPlayer => tutorialBox.IsShown && !IsAway;

    /// <summary>The screen that the player is being led to, while the box is shown.</summary>
    public ScreenPanel? AwaitedScreen => tutorialBox.Visible ? targetScene : null;

    /// <summary>Where on the stage the pointer asks for a press; null while there is no pointer.</summary>
    public Vector2? PointerTip => tutorialBox.Pointer.IsShown && !IsAway ? tutorialBox.Pointer.Tip : null;

    static bool IsInMenu => Stage.Scenes.CurrentName == "main";

    /// <summary>Where the message lies on the stage while it is shown.</summary>
    public Area? MessageArea => IsShownToPlayer && tutorialBox.MessagePanel.IsShown ? tutorialBox.MessagePanel.WorldBounds : null;

    /// <summary>
    /// Whether the lesson's message lies over that part of the stage, while no pointer's tip lies there: whatever is there steps
    /// aside. The hands, their glow and the guide's head cover nothing, as they are drawn over the screen as it is. Asked every
    /// frame for each part of a screen that steps aside, so it allocates nothing.
    /// </summary>
    public bool Covers(Area area) => MessageArea is { } message && area.Overlaps(message) && !PointsInto(area);

    /// <summary>Whether a pointer in sight asks for a press within that part of the stage.</summary>
    internal bool PointsInto(Area area)
    {
        var (box, home) = HandsInSight;
        return box is not null && area.Contains(box.Tip) || home is not null && area.Contains(home.Tip);
    }

    bool IsHomeHandInSight => IsInMenu && HomePointer.IsShown;

    /// <summary>The pointers in sight, the box's and the one that shows the way home; null for one that is not.</summary>
    (TutorialPointer? Box, TutorialPointer? Home) HandsInSight =>
        (PointerTip is null ? null : tutorialBox.Pointer, IsHomeHandInSight ? HomePointer : null);

    public static bool IsComplete(string group) => Player.completedTutorials.Contains(group);

    /// <summary>Tells the box that the player did something; true when that is what it was waiting for.</summary>
    public bool Report(string action)
    {
        if (targetAction != action)
            return false;
        targetAction = "";
        return true;
    }

    public void CheckToShowTutorial()
    {
        if (Player.login > LastAutomaticLogin)
            return;
        if (IsInMenu && !IsComplete("arena"))
            PlayTutorial(currentTutorialGroup);
        else if (Stage.Scenes.CurrentName == "gameplay 2")
            Run(CheckToShowGamePlayTutorial());
    }

    /// <summary>Only hides it: its sequence goes on waiting.</summary>
    public void HideTutorialBox() => tutorialBox.Hide();

    protected override void OnCreated() => Stage.Register(this);

    protected override void OnStarted()
    {
        View.Layer = IsInMenu ? TutorialView.MenuLayer : TutorialView.BattleLayer;
        if (IsInMenu)
            CheckToShowTutorial();
    }

    protected override void OnHidden() => tapCount = 0;

    protected override void Update(float seconds)
    {
        if (Stage.Input.WentDown)
            tapCount++;
        if (!IsInMenu)
            return;
        PointTheWayHome();
        tutorialBox.HeldBack = IsAway ? 0 : null;
        KeepTheScreenClear(seconds);
    }

    IEnumerable<Wait> ShowTutorialBox(
        IEnumerable<string> text, float boxYPosition, string boxAnchor, Vector2 arrowPosition, string arrowDirection,
        int tapRequire, bool messageAtFoot = false)
    {
        var messages = text.ToList();
        tutorialBox.Place(boxAnchor, boxYPosition, messageAtFoot);
        tutorialBox.Message.Text = "";
        tutorialBox.Show();
        shownOn = IsInMenu ? Menu.currentScene : null;
        tutorialBox.MessagePanel.Visible = messages[0] != "";
        SetArrow(arrowPosition, arrowDirection);
        tutorialBox.StandAsideFrom(tutorialBox.Pointer);
        foreach (var message in messages)
        {
            tapCount = 0;
            tutorialBox.Message.Bind(() => message == "" ? "" : Terms.Translate(message));
            yield return Wait.For(Typewriter.Reveal(tutorialBox.Message, () => tapCount >= tapRequire));
            yield return Wait.Until(() => tapCount >= tapRequire);
        }
        if (!IsInMenu)
        {
            CloseBattleBox();
            yield break;
        }

        yield return Wait.Until(() => targetScene is null || Menu.IsCurrent(targetScene));
        yield return Wait.Until(() => targetAction == "");
        tutorialBox.Hide();
        currentTutorialStep++;
        CheckToShowTutorial();
    }

    void SetArrow(Vector2 position, string direction)
    {
        if (!tutorialBox.Pointer.Aim(position, direction))
            return;
        arrowSequence?.Stop();
        arrowSequence = Run(tutorialBox.Pointer.ArrowAnimate());
    }
}
