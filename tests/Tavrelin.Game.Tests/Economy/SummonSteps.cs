namespace Tavrelin.Game.Tests;

/// <summary>The steps of a summon, by pointer.</summary>
static class SummonSteps
{
    /// <summary>A veteran in the hall, with these values in the player document.</summary>
    public static Playtest InHall(object values) =>
        new Playtest().AsVeteran(player => player.Document.Values.Merge(ScriptData.From(values)))
            .OpenMenu(menu => menu.ShowGachaList());

    public static SummonHallView Hall(this Playtest game) => game.Find<SummonHallView>();

    /// <summary>Taps the crystal twice, as an eager player does, and waits for the cards.</summary>
    public static Playtest TapCrystal(this Playtest game)
    {
        var heart = game.WaitForScene("gacha").Find<CrystalView>().crystal.WorldCenter;
        return game.Click(heart).Click(heart).WaitForScene("main").Rest();
    }

    public static int MonsterCount(this Playtest game) => game.Get<BackendManager>().monsterData.Count;
}
