namespace Tavrelin.Dev;

/// <summary>One campaign battle of a journey, with the team that fought it.</summary>
/// <param name="Health">The share of the team's hit points that was left.</param>
public sealed record BattleNote(
    TimeSpan Played, int Order, bool IsWon, int Turns, float Health, int Rank, int Attack, int HitPoints)
{
    public override string ToString() =>
        $"{Played:h\\:mm\\:ss}  dungeon {Order,3}  {(IsWon ? "won " : "LOST")} in {Turns,2} turns with {Health * 100,3:0}% left  "
        + $"rank {Rank,2}  attack {Attack,4}  hit points {HitPoints,4}";
}

/// <summary>A break from the game, because stamina ran out.</summary>
public sealed record StaminaWait(TimeSpan Played, int Order, TimeSpan Length);

/// <summary>What a journey took: time, battles and waits.</summary>
public sealed class Diary(Playtest game)
{
    readonly DateTimeOffset start = game.Sandbox.Clock.GetUtcNow();

    /// <summary>Raised with a line for each battle and each wait.</summary>
    public event Action<string>? Written;

    public List<BattleNote> Battles { get; } = [];
    public List<StaminaWait> Waits { get; } = [];

    public TimeSpan Waited => TimeSpan.FromTicks(Waits.Sum(wait => wait.Length.Ticks));

    /// <summary>Time in front of the game. The bot never stops to think, so a person takes longer.</summary>
    public TimeSpan Played => game.Sandbox.Clock.GetUtcNow() - start - Waited;

    public int Defeats => Battles.Count(battle => !battle.IsWon);

    /// <summary>Notes the battle that has just been decided.</summary>
    public void NoteBattle(bool isWon)
    {
        var (battle, record) = (game.Get<GameManager>(), game.Get<PersistentData>());
        var health = Math.Max(0, battle.currentHp) / (float)battle.totalHp;
        var attack = battle.monsterStatus.Sum(member => member?.attack ?? 0);
        Battles.Add(new(
            Played, record.currentDungeon!.order, isWon, record.turnUsedToComplete, health, game.PlayerData.GetRank(), attack,
            (int)battle.totalHp));
        Written?.Invoke(Battles[^1].ToString());
    }

    public void NoteWait(int order, TimeSpan length)
    {
        Written?.Invoke($"{Played:h\\:mm\\:ss}  out of stamina: away for {length:h\\:mm}");
        Waits.Add(new(Played, order, length));
    }

    public override string ToString() =>
        $"{(int)Played.TotalMinutes} minutes of play, {Battles.Count} battles, {Defeats} lost, "
        + $"{Waits.Count} waits for stamina ({(int)Waited.TotalMinutes} minutes)";
}
