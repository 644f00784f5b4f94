/*
 * Turns a summon's reply into changes to the player, the run record and the backend. Book runs the
 * whole sequence: it lists the draws, charges, counts progress, hands out the monsters and saves.
 * Every call charges again, so one reply must be booked once. ReceiveRewards stands apart from the
 * instance and can book any reward strings.
 */
namespace Tavrelin.Game.Economy;

/// <summary>Books one summon's reply on the device: the price, the progress and the monsters.</summary>
public sealed class SummonBooking(string kind, int pulls, List<ScriptData> mons)
{
    public const int MostScratchPoints = 1000;

    const int ScratchPointsPerPull = 10, MostStars = 6;

    static readonly RewardReader Reader = new(Reward.ResourceWords.Except(["chips", "legendaryOrbs"]));

    readonly List<(string ShortCode, string Element)> drawn =
        mons.ConvertAll(mon => (mon.RequireString("shortCode"), mon.GetString("element") ?? ""));

    public static void ReceiveRewards(IEnumerable<string> rewards, string transactionContext)
    {
        foreach (var reward in rewards)
            Reader.Book(Reward.Parse(reward), transactionContext);
    }

    public void Book()
    {
        RunRecord.itemsGet.Clear();
        // Entries read like "salamander.1.fire", the form SummonCard.Fill splits. A draw without
        // an element ends in a bare dot.
        RunRecord.itemsGet.AddRange(drawn.Select(mon => $"{mon.ShortCode}.{mon.Element}"));
        Charge();
        CountProgress();
        ReportToSpecialEvents();

        if (kind == SummonKind.Legendary)
            AnalyticsManager.instance.OnOpenGacha(SummonKind.Premium, pulls);
        ReceiveRewards(drawn.Select(mon => mon.ShortCode), kind + "Gacha");
        Backend.SavePlayerData();
        // A step summon reports its price in gems, 10, where the other kinds report the number of
        // pulls.
        if (kind != SummonKind.Legendary)
            AnalyticsManager.instance.OnOpenGacha(kind, kind == SummonKind.Step ? SummonPrice.Gems : pulls);

        if (kind == SummonKind.Normal && !TutorialManager.IsComplete("normalGacha"))
        {
            Player.completedTutorials.Add("normalGacha");
            Backend.SavePlayerData();
        }
    }

    void Charge()
    {
        // Pay has already taken fame, scrolls, orbs or the free summon. Only gems come back as a
        // debt, such as 90 for ten premium pulls without enough scrolls.
        var gems = SummonPrice.Pay(Player, kind, pulls);
        if (gems == 0)
            return;
        Backend.AddGems(-gems, "gacha");
        Player.gems -= gems;
    }

    void CountProgress()
    {
        // Ten pulls add 100 points, but a player at 950 stops at 1000.
        if (kind is SummonKind.Premium or SummonKind.Step)
            Player.scratchPoints = Math.Min(Player.scratchPoints + ScratchPointsPerPull * pulls, MostScratchPoints);
        if (kind == SummonKind.Premium)
        {
            RunRecord.AddTodayTasksProgress("OpenPremiumGacha", drawn.Count);
            RunRecord.AddWeeklyTasksProgress("OpenPremiumGacha", drawn.Count);
        }
        RunRecord.AddQuestProgress("gacha", drawn.Count);
        if (kind == SummonKind.Step)
            RunRecord.currentGachaStep = Math.Min(RunRecord.currentGachaStep + 1, StepUpGacha.Finished);
    }

    void ReportToSpecialEvents()
    {
        // Names and counts are parallel lists, zeros included: draws of 3, 3 and 4 stars give 0,
        // 0, 2, 1, 0, 0.
        var grades = Enumerable.Range(1, MostStars).ToList();
        RunRecord.AddSpecialEventProgress(
            "openGacha_stars",
            grades.ConvertAll(stars => $"{stars}stars"),
            grades.ConvertAll(stars => drawn.Count(mon => MonsterList.instance.GetMonsterStars(mon.ShortCode) == stars)));
        RunRecord.AddSpecialEventProgress(
            "openGacha_elements", Elements.All, [.. Elements.All.Select(element => drawn.Count(mon => mon.Element == element))]);
    }
}
