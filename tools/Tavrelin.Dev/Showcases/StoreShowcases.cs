namespace Tavrelin.Dev;

/// <summary>The shop and its pages, the token stores, the passes and the wheel.</summary>
sealed class StoreShowcases : IShowcases
{
    public IEnumerable<Showcase> List() =>
    [
        new("shop", game => Open(game, menu => menu.ShowShop())),
    ];

    static Playtest Open(Playtest game, Action<UIManager> open) => game.AsVeteran().OpenMenu(open);
}
