/*
 * Joins the goals of a special event with the player's tallies, and words each goal for display.
 * ReadAll builds the list; IsReached and Text are worked out from the record's values at each
 * read.
 */
namespace Tavrelin.Game.Home;

/// <summary>A goal of a special event, with how far the player has come.</summary>
public sealed record EventGoal(
    string EventShortCode, string EventType, string Type, int Target, List<string> Rewards, int Progress, bool IsClaimed)
{
    public bool IsReached => Progress >= Target;

    /// <summary>
    /// The order of the cases matters. A chest or equipment type outside the listed ones ends in an
    /// empty text before the last case can apply. Equipment types are checked first because the
    /// type becomes part of the term. For star summons the first character of the type is the star
    /// count; an empty type falls through to the last case.
    /// </summary>
    public string Text => (EventShortCode, Type) switch
    {
        ("arena", _) => Times("win_in_arena_x_times"),
        ("tower", _) => Times("win_in_tower_x_times"),
        ("openChest", "wood") => Times("open_wooden_chest_x_times"),
        ("openChest", "silver") => Times("open_silver_chest_x_times"),
        ("openChest", "gold") => Times("open_golden_chest_x_times"),
        ("openChest", "legendary") => Times("open_legendary_chest_x_times"),
        ("upgradeWeapon", _) when Reward.EquipmentTypes.Contains(Type) => Times($"upgrade_{Type}_x_times"),
        ("openChest" or "upgradeWeapon", _) => "",
        ("openGacha_stars", [var stars, ..]) =>
            Terms.Translate("summon_n_star_monsters_x_times", ("3", stars), ("x5", $"x{Target}")),
        ("openGacha_elements", _) =>
            Numbers.Counted("summon_x_element_monsters_x_times", ("5", Target), ("xx", GameNames.Element(Type))),
        _ => EventType == "monetize" ? Terms.Translate("get_x_gems_from_shop", ("5", Target)) : "",
    };

    public static List<EventGoal> ReadAll(ScriptData eventData, List<ScriptData> allProgress)
    {
        var (code, eventType) = (eventData.GetString("eventShortCode") ?? "", eventData.GetString("type") ?? "");
        // A tally without an event code matches nothing, not even an event whose own missing code
        // was read as empty.
        var tallies = allProgress.FindAll(each => each.GetString("eventShortCode") == code);
        return eventData.RequireObjectList("eventGoals").ConvertAll(goal =>
        {
            var (type, target) = (goal.GetString("type") ?? "", goal.RequireInt("target"));
            // One tally serves all goals of its type. Without a tally the goal stands at progress
            // 0 and unclaimed.
            var tally = tallies.Find(each => each.GetString("progressType") == type);
            var rewards = goal.GetStringList("rewards") ?? [];
            // Claims are listed by target, which tells goals of one type apart. With progress 12
            // and claimed [5], the goal of 5 is claimed, while the goal of 10 is reached and still
            // open.
            var isClaimed = tally?.GetIntList("claimed")?.Contains(target) == true;
            return new EventGoal(code, eventType, type, target, rewards, tally?.GetInt("progress") ?? 0, isClaimed);
        });
    }

    string Times(string term) => Numbers.Counted(term, ("x", Target));
}
