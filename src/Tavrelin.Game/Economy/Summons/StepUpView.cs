/*
 * Lays out the step-up summon screen and gives its controller two calls to fill it. The
 * constructor arranges parts that the field and property initializers have already made, while the
 * texts and buttons are exposed to be filled and wired from outside. ShowMonster switches the
 * altar between the featured monster and the crystal, and ShowTrack rebuilds the row of step
 * markers. Neither remembers its arguments, so a new step or monster needs a new call.
 */
namespace Tavrelin.Game.Economy;

/// <summary>The featured monster on the altar, above the seven steps that lead to it.</summary>
public sealed class StepUpView : Node
{
    const float PrizeHeight = 210, NameHeight = 98;

    readonly Panel prize = new(840, PrizeHeight);
    readonly Row track = new(18);
    readonly Picture monImage = new(150) { ClipRadius = 22 };
    readonly Picture emptyAltar = new Picture(SummonKind.Crystal(SummonKind.Step), 460).At(0, 30).Hidden();
    readonly Node prizeGroup = new Node().Hidden();

    public StepUpView() : base(Stage.Width, Stage.Height)
    {
        var gems = new CurrencyLabel("gems", 26);
        // The text belongs to the currency label, so it can be exposed only after that label has
        // been made here.
        gemText = gems.Label;
        Top.Add(new Box(Theme.Pill, 164, 60).Holding(gems).Dock(Side.Right, 14));

        prizeGroup.Add(new Box(Theme.Well, 162, 162).Holding(monImage).At(-310, 0), starGroup.At(0, -2));
        prizeGroup.Add(guaranteeText.At(0, -58), Details.At(340, 0));
        // The row with element and name stays outside prizeGroup, so it remains when an empty
        // altar shrinks the panel to 98.
        prize.Add(prizeGroup, new Row(10, element, monName).Dock(Side.Top, 0, 23));

        var extras = new Row(
            28, Line("equipment", equipmentRewardText), Line("gold", goldRewardText), Line("stones", stoneRewardText));
        Rewards = new Column(0, Line("monsters", monsterRewardText), extras);
        var steps = new Panel(840, 310).Holding(currentStepText.At(0, 108), track.At(0, 20), Rewards.At(0, -90));
        // AllDone takes almost the same spot as Rewards, so whoever shows one has to hide the
        // other.
        steps.Add(AllDone.At(0, -88));

        Add(new Backdrop("summon"), new Shine(900).At(0, 80), emptyAltar, monsterGroup.At(0, 30));
        Add(Top, prize.Dock(Side.Top, 0, 145), steps.At(0, -470), Summon.At(0, -708));
    }

    public TitleBar Top { get; } = new("summon_step");

    public Label gemText { get; }

    public Label currentStepText { get; } = new(Theme.Title.OfSize(42), 700, 60);

    public Label guaranteeText { get; } = new(Theme.Body.In(Theme.Yellow), 440, 44);

    public Label AllDone { get; } = new Label("summon_step_done", Theme.Body, 740, 100).Hidden();

    public MonsterStand monsterGroup { get; } = new(720, hasPedestal: false);

    public Picture element { get; } = new(52);

    public StarRow starGroup { get; } = new(52);

    public Label monName { get; } = new(Theme.Heading.OfSize(34));

    public IconButton Details { get; } = new("icons/info");

    public Node Rewards { get; }

    public Label monsterRewardText { get; } = new(Theme.Body.OfSize(32));

    public Label equipmentRewardText { get; } = new(Theme.Caption);

    public Label goldRewardText { get; } = new(Theme.Caption);

    public Label stoneRewardText { get; } = new(Theme.Caption);

    public PriceButton Summon { get; } = new("gems", "summon_now", width: 420, height: 120);

    /// <summary>An empty code leaves the altar to the crystal.</summary>
    public void ShowMonster(string shortCode)
    {
        prizeGroup.Visible = shortCode != "";
        emptyAltar.Visible = !prizeGroup.Visible;
        prize.Height = prizeGroup.Visible ? PrizeHeight : NameHeight;
        monsterGroup.Set(shortCode);
        // An empty code skips the lookups. The previous thumbnail and stars may stay, because the
        // group that holds them is hidden.
        if (!prizeGroup.Visible)
            return;
        monImage.Sprite = MonsterList.instance.GetThumbnail(shortCode);
        starGroup.Count = MonsterList.instance.GetMonsterStars(shortCode);
    }

    public void ShowTrack(int current, HashSet<int> guaranteed)
    {
        // Without this, each further call would append another set of markers to the row.
        track.DestroyChildren();
        for (var step = 1; step <= StepUpGacha.Steps; step++)
        {
            // With current at 3, steps 1 and 2 become cards with a check, 3 is gold, and the later
            // ones are pills with their numbers. A current beyond the last step checks them all.
            var style = step == current ? Theme.GoldButton : step < current ? Theme.Card : Theme.Pill;
            var stone = track.Add(new Box(style with { Radius = 99 }, 92, 92));
            if (step < current)
                stone.Add(new Picture("icons/check", 56));
            else
                stone.Add(new Label(Theme.Heading) { Text = Numbers.Plain(step) });
            if (guaranteed.Contains(step))
                stone.Add(new Picture("icons/crown", 58).At(0, 54));
        }
    }

    /// <summary>
    /// The icon grows with its text: a size of 32 gives a picture of 54.4.
    /// </summary>
    static Row Line(string icon, Label text) => new(10, new Picture("icons/" + icon, text.Style.Size * 1.7f), text);
}
