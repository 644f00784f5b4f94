namespace Tavrelin.Game.Home;

/// <summary>
/// The five places of the team around the treasure, the leader's first. A monster hops when it is pressed. The one behind the
/// treasure stands above the reach of the hand that points down at it ("idleChest" step 1).
/// </summary>
public sealed class TeamCamp : Node
{
    static readonly (float X, float Y, float Size)[] Spots =
        [(-180, -226, 205), (184, -226, 195), (-188, 10, 175), (190, 10, 175), (0, 130, 170)];

    public TeamCamp()
    {
        Places = [.. Spots.Select(at => new Button(at.Size * 0.7f, at.Size * 0.8f) { Pivot = Side.Bottom }.At(at.X, at.Y))];
        AddAll([.. Places.Reverse()]);
    }

    public IReadOnlyList<Button> Places { get; }

    /// <summary>An empty code leaves the place empty.</summary>
    public Model? Set(int index, string shortCode)
    {
        var place = Places[index];
        var model = MonsterList.instance.GetPrefab(shortCode)?.Create(Spots[index].Size);
        place.DestroyChildren();
        place.Visible = model is not null;
        if (model is null)
            return null;
        (model.Anchor, model.Pivot) = (Side.Bottom, MonsterRig.Feet);
        place.Clicked = () => model.Play(MonsterRig.Attack);
        return place.Add(model);
    }
}
