/*
 * Keeps a queue of notifications and shows them one at a time on a plate docked to the top.
 * Announce adds to the queue and starts ShowAll if it is not running; ShowAll goes on until the
 * queue is empty, so later calls only need to enqueue.
 */
namespace Tavrelin.Desktop;

/// <summary>Slides notifications in over the top of any scene, one after another. Clicks pass through it.</summary>
sealed class NotificationBanner : Box
{
    const float Lowered = -24, Raised = 190, SlideSeconds = 0.3f, StaySeconds = 4;
    const int AboveEverything = 1_000_000;

    static readonly Color Ink = Color.Hex(0x241a3a), Gold = Color.Hex(0xf2b13c), Cream = Color.Hex(0xfff6df);
    static readonly BoxStyle Plate = new(Color.Hex(0x43366e), Color.Hex(0x241c44))
    {
        Radius = 32,
        Outline = Ink,
        OutlineWidth = 5,
        Trim = Gold,
        TrimWidth = 4,
        Shadow = 8,
    };

    readonly Queue<LocalNotification> queue = new();
    readonly Box stripe = new(new BoxStyle(Gold) { Radius = 4 }, 8, 104);
    readonly Label title = new(new TextStyle(34, Gold).Left, 630, 46);
    readonly Label message = new(new TextStyle(28, Cream).Left, 630, 78);

    public NotificationBanner() : base(Plate, 840, 164)
    {
        Layer = AboveEverything;
        IgnoresPointer = true;
        this.Dock(Side.Top).At(0, Raised);
        Add(new Picture("appicon", 112).At(-338, 0), stripe.At(-262, 0), title.At(75, 42), message.At(75, -22));
    }

    public void Announce(LocalNotification notification)
    {
        // The notification on display is still in the queue, so one equal to it is dropped as
        // well.
        if (queue.Contains(notification))
            return;
        queue.Enqueue(notification);
        // A count of 1 means the queue was empty; at 2 or more, the ShowAll already running gets
        // to it.
        if (queue.Count == 1)
            Run(ShowAll());
    }

    IEnumerable<Wait> ShowAll()
    {
        // Dequeued only once the banner is back up: any sooner, and Announce could start a second
        // run moving the same banner.
        for (; queue.TryPeek(out var notification); queue.Dequeue())
        {
            (title.Text, message.Text) = (notification.Title, notification.Message);
            stripe.Style = stripe.Style with { Top = notification.Color, Bottom = notification.Color };
            yield return this.MoveTo(new(0, Lowered), SlideSeconds, Ease.OutBack);
            yield return Wait.Seconds(StaySeconds);
            yield return this.MoveTo(new(0, Raised), SlideSeconds, Ease.In);
        }
    }
}
