/*
 * Fetches the wheel's sectors and the time of the last free spin, fills the prizes and counts down
 * to the next free spin. OnShown asks the backend while no sectors are held; the reply runs
 * through ShowSectors to AwaitFreeSpin, which sets the due time and starts the countdown.
 * SetFreeSpin switches the flag, the free mark, the price and the countdown together, so they
 * agree. While the wheel is shown, Update closes it once the screen beneath has changed, and
 * otherwise turns it after a spin has started.
 */
namespace Tavrelin.Game.Economy;

/// <summary>The fortune wheel, which lies over the current screen. This file: its sectors and the free spin.</summary>
[MenuScreen(nameof(UIManager.wheelScene))]
public sealed partial class FortuneWheelManager() : Controller<WheelView>(new())
{
    const int FreeSpinSeconds = 21600;

    public List<Sector> wheelData = [];
    public bool isFreeSpinAvailable;

    DateTimeOffset? freeSpinDue;
    Routine? countdown;
    ScreenPanel? coveredScreen;
    bool isLoading;

    public Badge? wheelIconNoti => Menu.mainPage.Find<MainPage>()?.wheelIconNoti;

    public void GetWheelItemList()
    {
        isLoading = true;
        // The loading flag falls in the booking step, which runs even if the wheel has been left
        // meanwhile; cleared only in the showing step, it could block the next fetch.
        BackendManager.Request(new ServerEvent("LoadFortuneWheel"), this, book: _ => isLoading = false, show: reply =>
            ShowSectors(reply.RequireObject("data")), failed: () => isLoading = false);
    }

    public void CloseSelf() => Menu.wheelScene.Hide();

    /// <summary>Follows the clock rather than the frames, so time that passes while the game is not drawn counts too.</summary>
    public IEnumerable<Wait> CountDownTimer(Label txt, DateTimeOffset due, string preText)
    {
        // Rounding up keeps the last fraction of a second on display as 1, so the text does not
        // reach zero before the spin is free.
        while (Math.Ceiling((due - Stage.Clock.GetUtcNow()).TotalSeconds) is > 0 and var left)
        {
            txt.Text = $"{Terms.Translate(preText)} {TimeText.WithHours((int)left)}";
            yield return Wait.Frame;
        }
        SetFreeSpin(isAvailable: true);
    }

    protected override void OnCreated()
    {
        View.Top.Back.With(new BackKey()).Clicked = CloseSelf;
        View.TurnButton.Clicked = TurnWheel;
    }

    protected override void OnShown()
    {
        coveredScreen = Menu.currentScene;
        Stage.Input.ButtonClicked += CloseOnTab;
        View.costText.Text = "1";
        ShowChips();
        ResumeCountdown();
        // Sectors are kept between openings, so a reopened wheel shows the same order; an empty or
        // failed reply is asked for again at the next opening.
        if (wheelData.Count == 0 && !isLoading)
            GetWheelItemList();
    }

    protected override void OnHidden() => Stage.Input.ButtonClicked -= CloseOnTab;

    protected override void Update(float seconds)
    {
        // The bars stay within reach, and may lead to another screen.
        if (Menu.currentScene != coveredScreen)
            CloseSelf();
        else if (_isStarted)
            Turn(seconds);
    }

    // The tab of the covered screen switches nothing, so it would otherwise seem dead.
    void CloseOnTab(Button pressed)
    {
        if (pressed is NavTab)
            CloseSelf();
    }

    void ShowSectors(ScriptData data)
    {
        // Both times are the backend's, in milliseconds. With 7,200,000 between them, 7200 seconds
        // have passed and 21600 - 7200 = 14400 remain. Without a last spin the difference is null,
        // and the fallback of 0 frees the spin at once.
        var secondsSince = (data.RequireLong("currentTime") - data.GetLong("lastFreeSpin")) / 1000;
        AwaitFreeSpin(FreeSpinSeconds - secondsSince ?? 0);
        var sectors = (data.GetObjectList("wheelData") ?? []).Take(WheelMath.SectorCount)
            .Select(sector => new Sector(sector.RequireString("item"), sector.RequireFloat("chance")));
        wheelData = WheelMath.Shuffle([.. sectors], Stage.Random);
        // The shuffled order ties wheelData to the prizes by index. Zip ends with the shorter
        // list, so fewer than eight sectors leave the remaining prizes as they were.
        foreach (var (prize, sector) in View.Prizes.Zip(wheelData))
            prize.Set(sector);
    }

    void AwaitFreeSpin(long seconds)
    {
        freeSpinDue = Stage.Clock.GetUtcNow().AddSeconds(seconds);
        // Must come before ResumeCountdown, which reads the flag to decide whether to count at
        // all.
        SetFreeSpin(isAvailable: seconds <= 0);
        ResumeCountdown();
    }

    void ResumeCountdown()
    {
        // A countdown that still runs would write to the same label as the new one. Nothing starts
        // while the wheel is hidden; OnShown calls this again, and the due time kept in
        // freeSpinDue makes up for the gap.
        countdown?.Stop();
        if (IsShown && !isFreeSpinAvailable && freeSpinDue is { } due)
            countdown = Run(CountDownTimer(View.countDownNextFreeSpinText, due, "next_free_spin_in"));
    }

    void SetFreeSpin(bool isAvailable)
    {
        isFreeSpinAvailable = View.FreeMark.Visible = isAvailable;
        View.TurnButton.Price.Visible = View.Countdown.Visible = !isAvailable;
    }

    void ShowChips() => View.currentChipsText.Text = Numbers.Plain(Player.spinChips);
}
