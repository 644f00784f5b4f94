namespace Tavrelin.Game.Collection;

/// <summary>Plays a fusion that has been paid for, has the backend record it, and returns to the fusion screen.</summary>
[MenuScreen(nameof(UIManager.fuseAnimate))]
public sealed class Fuse() : ForgeSequence(new())
{
    public const string Occasion = "fuseMonster";

    int count, goldToReturn;
    bool isComplete;

    public IEnumerable<Wait> Manager(Node g, float startAngle)
    {
        yield return Wait.Seconds(1);
        Run(ScaleDown(g, 0.3f, 1));
        Run(FadeOut(g, 1.5f));
        Run(MoveCircular(g, Radius, 2, startAngle));
    }

    /// <summary>The last material to arrive sets off the flash.</summary>
    public IEnumerable<Wait> MoveCircular(Node g, float radius, float time, float startAngle)
    {
        yield return Wait.Tween(time, t => g.Position = OnRing(radius * (1 - t), startAngle + DegreesPerSecond * time * t));
        if (++count < Menu.mons2fuse.Count)
            yield break;
        yield return Wait.For(Flash());
        if (!isComplete)
            Run(FuseComplete());
    }

    public IEnumerable<Wait> FuseComplete()
    {
        Run(Menu.SpawnFireWorks());
        (isComplete, goldToReturn) = (true, 0);
        MonsterData[] materials = [.. Menu.mons2fuse];
        var paid = Menu.goldPaidToFuse;
        var isAnswered = false;
        IncreaseExp(Menu.monA!, RunRecord.expGet, materials.Length, this, succeeded =>
        {
            isAnswered = true;
            if (succeeded)
                Consume(materials);
            else
                GiveBack(paid);
        }, refused: EndCelebration);
        yield return Wait.Until(() => isAnswered);
        yield return Wait.Seconds(2);
        Menu.mons2fuse.Clear();
        Menu.HideFuseAnimate();
        Menu.fuseAnimate.Hide();
    }

    /// <param name="shownBy">What shows the outcome; a refusal's error shows only while it is still there.</param>
    /// <param name="then">Hears whether the monster got its points, even once the menu has gone.</param>
    /// <param name="refused">Shows a refusal after its error, while <paramref name="shownBy"/> is still there.</param>
    public static void IncreaseExp(MonsterData monster, int exp, int monCount, Actor shownBy, Action<bool> then, Action refused)
    {
        if (!Backend.monsterData.Exists(owned => owned.objectId == monster.objectId))
        {
            then(false);
            if (!shownBy.IsDestroyed)
                refused();
            return;
        }

        var total = FusionRules.Total(monster.exp, exp);
        var request = new ServerEvent("IncreaseExp")
            .With("monsterID", monster.objectId)
            .With("exp", total)
            .With("materialsCount", monCount);
        BackendManager.Send(request, reply =>
        {
            // The gold of a refusal goes back even once the menu has gone, as a battle begun meanwhile takes it away.
            if (reply.HasErrors)
                then(false);
            BackendManager.Deliver(request, reply, shownBy, book: _ =>
            {
                (monster.exp, RunRecord.expGet) = (total, 0);
                monster.SetStatToLevel(monster.level);
                then(true);
            }, show: null, failed: () =>
            {
                Backend.OnError();
                refused();
            });
        });
    }

    protected override void OnCreated() => View.successText.Term = "fusion_success";

    protected override void OnShown()
    {
        (count, isComplete, goldToReturn) = (0, false, Menu.goldPaidToFuse);
        ShowForm(Menu.monA!.shortCode);
        Menu.HideGameObject(View.materials);
        foreach (var (index, (image, material)) in View.materials.Zip(Menu.mons2fuse).Index())
        {
            var angle = DegreesBetweenSlots * index;
            (image.Position, image.Scale, image.Tint) = (OnRing(Radius, angle), Vector2.One, Color.White);
            (image.Sprite, image.ClipRadius) = (MonsterList.instance.GetThumbnail(material.shortCode), 75);
            image.FitLongerSide(150);
            image.Show();
            Run(Manager(image, angle));
        }
        After(1, () => SoundManager.instance.PlayEffect("Effects/evolve"));
    }

    protected override void OnQuit() => CallOff();

    protected override void OnDestroyed() => CallOff();

    static void Consume(MonsterData[] materials)
    {
        foreach (var material in materials)
        {
            Backend.monsterData.RemoveAll(owned => owned.objectId == material.objectId);
            Backend.RemoveMonster(material.objectId);
        }
        RunRecord.AddQuestProgress("fuse", materials.Length);
        RunRecord.AddWeeklyTasksProgress("FuseMonsters", materials.Length);
    }

    /// <summary>A fusion that ends before the backend has heard of it costs nothing.</summary>
    void CallOff()
    {
        if (goldToReturn > 0)
            GiveBack(goldToReturn);
        goldToReturn = 0;
    }

    static void GiveBack(int gold)
    {
        Backend.AddGold(gold, Occasion);
        Backend.SavePlayerData();
    }
}
