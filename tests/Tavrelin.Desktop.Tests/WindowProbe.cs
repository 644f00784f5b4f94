/*
 * Shows a button and a text field in a real game window and turns each click, edit, wheel turn,
 * back key and quit into a line on standard output. Run registers the mixer and the desktop
 * devices before it asks the stage for them, adds the probe to the root and then hands control to
 * the window's loop. WindowTests waits for these lines by their exact text, so wording changed
 * here must change there too.
 */
namespace Tavrelin.Desktop.Tests;

/// <summary>A small stage in the real window that prints what reaches it. The tests run it as a process.</summary>
sealed class WindowProbe : Box, IScrollable
{
    public static readonly Color Backdrop = Color.Hex(0x3a5cc0);

    WindowProbe() : base(new(Backdrop), Stage.Width, Stage.Height)
    {
        BlocksPointer = true;
        Add(new Button(100, 100) { Clicked = () => Console.WriteLine("clicked") }.At(300, 400));
        Add(new TextField(600, 200, new(40, Color.White))).Changed += text => Console.WriteLine($"text {text}");
    }

    public static void Run(string dataFolder)
    {
        using var window = new GameWindow();
        using var stage = new Stage(new(ContentFolder.Find()));
        // The prefix lets WindowTests fail on any log entry.
        Stage.Log.Written += entry => Console.WriteLine($"logged {entry}");
        Stage.Register(new Mixer(Stage.ContentRoot));
        Stage.Get<Mixer>().AddChannel(loop: true).Play("Effects/wave");
        using var disk = new DiskQueue(Console.WriteLine);
        DesktopDevices.Register(dataFolder, disk, window);
        Stage.Get<INotifications>().Schedule(TimeSpan.Zero, new("Tavrelin", "Your chest is ready to open!", Color.White));
        Stage.Root.Add(new WindowProbe());
        window.Run(stage);
    }

    public void OnWheel(float notches) => Console.WriteLine($"wheel {notches}");

    protected override void Update(float seconds)
    {
        if (Stage.Frame == 3)
        {
            // The clipboard is filled before "running" is printed, so whoever waits for that line
            // can paste at once.
            Stage.Get<IClipboard>().Text = "ไทย";
            Console.WriteLine("running");
        }

        if (Stage.Input.BackPressed)
            Console.WriteLine("back");
    }

    protected override void OnQuit() => Console.WriteLine("quit");
}
