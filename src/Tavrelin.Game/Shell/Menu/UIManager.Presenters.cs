namespace Tavrelin.Game.Shell;

// Pictures, names and look-ups that the screens share, and the header's texts.
public sealed partial class UIManager
{
    static readonly string[] ThumbnailWords = ["gems", "gold", "stones", "autoplayTickets", "famePoints"];

    /// <summary>1 while today's free gems wait in the shop, else 0.</summary>
    public int gemShopNotiCount;

    public Sprite? goldIcon => GameArt.Resource("gold");
    public Sprite? gemIcon => GameArt.Resource("gems");
    public Sprite? stoneIcon => GameArt.Resource("stones");
    public Sprite? payPointIcon => GameArt.Resource("payPoints");
    public Sprite? bossTokenIcon => GameArt.Resource("bossTokens");
    public Sprite? arenaTokenIcon => GameArt.Resource("arenaTokens");
    public Sprite? guildTokenIcon => GameArt.Resource("guildTokens");
    public Sprite? towerTokenIcon => GameArt.Resource("towerTokens");
    public Sprite? autoplayTicketIcon => GameArt.Resource("autoplayTickets");
    public Sprite? famePointIcon => GameArt.Resource("famePoints");
    public Sprite? premiumScrollIcon => GameArt.Resource("premiumScrolls");

    public IReadOnlyList<string> arenaRankOrder => GameNames.Leagues;
    public IReadOnlyList<string> bossModeRankOrder => GameNames.Leagues;
    public IReadOnlyList<string> towerModeRankOrder => GameNames.Leagues;

    public Sprite? GetElementSprite(string? element) => GameArt.Element(element);

    public string GetElementText(string? element) => GameNames.Element(element);

    public Sprite? GetUpgradeBadge(string? element) => GameArt.UpgradeBadge(element);

    public Sprite? GetChestSprite(string? type) => GameArt.Chest(type);

    public Sprite? GetOpenChestSprite(string? type) => GameArt.OpenChest(type);

    public string GetChestName(string? type) => GameNames.Chest(type);

    public Sprite? GetArenaRankIcon(int rank) => GameArt.RankBadge("arena", rank);

    public Sprite? GetBossModeRankIcon(int rank) => GameArt.RankBadge("boss", rank);

    public Sprite? GetTowerModeRankIcon(int rank) => GameArt.RankBadge("tower", rank);

    public string GetArenaRankName(int rank) => GameNames.League(rank);

    public string GetBossModeRankName(int rank) => GameNames.League(rank);

    public string GetTowerModeRankName(int rank) => GameNames.League(rank);

    public Sprite? GetAvatar(string? shortCode) => GameArt.Avatar(shortCode);

    public Sprite? GetWeaponPrefab(string type, int tier) => GameArt.Equipment(type, tier);

    public Sprite? LoadEvolveMaterials(string shortCode) => GameArt.EvolveMaterial(shortCode);

    /// <summary>What <see cref="monA"/> needs to evolve.</summary>
    public List<ScriptData> GetEvolveMaterialsList() => monA is null ? [] : EvolveMaterialsFor(monA.element, monA.stars);

    public List<ScriptData> GetEvolveMaterialsList(string shortCode) =>
        EvolveMaterialsFor(MonsterList.instance.GetMonsterElement(shortCode), MonsterList.instance.GetMonsterStars(shortCode));

    public List<string> GetTeam(int team) => MonsterList.instance.GetTeam(team);

    public MonsterData GetMonsterDataFromID(string monsterID) => MonsterList.instance.GetMonsterDataFromID(monsterID);

    public string GetStageString(int order) => GameNames.StageLabel(order);

    public void SetSpriteToOriginalSize(Picture img, float target) => img.FitLongerSide(target);

    public void SetSpriteToOriginalSize_Min(Picture img, float target) => img.FitShorterSide(target);

    public void SetItemIcon(string shortCode, RewardTile parent)
    {
        parent.Set(shortCode);
        parent.Show();
    }

    /// <summary>The picture of a monster or of a common resource; <see cref="GameArt.Of"/> has one for every reward.</summary>
    public Sprite? GetRewardThumbnail(string shortCode) =>
        Reward.Parse(shortCode) is var reward && (reward.Kind == RewardKind.Monster || ThumbnailWords.Any(reward.Is))
            ? GameArt.Of(reward)
            : null;

    public void UpdateCurrencyTexts()
    {
        gemText.Text = Numbers.Plain(Player.gems);
        gemShopNotiCount = Player.dailyGems == 0 ? 1 : 0;
        gemShopNoti.Visible = gemShopNotiCount == 1;
        coinText.Text = Numbers.Short(Player.gold);
    }

    public void UpdateRankText()
    {
        rankText.Text = Numbers.Plain(Player.GetRank());
        rankExpBar.FillAmount = Rank.Progress(Player.exp);
    }

    static List<ScriptData> EvolveMaterialsFor(string? element, int stars) =>
        Backend.evolveMaterialsTemplate
            .Find(row => row.GetString("element") == element)?.GetObjectList($"{stars}-stars") ?? [];
}
