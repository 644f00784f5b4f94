namespace Tavrelin.Game.Look;

/// <summary>The pictures of the game's things, in every scene. A key that names nothing gives no picture.</summary>
public static class GameArt
{
    public static Sprite? Element(string? element) => Elements.All.Contains(element) ? Find("elements/" + element) : null;

    public static Sprite? UpgradeBadge(string? element) => Find("elements/upgrade-" + element);

    public static Sprite? Chest(string? kind) => ChestKind.Find(kind) is null ? null : Find("chests/" + kind);

    public static Sprite? OpenChest(string? kind) => Find($"chests/{kind}-open");

    public static Sprite? Avatar(string? code) => Find("Avatars/" + code);

    public static Sprite? GuildIcon(string? code) => Find("GuildIcons/" + code);

    public static Sprite? EvolveMaterial(string? shortCode) => Find("EvolveMaterials/" + shortCode);

    /// <param name="mode">"arena", "boss" or "tower".</param>
    /// <param name="rank">Counted from 1.</param>
    public static Sprite? RankBadge(string mode, int rank) => Find($"ranks/{mode}{rank}");

    /// <summary>The icon of a resource word, such as "gems" or "payPoints".</summary>
    public static Sprite? Resource(string word) => Find("icons/" + word switch
    {
        "coins" => "gold",
        "chips" => "spinchips",
        _ => word,
    });

    /// <summary>A missing picture is reported to the backend.</summary>
    public static Sprite? Equipment(string type, int tier)
    {
        var sprite = Find($"EquipmentPrefabs/{type}/tier{tier}");
        if (sprite is null)
            Backend.SendDebugMessage($"No equipment picture for {type} tier {tier}");
        return sprite;
    }

    public static Sprite? Of(Reward reward) => reward.Kind switch
    {
        RewardKind.Chest => Chest(reward.Word),
        RewardKind.Amount => Resource(reward.Word),
        RewardKind.Equipment when reward.Number >= 1 => Equipment(reward.Word, reward.Number),
        RewardKind.Monster => MonsterList.instance.GetThumbnail(reward.Word),
        _ => null,
    };

    static Sprite? Find(string name) => Stage.Resources.Find(name);
}
