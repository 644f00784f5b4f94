namespace Tavrelin.Game.Look;

/// <summary>A monster's living model on a pedestal, in the glow of its element.</summary>
public sealed class MonsterStand : Node
{
    readonly Picture glow;
    readonly Picture pedestal;

    public MonsterStand(float size = 420, bool hasPedestal = true) : base(size, size)
    {
        glow = Add(new Picture("effects/glow", size * 1.25f) { Opacity = 0.55f }.Hidden());
        pedestal = Add(new Picture("interface/pedestal", size * 0.9f, size * 0.3f).At(0, -size * 0.44f));
        pedestal.Visible = hasPedestal;
    }

    public Model? Model { get; private set; }

    /// <summary>Replaces the model. Null or an empty code leaves the stand empty.</summary>
    public void Set(string? shortCode)
    {
        Model?.Destroy();
        Model = MonsterList.instance.GetPrefab(shortCode)?.Create(Width);
        glow.Visible = Model is not null;
        if (Model is null)
            return;
        glow.Tint = ElementPalette.Of(MonsterList.instance.GetMonsterElement(shortCode!)).Light;
        Model.Pivot = MonsterRig.Feet;
        Add(Model.At(0, pedestal.Y + Height * 0.035f));
    }

    public void Attack() => Model?.Play(MonsterRig.Attack);
}
