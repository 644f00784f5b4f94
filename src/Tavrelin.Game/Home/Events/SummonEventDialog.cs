/*
 * Shows how near the player is to earning a monster by summoning. Show reads the monster's code
 * and the summon count, fills the shared parts and the bar, opens the dialog and then restarts the
 * time counter.
 */
namespace Tavrelin.Game.Home;

/// <summary>The player's way to the monster that enough summons will earn.</summary>
public sealed class SummonEventDialog : MonsterEventDialog
{
    public const int Goal = 300;

    public SummonEventDialog() : base("summon_event")
    {
        AddText("summon_event_text");
        Body.Add(Bar, TimeLeft, new TextButton("ok", Theme.GoldButton) { Clicked = Close });
    }

    public ProgressBar Bar { get; } = new(620, 52);
    public TimeCounter TimeLeft { get; } = new(Theme.Body.In(Theme.Lilac), 600, 46);

    public void Show(ScriptData data)
    {
        var (shortCode, summon) = (data.RequireString("shortCode"), data.RequireInt("summon"));
        Present(shortCode, GameNames.Form(shortCode), MonsterList.instance.GetMonsterStars(shortCode));
        // Measures the count against Goal, so 75 summons show as a quarter.
        Bar.ShowShare(summon, Goal);
        Show();
        TimeLeft.StopTimer();
        TimeLeft.SetTimer(data.RequireObject("timeLeft"));
    }
}
