/*
 * Plays the evolution of Menu.monA and carries it out. OnShown resets the flags, sets the material
 * pictures on a ring and starts MoveMaterials, which spirals them inwards, flashes, swaps the form
 * and starts EvolveMonster. That sends the request, books the reply, selects the new monster and
 * returns to the inventory. Gold, materials and level are not checked here;
 * EvolveScene2.StartEvolve does that before it calls Menu.ShowEvolveAnimate.
 */
namespace Tavrelin.Game.Collection;

/// <summary>Plays the transformation, then has the backend evolve the selected monster and returns to the inventory.</summary>
[MenuScreen(nameof(UIManager.evolveAnimate))]
public sealed class Evolve2() : ForgeSequence(new())
{
    bool isComplete, isChangeSprite;
    Routine? evolveAnimationSequence;

    public static string GetEvolveFormShortCode() => EvolutionRules.GetEvolveFormShortCode(Menu.monA!.shortCode);

    public IEnumerable<Wait> MoveMaterials(IReadOnlyList<Picture> slots, float time)
    {
        yield return Wait.Seconds(1);
        SoundManager.instance.PlayEffect("Effects/evolve");
        // The last argument turns progress into seconds: halfway through a 2 second move it is 1.
        yield return Wait.Tween(time, progress => Spiral(slots, progress, progress * time));
        yield return Wait.For(Flash(() =>
        {
            if (!isChangeSprite)
                ShowForm(GetEvolveFormShortCode());
            isChangeSprite = true;
        }));

        if (isComplete)
            yield break;
        // Set before the request starts, so that a second pass ends above and does not evolve
        // again.
        isComplete = true;
        Run(EvolveMonster());
    }

    public IEnumerable<Wait> EvolveMonster()
    {
        // The old monster is kept because Show reselects Menu.monA while booking needs the former
        // id and stars. The flag turns true once the request has been answered or has failed.
        var (old, evolving) = (Menu.monA!, false);
        var request = new ServerEvent("EvolveMonster").With("monsterID", old.objectId).With("materials", Array.Empty<string>());
        BackendManager.Request(request, this, book: reply =>
        {
            evolving = true;
            Book(old, reply.RequireObject("data"));
        }, show: reply => Show(reply.RequireObject("data")), failed: () =>
        {
            // Ends the wait after a failure too, or the screen would never return to the
            // inventory.
            evolving = true;
            Backend.OnError();
        });
        yield return Wait.Until(() => evolving);
        yield return Wait.Seconds(2);
        Menu.ShowInventory();
        Menu.evolveAnimate.Hide();
    }

    /// <summary>
    /// Reads the needs of the selected monster, so it has to run before Show selects the evolved
    /// one.
    /// </summary>
    public static void RemoveEvolveMaterialsLocally()
    {
        foreach (var (item, amount) in EvolutionRules.Requirements())
            EvolutionRules.StackOf(item)?.amount -= amount;
    }

    protected override void OnShown()
    {
        isComplete = isChangeSprite = false;
        ShowForm(Menu.monA!.shortCode);
        var slots = new List<Picture>();
        Menu.HideGameObject(View.materials);
        // Zip stops at the shorter list, so pictures without a need stay hidden.
        foreach (var (slot, need) in View.materials.Zip(EvolutionRules.Requirements()))
        {
            slot.Sprite = Menu.LoadEvolveMaterials(need.Item);
            slot.Show();
            slots.Add(slot);
        }
        Spiral(slots, 0, 0);
        // A run left from an earlier showing would share the flags just reset.
        evolveAnimationSequence?.Stop();
        evolveAnimationSequence = Run(MoveMaterials(slots, 2));
    }

    static void Spiral(IReadOnlyList<Picture> slots, float progress, float seconds)
    {
        foreach (var (index, slot) in slots.Index())
        {
            // The ring shrinks as progress grows: at 0.5 the radius and opacity are halved and the
            // scale is 0.65; at 1 the pictures meet in the centre, invisible.
            slot.Position = OnRing(Radius * (1 - progress), DegreesBetweenSlots * index + DegreesPerSecond * seconds);
            slot.Opacity = 1 - progress;
            slot.Scale = new(float.Lerp(1, 0.3f, progress));
        }
    }

    // The backend has evolved the monster, so all of it is booked even if the menu has gone meanwhile.
    static void Book(MonsterData old, ScriptData result)
    {
        // The price is taken before the evolution is counted, so that the first one stays free.
        RemoveEvolveMaterialsLocally();
        Backend.AddGold(-EvolutionRules.GetCostToEvolve(old.stars), "evolveMonster");
        RunRecord.AddQuestProgress("evolve", 1);
        RunRecord.AddWeeklyTasksProgress("EvolveMonster", 1);
        Backend.SavePlayerData();

        var newId = result.RequireString("newMonID");
        Backend.SetMonsterInventory(result.RequireObjectList("monsterInventory"));
        Player.ReplaceInTeams(old.objectId, newId);
        // Pieces worn under the old id count as free again: a stack of 3 with that one worn goes
        // from 2 left to 3.
        Backend.weaponData.ForEach(stack => stack.monsterEquipped.Remove(old.objectId));
    }

    void Show(ScriptData result)
    {
        var newId = result.RequireString("newMonID");
        // Keeps the present selection if the new id is not in the inventory.
        Menu.monA = Backend.monsterData.Find(monster => monster.objectId == newId) ?? Menu.monA;
        Menu.UpdateCurrencyTexts();
        Run(Menu.SpawnFireWorks());
    }
}
