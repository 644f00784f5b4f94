using Tavrelin.Backend.Campaign;

namespace Tavrelin.Dev;

/// <summary>Goes into the campaign's battles, and takes a break when stamina is out.</summary>
sealed class Campaigner(Playtest game, Navigator navigator, Diary diary)
{
    static readonly TimeSpan Break = TimeSpan.FromHours(4);

    readonly Roster roster = new(game);

    public void Fight(int order)
    {
        var detail = navigator.GoToDungeon(order);
        if (game.PlayerData.stamina >= Dungeons.Stamina(order))
        {
            navigator.Press(detail.Fight);
            return;
        }
        diary.NoteWait(order, Break);
        navigator.TakeABreak(Break);
    }

    /// <summary>A won dungeon that drops what an evolution waits for; else the last won that has no boss.</summary>
    public int BestToReplay()
    {
        var cleared = game.PlayerData.dungeon;
        var wanted = roster.Team.Where(Roster.IsGrown).SelectMany(roster.MissingMaterials).ToList();
        return game.Get<BackendManager>().whereToFindEvolveMaterials
            .Where(source => wanted.Contains(source.RequireString("item")))
            .SelectMany(source => source.GetIntList("dungeonsToFind") ?? [])
            .Where(order => order <= cleared)
            .DefaultIfEmpty(Dungeons.HasBoss(cleared) ? cleared - 1 : cleared)
            .Max();
    }
}
