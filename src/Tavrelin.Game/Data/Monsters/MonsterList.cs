namespace Tavrelin.Game.Data;

/// <summary>The game's knowledge of monster species, and look-ups into the player's teams and monsters.</summary>
public sealed partial class MonsterList : Component
{
    public static MonsterList instance => Stage.Get<MonsterList>();

    public IReadOnlyList<MonsterModel> monsterModels => MonsterCatalogue.Entries;

    public bool IsShortCodeValid(string? shortCode) => MonsterCatalogue.Find(shortCode) is not null;

    public int GetMonsterStars(string shortCode) => MonsterCatalogue.StarsOf(shortCode);

    public int GetMaxLevel(string shortCode) => MonsterCatalogue.LevelCap(GetMonsterStars(shortCode)) ?? 99;

    public string? GetMonsterElement(string shortCode) => MonsterCatalogue.Find(shortCode)?.Element;

    public string GetMonsterNickName(string shortCode) => MonsterCatalogue.SpeciesOf(shortCode) switch
    {
        "kingarthur" => "Arthur",
        "mordred" => "Mordred",
        "lancelot" => "Lancelot",
        "darkfairy" => "Demon",
        "woodelemental" => "Sakura",
        "darkelemental" => "Rina",
        "vivian" => "Elisia",
        _ => "???",
    };

    /// <summary>The Thai title of a named hero; empty for any other species.</summary>
    public string GetMonsterName(string shortCode) => MonsterCatalogue.SpeciesOf(shortCode) switch
    {
        "kingarthur" => "ผู้พิชิตดาบศักดิ์สิทธิ์ อาเธอร์",
        "mordred" => "เจ้าแห่งศาสตร์มืด มอเดรด",
        "vivian" => "ราชินีแห่งภูติ อลิเซีย",
        "guinevere" => "ราชินีแห่งเพลิง ราเชล",
        "lancelot" => "โล่ที่แกร่งที่สุด แลนสลอต",
        "merlin" => "จอมเวทย์ขาว เมอร์ลิน",
        "galahad" => "หอกเทวดา ริชชี่",
        "ganieda" => "แม่มดแห่งสงคราม ริน",
        _ => "",
    };

    /// <summary>The team's own member list, not a copy. A team that the player lacks is added, empty.</summary>
    public List<string> GetTeam(int team)
    {
        var teams = Player.monsterTeams;
        if (teams.Find(entry => entry.teamID == team) is not { } found)
            teams.Add(found = new TeamData(team, TeamData.NoMembers()));
        return found.teamMembers;
    }

    /// <summary>The player's monster with that id, or a new empty record.</summary>
    public MonsterData GetMonsterDataFromID(string id) =>
        Backend.monsterData.Find(monster => monster.objectId == id) ?? new MonsterData();

    protected override void OnCreated() => Stage.Register(this);
}
