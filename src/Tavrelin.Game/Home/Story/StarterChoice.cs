/*
 * Sets a title and a hint above an empty column, which AddStarter then fills with one card per
 * call; the caller gets the card back and sets what a press on it does.
 */
namespace Tavrelin.Game.Home;

/// <summary>The starters, each on a card in the colours of its element.</summary>
public sealed class StarterChoice : Node
{
    readonly Column startMonsterGroups = new(34);

    public StarterChoice() : base(Stage.Width, Stage.Height)
    {
        Add(new TitleRibbon("starter_title", 720).At(0, 680), new Label("starter_hint", Theme.Body, 800, 50).At(0, 586));
        Add(startMonsterGroups.At(0, -100));
    }

    /// <summary>
    /// The code includes the stage, as in "flametiger.1", since the element and the stand are
    /// looked up by it; the species part names the card and its texts.
    /// </summary>
    public Button AddStarter(string shortCode)
    {
        var (species, element) = (MonsterCatalogue.SpeciesOf(shortCode), MonsterList.instance.GetMonsterElement(shortCode));
        var colors = ElementPalette.Of(element);
        var card = new PlateButton(Theme.Panel with { Top = colors.Shade, Trim = colors.Light }, 820, 390) { Name = species };
        var stand = new MonsterStand(320);
        stand.Set(shortCode);
        card.Add(
            stand.At(-220, 26),
            new Picture(64) { Sprite = GameArt.Element(element) }.At(12, 110),
            new Label(species, Theme.Title.Left, 330, 70).At(220, 110),
            new Label("starter_about_" + species, Theme.Body.Left.AtTop, 400, 210).At(180, -50));
        return startMonsterGroups.Add(card);
    }
}
