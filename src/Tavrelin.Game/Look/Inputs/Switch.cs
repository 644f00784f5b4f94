namespace Tavrelin.Game.Look;

/// <summary>An on/off switch. Its knob moves, so its state never rests on colour alone.</summary>
public sealed class Switch : Toggle
{
    readonly Box track = new Box(Theme.Pill).Stretched();
    readonly Box knob = new(Theme.Paper with { Radius = 99, Shadow = 2 }, 60, 60);

    public Switch() : base(132, 68)
    {
        Add(track, knob);
        ShowState();
    }

    protected override void ShowState()
    {
        track.Style = IsOn ? Theme.GreenButton with { Radius = 99, Lip = 0, Shadow = 0 } : Theme.Pill;
        knob.X = IsOn ? 32 : -32;
    }
}
