namespace Tavrelin.Game.Home;

// Battles return to the map, but lessons begin on the home screen: a hand shows the way there, and forces nothing.
public sealed partial class TutorialManager
{
    /// <summary>The home screen chooses a lesson only at its first showing after a battle.</summary>
    bool hasBeenHome;

    /// <summary>Above the bars, which the map lowers beneath its own pictures.</summary>
    public TutorialPointer HomePointer => field ??= Menu.View.Add(new TutorialPointer { Layer = Layers.Dialog + 100 });

    /// <summary>The map with nothing over it: its list of dungeons is a dialog that takes presses where the hand would be.</summary>
    static bool IsMapInView => Menu.IsCurrent(Menu.normalDungeons) && !Menu.IsAnyDialogShown;

    bool IsLessonWaitingAtHome => !hasBeenHome && Player.login < GraduationLogin
        && TutorialChooser.Choose(Backend) is var (group, step)
        && (group != "evolve" || CheckIfEvolveMaterialsReady(FirstEvolver))
        && FindStep(group, step) is not null;

    void PointTheWayHome()
    {
        hasBeenHome |= Menu.IsCurrent(Menu.mainPage);
        var hand = HomePointer;
        if (!IsMapInView || IsShownToPlayer || !IsLessonWaitingAtHome)
            hand.Hide();
        else if (!hand.Visible && hand.Aim(new(0, -600), "down"))
            hand.Run(hand.ArrowAnimate());
    }
}
