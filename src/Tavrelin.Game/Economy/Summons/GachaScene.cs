/*
 * Takes one summon from the tap on the crystal to the fade back to the main scene. Enter records
 * the kind and loads the scene; the tap then sends the matching server event and starts the
 * crystal's animation without waiting for the reply. The reply is booked through SummonBooking
 * before the scene is left, and a failure leaves once its error is closed. Kind, number of pulls
 * and chosen step-up come from RunRecord, so they must be set before the tap.
 */
namespace Tavrelin.Game.Economy;

/// <summary>The crystal. A tap sends the summon; its reply is booked, and the menu then reveals the cards.</summary>
[Scene(SceneName)]
public sealed class GachaScene() : Controller<CrystalView>(new(RunRecord.gachaType))
{
    public const string SceneName = "gacha";

    const float FadeSpeed = 1.5f;

    public bool isLoadComplete;

    public static void Enter(string kind)
    {
        // Must be set before the fade, because the scene's view is built from this value.
        RunRecord.gachaType = kind;
        Initiate.Fade(SceneName, Initiate.Dark, FadeSpeed, isDelay: false);
    }

    public void CheckGachaType()
    {
        // Stops a second tap from sending a second summon; nothing here turns the crystal on
        // again.
        View.crystal.IgnoresPointer = true;
        switch (RunRecord.gachaType)
        {
            case SummonKind.Premium:
                OpenPremiumGacha(RunRecord.numberToOpenGacha);
                break;
            case SummonKind.Normal:
                OpenNormalGacha(RunRecord.numberToOpenGacha);
                break;
            case SummonKind.Legendary:
                OpenLegendaryGacha(RunRecord.numberToOpenGacha);
                break;
            case SummonKind.Step:
                OpenStepGacha();
                break;
        }
        Run(GachaEffect());
    }

    public void OpenNormalGacha(int numberToOpen) =>
        Summon(new ServerEvent("OpenNormalGacha").With("numberToOpen", numberToOpen), SummonKind.Normal, numberToOpen);

    public void OpenPremiumGacha(int numberToOpen) =>
        Summon(new ServerEvent("OpenGacha").With("numberToOpen", numberToOpen), SummonKind.Premium, numberToOpen);

    public void OpenLegendaryGacha(int numberToOpen) =>
        Summon(new ServerEvent("OpenLegendaryGacha").With("numberToOpen", 1), SummonKind.Legendary, numberToOpen);

    public void OpenStepGacha()
    {
        // An index outside the progress list gives a null featureMon instead of an exception.
        var featureMon = RunRecord.stepGachaProgress.ElementAtOrDefault(RunRecord.selectedStepGacha)?.GetString("featureMon");
        Summon(new ServerEvent("OpenStepUpGacha").With("featureMon", featureMon), SummonKind.Step, 1);
    }

    protected override void OnCreated() => View.crystal.Clicked = CheckGachaType;

    // A reply may come once the player has gone on from here: it is booked, but leads nowhere from the scene that has come.
    void Leave()
    {
        if (!IsDestroyed)
            Initiate.FadeWhenClear("main", Color.White, FadeSpeed, isDelay: false);
    }

    /// <summary>
    /// All kinds of summon pass through here. A failed request also ends in Leave, since the
    /// crystal takes no more taps and the player would otherwise be stuck.
    /// </summary>
    void Summon(ServerEvent summon, string kind, int pulls) =>
        BackendManager.Request(summon.With("allGachaOpen", Player.gacha), this,
            book: reply => new SummonBooking(kind, pulls, reply.GetObjectList("mons") ?? []).Book(), show: _ =>
            {
                isLoadComplete = true;
                Leave();
            }, failed: () => Backend.OnError(onClosed: Leave));

    IEnumerable<Wait> GachaEffect()
    {
        View.gachaText.Hide();
        View.magic_circle.Hide();
        View.Erupt();
        Run(ScaleUpCrystal());
        yield return Wait.Frame;
    }

    IEnumerable<Wait> ScaleUpCrystal()
    {
        // Grows the crystal from its normal size to three times that in one second; halfway, at t
        // = 0.5, the scale is 2.
        yield return Wait.Tween(1, t => View.crystal.Scale = new(1 + 2 * t));
        // If the reply is still on its way, the scene stays and the reply's own call to Leave ends
        // it. If it came during the growth, Leave is asked for a second time here.
        if (isLoadComplete)
            Leave();
    }
}
