using Tavrelin.Backend.Campaign;
using Tavrelin.Backend.Collection;

namespace Tavrelin.Dev;

/// <summary>The accounts that the monkey is given.</summary>
static class MonkeyAccounts
{
    /// <summary>Nothing at all, or a starter and the menu's tutorial still ahead.</summary>
    public static void New(Playtest game, Random random)
    {
        if (random.Next(2) == 0)
            game.AsNewcomer(new() { ["clear"] = 1, ["gamePlayTutorialStep"] = 7 });
    }

    /// <summary>A veteran whose purse is nearly empty, so that prices are refused as often as paid.</summary>
    public static void Modest(Playtest game, Random random)
    {
        Join(game, random);
        game.Arrange(player =>
        {
            foreach (var balance in Balances.Names.Except(Balances.Entries))
                player.Document.Values[balance] = random.Next(balance == "gold" ? 20_000 : 150);
            if (random.Next(2) == 0)
                player.Document.Values["completedTutorials"] = Journey.Lessons.Take(random.Next(4, 9)).ToArray();
        });
    }

    /// <summary>A veteran with plenty of everything, and monsters at their last level.</summary>
    public static void Wealthy(Playtest game, Random random)
    {
        Join(game, random);
        game.Arrange(player =>
        {
            var values = player.Document.Values;
            foreach (var balance in Balances.Names.Except(Balances.Entries))
                values[balance] = random.Next(balance is "gold" or "stones" ? 5_000_000 : 20_000);
            var further = random.Next(3) * 44;
            (values["exp"], values["dungeon"], values["maxInventory"]) = (60_000, 37 + further, 100);
            player.Get<CampaignRecord>().Stars.AddRange(Enumerable.Repeat(3, further));
            foreach (var monster in player.Monsters.All.Where(_ => random.Next(4) > 0))
                monster.Level = monster.Species.MaxLevel;
            foreach (var species in random.GetItems([.. SpeciesTable.All], 50))
                player.Monsters.Add(species.ShortCode);
            player.Teams.GuildWarDefense = [.. player.Teams.Battle[0]];
            foreach (var material in SpeciesTable.Elements.SelectMany(element => "12345".Select(grade => element + grade)))
                player.Items.Add(material, 200);
        });
    }

    // On any day of the week and at any hour, as the modes follow the calendar.
    static void Join(Playtest game, Random random)
    {
        game.Advance(TimeSpan.FromHours(random.Next(24 * 14)));
        _ = random.Next(4) switch
        {
            0 => game.AsVeteran(),
            1 => game.AsGuildLeader(),
            _ => game.AsGuildMember(),
        };
    }
}
