/*
 * Runs a wheel spin whose result is settled at the press; the animation only leads up to it.
 * TurnWheel picks the angle and takes the chip or free spin, Turn advances the wheel, and its last
 * step pays through GiveAwardByAngle and RewardItem. If the game quits or the object is destroyed
 * first, PayUnfinishedSpin pays from the same final angle. _isStarted marks a spin still owed and
 * is cleared before either payment, so a prize is not paid twice.
 */
namespace Tavrelin.Game.Economy;

// A spin, from the press to the prize. It pauses while the wheel is hidden, and pays at once if the menu or the game ends.
public sealed partial class FortuneWheelManager
{
    const float SpinSeconds = 4, ExtraTurns = 8 * 360;
    const string SpinTask = "SpinWheel", Occasion = "wheel";

    public float randomFinalAngle;

    bool _isStarted;
    float _finalAngle, _startAngle, _currentLerpRotationTime;

    public void TurnWheel()
    {
        if (Player.spinChips <= 0 && !isFreeSpinAvailable)
        {
            Menu.ShowMessageDialog("you_do_not_have_enough_chips");
            return;
        }
        // This test comes before anything is spent, so an empty wheel costs no chip.
        if (wheelData.Count == 0)
            return;

        View.TurnButton.Interactable = false;
        _currentLerpRotationTime = 0;
        randomFinalAngle = WheelMath.TargetAngle(wheelData, Stage.Random.Next(1000));
        _isStarted = true;
        // Eight whole turns add 2880 degrees without moving the landing point: 45 becomes 2925,
        // which reduces to 45 again.
        _finalAngle = randomFinalAngle + ExtraTurns;

        // Sent before the free spin is used up below, so the event describes the spin as it was at
        // the press.
        BackendManager.Send(new ServerEvent("SpinWheel").With("isFree", isFreeSpinAvailable ? 1 : 0));
        if (isFreeSpinAvailable)
        {
            wheelIconNoti?.Hide();
            AwaitFreeSpin(FreeSpinSeconds);
        }
        else
        {
            Player.spinChips--;
            ShowChips();
            wheelIconNoti?.Visible = Player.spinChips >= 1;
        }
    }

    public void GiveAwardByAngle()
    {
        var sector = WheelMath.SectorAt((int)_startAngle);
        if (sector is null)
            Stage.Log.Message("come to default");
        RewardItem(sector ?? 0);
    }

    public void RewardItem(int index)
    {
        // An index without an entry pays nothing and does not count as a spin.
        if (index >= wheelData.Count)
            return;
        Menu.ReceiveRewards([wheelData[index].item], Occasion, showDialog: true);
        CountSpin();
    }

    protected override void OnQuit() => PayUnfinishedSpin();

    protected override void OnDestroyed() => PayUnfinishedSpin();

    static void CountSpin()
    {
        RunRecord.AddTodayTasksProgress(SpinTask, 1);
        RunRecord.AddWeeklyTasksProgress(SpinTask, 1);
    }

    void PayUnfinishedSpin()
    {
        if (!_isStarted)
            return;
        _isStarted = false;
        // _startAngle still holds the spin's beginning here, so the sector has to come from
        // _finalAngle.
        var sector = WheelMath.SectorAt((int)WheelMath.nfmod(_finalAngle, 360)) ?? 0;
        if (sector >= wheelData.Count)
            return;
        CountSpin();
        RewardReader.Menu.Receive([wheelData[sector].item], Occasion);
    }

    /// <summary>
    /// Call this only while _isStarted is true. The time stays at 4 seconds after the end, so a
    /// further step would pay again.
    /// </summary>
    void Turn(float seconds)
    {
        _currentLerpRotationTime += seconds;
        if (_currentLerpRotationTime > SpinSeconds)
        {
            _currentLerpRotationTime = SpinSeconds;
            _isStarted = false;
            // The landing angle, brought within one turn, selects the prize and is also where the
            // next spin begins.
            _startAngle = WheelMath.nfmod(_finalAngle, 360);
            GiveAwardByAngle();
            View.TurnButton.Interactable = true;
        }

        var angle = float.Lerp(_startAngle, _finalAngle, WheelMath.Ease(_currentLerpRotationTime / SpinSeconds));
        if (_isStarted && PegsPassed(angle) != PegsPassed(View.Circle.Rotation))
            SoundManager.instance.PlayEffect2("Effects/tick");
        View.Circle.Rotation = angle;
    }

    /// <summary>
    /// Rounding puts the tick halfway between multiples of the sector angle. A frame that passes
    /// several still ticks once, as only a difference is tested.
    /// </summary>
    static int PegsPassed(float angle) => (int)MathF.Round(angle / WheelMath.SectorAngle);
}
