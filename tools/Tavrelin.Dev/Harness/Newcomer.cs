namespace Tavrelin.Dev;

/// <summary>Short cuts through a player's first minutes.</summary>
public static class Newcomer
{
    /// <summary>Signs in as a player who has a name and a starter, and has yet to see the menu.</summary>
    public static Playtest AsNewcomer(this Playtest game, ScriptData? values = null)
    {
        game.Arrange(player =>
        {
            player.Rename("Wren");
            player.Document.Values.Merge(values ?? new());
        });
        BackendManager.Send(new ServerEvent("ChooseStarterMon").With("shortCode", "flametiger.1"));
        return game.Settle().SignIn();
    }

    /// <summary>Loads the story scene for a dungeon, without a fade.</summary>
    public static Playtest OpenStory(this Playtest game, int order, string position)
    {
        game.Get<PersistentData>().currentDungeon = new DungeonData { order = order };
        game.Get<BackendManager>().GetStoryData(position);
        return game.Settle().Load("storyScene");
    }

    /// <summary>Presses through the opening story.</summary>
    public static Playtest SkipToStarters(this Playtest game)
    {
        for (var lines = game.Find<StoryScene>().dialogue.Count; lines > 0 && game.All<StarterChoice>() is []; lines--)
            game.Click(Vector2.Zero);
        return game;
    }
}
