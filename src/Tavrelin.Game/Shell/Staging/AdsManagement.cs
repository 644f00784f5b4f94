/*
 * Builds a still scene from a layout sent by the backend, with a hand that sweeps over it.
 * Starting the scene sends the request, and its reply goes to Build, which fills the view and then
 * runs MoveHand. The layout's type picks one of two arrangements, each with its own monster slots
 * and answer panel; any other type gets only the title and backdrop.
 */
namespace Tavrelin.Game.Shell;

/// <summary>Stages a picture for advertising from a layout that the backend picks. Nothing in the game leads here.</summary>
[Scene("adsCreative")]
public sealed class AdsManagement() : Controller<AdsView>(new())
{
    const string ChooseMonster = "chooseMon", Dialogue = "dialog";
    const float HandRight = 250, HandLeft = -150;

    // A failure is only logged: the scene is staged for a picture, not played.
    public void LoadAdsData() => BackendManager.Request(new ServerEvent("SetUpAdsCreative"), this,
        show: reply => Build(reply.RequireObject("data")), failed: () => { });

    public IEnumerable<Wait> MoveHand(string? typeOfAds)
    {
        // Null and unknown types end here, before the hand is shown.
        if (typeOfAds is not (ChooseMonster or Dialogue))
            yield break;
        var (y, legSeconds) = typeOfAds == ChooseMonster ? (-500, 1.5f) : (-720, 2f);
        View.hand.At(HandRight, y).Show();
        // Never ends by itself: the hand goes from 250 to -150 and back, each way taking
        // legSeconds, until the routine is stopped.
        while (true)
        {
            yield return Wait.Tween(legSeconds, progress => View.hand.X = float.Lerp(HandRight, HandLeft, progress));
            yield return Wait.Tween(legSeconds, progress => View.hand.X = float.Lerp(HandLeft, HandRight, progress));
        }
    }

    protected override void OnStarted() => LoadAdsData();

    // A layout with too few monsters or choices leaves their places empty.
    void Build(ScriptData layout)
    {
        View.titleText.Term = layout.GetString("titleText") ?? "";
        // A backdrop is added only if its first layer exists, and as the first child, so that it
        // lies behind everything else.
        if (layout.GetString("background") is { } place && Stage.Resources.Find($"BackgroundImages/{place}/layer0") is not null)
            View.Insert(0, new Backdrop(place));

        var type = layout.GetString("typeOfAds");
        var monsters = layout.GetStringList("monsters") ?? [];
        var choices = (layout.GetStringList("choices") ?? []).ConvertAll(Terms.Translate);
        if (type == ChooseMonster)
        {
            Place(monsters, View.chooseMonSlots, scale: 1.5f);
            View.chooseMonChoices.Show(choices);
        }
        else if (type == Dialogue)
        {
            Place(monsters, [View.dialogMonSlot], scale: 2);
            // The bubble text goes first because the bubble was the first plate added to this
            // panel.
            View.dialogChoices.Show([Terms.Translate(layout.GetString("bubbleText") ?? ""), .. choices]);
        }
        Run(MoveHand(type));
    }

    static void Place(List<string> monsters, IReadOnlyList<Node> slots, float scale)
    {
        // Zip ends with the shorter list: three monsters for two slots drop the third, and one
        // monster leaves the second slot empty.
        foreach (var (shortCode, slot) in monsters.Zip(slots))
        {
            if (MonsterList.instance.GetPrefab(shortCode) is { } template)
                slot.Add(template.Create(AdsView.ModelSize).Scaled(scale)).Pivot = MonsterRig.Feet;
        }
    }
}
