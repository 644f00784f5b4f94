/*
 * Stands in for a video service with a panel that plays inside the game. ShowIfReady asks the
 * registered service, Show puts a VideoPanel on the stage, and the panel reports Finished or
 * Skipped through the callback it was given. One panel at a time may play, and the service counts
 * as ready again once that panel is destroyed.
 */
namespace Tavrelin.Game.Economy;

/// <summary>The game's own rewarded video: a short show that it plays itself.</summary>
public sealed class RewardedVideo : IRewardedVideo
{
    public const string Placement = "rewardedVideo";

    VideoPanel? playing;

    public static void ShowIfReady(Action<VideoResult> done)
    {
        var service = Stage.Get<IRewardedVideo>();
        // When the service is not ready the callback is not called at all, so callers must not
        // wait for a result.
        if (service.IsReady(Placement))
            service.Show(Placement, done);
    }

    /// <summary>The show needs no account, so it is ready before this call too.</summary>
    public void Initialize(string gameId, bool testMode) { }

    /// <summary>
    /// The pattern also holds for null, so the service is ready before the first video as well as
    /// after a destroyed one.
    /// </summary>
    public bool IsReady(string placement) => placement == Placement && playing is not { IsDestroyed: false };

    public void Show(string placement, Action<VideoResult> done)
    {
        if (!IsReady(placement))
        {
            done(VideoResult.Failed);
            return;
        }
        playing = (Stage.Scenes.Current ?? Stage.Root).Add(new VideoPanel(done));
        playing.Show();
    }
}

/// <summary>A few monsters show off, one after another. Leaving before the end skips the video.</summary>
public sealed class VideoPanel : Dialog
{
    public const float Seconds = 6;

    const int Acts = 3;

    readonly MonsterStand stand = new(400, hasPedestal: false);
    readonly Label caption = new(Theme.Title, 640, 70);
    readonly ProgressBar bar = new(640, 36, Theme.GoldButton);
    readonly Action<VideoResult> done;

    public VideoPanel(Action<VideoResult> done) : base("video_title")
    {
        this.done = done;
        // A stray click beside the panel must not close it, since closing has to go through End to
        // report a result.
        Popup.ClosesOnBackdrop = false;
        var screen = new Backdrop("FantasyForest", InnerWidth, 620) { ClipRadius = 24 };
        Body.Add(screen.Holding(stand.At(0, -50), caption.Dock(Side.Top, 0, 20)), bar);
        AddText("video_text");
        Body.Add(new TextButton("video_skip")).Clicked = CloseButton.Clicked = () => End(VideoResult.Skipped);
    }

    protected override void OnShown() => Run(Play());

    IEnumerable<Wait> Play()
    {
        // Runs beside the acts: three acts of two one-second halves fill the same six seconds as
        // the bar.
        Tween(Seconds, share => bar.Value = share);
        for (var act = 0; act < Acts; act++)
        {
            var monster = Stage.EffectsRandom.Pick(MonsterCatalogue.Entries).shortCode;
            stand.Set(monster);
            caption.Text = GameNames.Monster(monster);
            stand.Scale = new(0.4f);
            stand.ScaleTo(1, 0.35f, Ease.OutBack);
            yield return Wait.Seconds(Seconds / Acts / 2);
            stand.Attack();
            yield return Wait.Seconds(Seconds / Acts / 2);
        }
        End(VideoResult.Finished);
    }

    void End(VideoResult result)
    {
        // Destroying the panel must also stop Play, or a skipped video would still report Finished
        // later.
        Destroy();
        done(result);
    }
}
