namespace Tavrelin.Game.Economy;

/// <summary>What summons cost: whether a player can pay, and the paying.</summary>
public static class SummonPrice
{
    public const int Ten = 10;
    public const int Fame = 30, FameForTen = 270, GemsInPlaceOfFame = 5;
    public const int Gems = 10, GemsForTen = 90;
    public const int Orbs = 150;

    /// <summary>For the normal summon this leaves gems out: they are only spent after an offer.</summary>
    public static bool CanPay(PlayerData player, string kind, int pulls) => (kind, pulls) switch
    {
        (SummonKind.Normal, 1) => player.famePoints >= Fame || player.dailyGacha == 0,
        (SummonKind.Normal, Ten) => player.famePoints >= FameForTen,
        (SummonKind.Premium, _) => player.premiumScrolls >= pulls || (pulls is 1 or Ten && player.gems >= InGems(pulls)),
        (SummonKind.Legendary, _) => player.legendaryOrbs >= Orbs,
        (SummonKind.Step, _) => player.gems >= Gems,
        _ => false,
    };

    public static int InFame(int pulls) => pulls >= Ten ? FameForTen : pulls * Fame;

    public static int InGems(int pulls) => pulls >= Ten ? GemsForTen : pulls * Gems;

    /// <summary>Takes the price from the player's fame, scrolls, orbs or free summon.</summary>
    /// <returns>The gems that are due instead, which the backend must hear of.</returns>
    public static int Pay(PlayerData player, string kind, int pulls)
    {
        switch (kind)
        {
            case SummonKind.Normal when pulls == 1 && player.dailyGacha == 0:
                player.dailyGacha = 1;
                return 0;
            case SummonKind.Normal when player.famePoints >= InFame(pulls):
                player.famePoints -= InFame(pulls);
                return 0;
            case SummonKind.Normal:
                return GemsInPlaceOfFame * pulls;
            case SummonKind.Premium when player.premiumScrolls >= pulls:
                player.premiumScrolls -= pulls;
                return 0;
            case SummonKind.Premium:
                return InGems(pulls);
            case SummonKind.Legendary:
                player.legendaryOrbs -= Orbs;
                return 0;
            default:
                return Gems;
        }
    }
}
