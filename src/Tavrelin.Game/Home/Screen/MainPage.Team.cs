/*
 * Places the current team's monsters around the treasure and estimates the hits a fight takes.
 * ShowTeam fills the places through Camp, which looks up the team member and hands its code to the
 * view.
 */
namespace Tavrelin.Game.Home;

// The current team, which camps around the treasure.
public sealed partial class MainPage
{
    public int enemyStars = 1;
    public Model? monsterSprite;

    public Node favMonsterSlot => View.Camp.Places[0];

    public static int ElementalBonus(string playerElement, string? enemyElement) =>
        DamageRules.ElementalBonus(playerElement, enemyElement);

    public MonsterData GetMonsterDataFromID(string monsterID) => MonsterList.instance.GetMonsterDataFromID(monsterID);

    public List<string> GetCurrentTeam() => MonsterList.instance.GetTeam(Player.currentTeam);

    public void SpawnFavMonster() => monsterSprite = Camp(0);

    /// <summary>
    /// Starts at 10, and each monster adds enemyStars less its own stars and its bonus against the
    /// map's element. With enemyStars at 1, five two-star monsters without a bonus give 10 - 5 = 5;
    /// the result never drops below 1.
    /// </summary>
    public int CalculateHitsRequire()
    {
        var element = CampaignPlaces.backgroundElement.GetValueOrDefault(selectedBackground);
        var team = GetCurrentTeam().Select(GetMonsterDataFromID);
        return Math.Max(1, 10 + team.Sum(monster => enemyStars - monster.stars - ElementalBonus(monster.element, element)));
    }

    void ShowTeam()
    {
        // Fills place 0 and keeps its model in monsterSprite, which is why the loop starts at 1.
        SpawnFavMonster();
        for (var place = 1; place < TeamData.Size; place++)
            Camp(place);
    }

    Model? Camp(int place) =>
        View.Camp.Set(place, GetMonsterDataFromID(GetCurrentTeam().ElementAtOrDefault(place) ?? "").shortCode);
}
