/*
 * Builds the common upper part of the monster dialogs: picture on a pedestal, name row and stars.
 * Derived constructors run afterwards, so what they add to Body comes below the stars.
 */
namespace Tavrelin.Game.Home;

/// <summary>A dialog that presents one monster: its picture, name and stars.</summary>
public abstract class MonsterEventDialog : Dialog
{
    readonly Picture picture = new(380);

    protected MonsterEventDialog(string titleTerm) : base(titleTerm)
    {
        Body.Gap = 16;
        var pedestal = new Picture("interface/pedestal", 380, 126).At(0, -150);
        Body.Add(new Node(InnerWidth, 420).Holding(new Shine(560), pedestal, picture.At(0, 20)));
        Body.Add(NameRow.Holding(MonsterName));
        Body.Add(Stars);
    }

    public Label MonsterName { get; } = new(Theme.Title);
    public StarRow Stars { get; } = new(56);

    protected Row NameRow { get; } = new(12);

    /// <summary>
    /// Only fills the parts; the derived dialog still has to call Show to open.
    /// </summary>
    protected void Present(string shortCode, string name, int stars) =>
        (picture.Sprite, MonsterName.Text, Stars.Count) = (MonsterList.instance.GetSprite(shortCode), name, stars);
}
