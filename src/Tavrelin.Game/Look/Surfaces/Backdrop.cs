namespace Tavrelin.Game.Look;

/// <summary>The scenery behind a screen: one picture of "places/", or a layered place by its name.</summary>
public sealed class Backdrop : Node
{
    readonly Picture far = new Picture(0) { Fit = Fit.Cover }.Stretched();
    readonly Picture near = new Picture(0) { Fit = Fit.Cover }.Stretched();

    /// <summary>A smaller backdrop shows the middle band of the scenery.</summary>
    public Backdrop(string place = "menu", float width = Stage.Width, float height = Stage.Height) : base(width, height)
    {
        Add(far, near);
        (Place, IsOpaque) = (place, true);
    }

    /// <summary>A name that is no place, as one from outside may be, shows the menu's scenery.</summary>
    public string Place
    {
        get;
        set
        {
            field = value;
            var resources = Stage.Resources;
            far.Sprite = resources.Find($"BackgroundImages/{value}/layer0")
                ?? resources.Find("places/" + value)
                ?? Missing(value);
            near.Sprite = resources.Find($"BackgroundImages/{value}/layer1");
        }
    }

    static Sprite? Missing(string place)
    {
        Stage.Log.Error($"There is no place \"{place}\".");
        return Stage.Resources.Load("places/menu");
    }
}
