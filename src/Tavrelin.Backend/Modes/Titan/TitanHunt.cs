namespace Tavrelin.Backend.Modes;

/// <summary>A guild's fight against its titan. The titan's wounds are the scores on the guild's damage board.</summary>
sealed class TitanHunt
{
    // Rivals never manage a titan alone: the last part is left to players.
    const double ShareOfAllRivals = 0.8, MostShareOfOneRival = 0.12;

    readonly EventContext context;
    readonly string guildId;
    readonly State state;
    readonly List<string> members;

    /// <summary>The hunt of the caller's guild, brought up to now.</summary>
    public TitanHunt(EventContext context)
    {
        this.context = context;
        var guilds = new Guilds(context);
        var guild = guilds.Own();
        (guildId, members) = (guild.Id, guilds.Members(guild));
        Board = new Leaderboard(context, "titan." + guildId);
        state = context.Shared.Find<State>(guildId) ?? context.Shared.Put(guildId, new State { Arrived = context.Now });

        var spoils = LetRivalsFight();
        if (context.Now >= Stay.End)
            Replace();
        if (spoils.Count > 0)
            Announce(spoils);
    }

    public Leaderboard Board { get; }

    public Period Stay => TitanTable.Current.StayAt(state.Arrived);

    public TitanLevel Strength => TitanTable.Current.Levels[state.Level - 1];

    string Id => FormattableString.Invariant($"{guildId}.{Stay.Index}");

    int HitPointLeft => state.IsSlain ? 0 : Math.Max(0, Strength.HitPoint - Board.Top(Board.Count).Sum(row => row.Score));

    public object ToRecord()
    {
        var species = SpeciesTable.Get(Stay.Pick(TitanTable.Current.Titans));
        return new
        {
            _id = new ObjectId(Id),
            state.Level,
            species.ShortCode,
            species.Element,
            species.Stars,
            titanName = species.Name,
            Strength.HitPoint,
            HitPointLeft,
            Strength.Attack,
            Strength.Defense,
            speed = species.MinSpeed,
            skill = species.DefenseSkill,
            rewards = Strength.KillRewards,
        };
    }

    /// <returns>The damage that counted: none when the titan fell or left during the fight.</returns>
    public int Strike(string titanId, int damage)
    {
        Refusal.Unless(titanId.StartsWith(guildId + ".", StringComparison.Ordinal), "titanID", "NOT_YOUR_TITAN");
        var dealt = titanId == Id ? Math.Clamp(damage, 0, HitPointLeft) : 0;
        if (dealt > 0)
        {
            Board.Add(context.Player.Id, dealt);
            Announce(TakeSpoils());
        }
        return dealt;
    }

    IReadOnlyList<string> LetRivalsFight()
    {
        var rivals = members.Select(Rivals.Find).OfType<Rival>().ToList();
        if (state.IsSlain || rivals.Count == 0)
            return [];
        var most = Strength.HitPoint * Math.Min(MostShareOfOneRival, ShareOfAllRivals / rivals.Count);
        Board.AdvanceRivals(rivals, Stay, (rival, share) => (int)(most * (0.4 + 0.6 * rival.Luck(Stay.Index)) * share));
        return TakeSpoils();
    }

    /// <summary>The kill rewards, once, when the titan has just fallen.</summary>
    IReadOnlyList<string> TakeSpoils()
    {
        if (state.IsSlain || HitPointLeft > 0)
            return [];
        state.IsSlain = true;
        return Strength.KillRewards;
    }

    /// <summary>A slain titan is followed by a stronger one, and one that got away by a weaker.</summary>
    void Replace()
    {
        state.Level = Math.Clamp(state.Level + (state.IsSlain ? 1 : -1), 1, TitanTable.Current.Levels.Count);
        (state.Arrived, state.IsSlain) = (context.Now, false);
        Board.Clear();
        LetRivalsFight();
    }

    void Announce(IReadOnlyList<string> spoils)
    {
        var titanHpLeft = HitPointLeft;
        foreach (var id in members.Where(id => !Rivals.IsRival(id)))
        {
            // A push can be lost, so it only announces the spoils. The game fetches them with its news.
            if (spoils.Count > 0)
                context.FindPlayer(id)!.Owed.Append("titanModeRewards", spoils);
            context.Push(id, "titanHp", new { titanHpLeft, rewardsDrop = spoils });
        }
    }

    sealed class State : IDocument
    {
        public static string Kind => "titan";

        public DateTimeOffset Arrived { get; set; }

        public int Level { get; set; } = 1;

        public bool IsSlain { get; set; }
    }
}
