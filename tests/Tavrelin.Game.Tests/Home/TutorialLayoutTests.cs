using SkiaSharp;

namespace Tavrelin.Game.Tests;

/// <summary>Where the tutorial's box and pointer lie over the screens, and what a press on them reaches.</summary>
public sealed class TutorialLayoutTests : GameTest
{
    /// <summary>How far around the tip the same control must go on, and how closely the message is searched.</summary>
    const float Spare = 12, Pitch = 16;

    TutorialManager Tutorial => game.Get<TutorialManager>();

    public static TheoryData<string> Steps => [.. StepNames];

    static IEnumerable<string> StepNames =>
        Showcase.All.Select(showcase => showcase.Name).Where(name => name.StartsWith("tutorial.", StringComparison.Ordinal));

    /// <summary>Every step in English and in languages whose words run longer, or in other scripts and directions.</summary>
    public static TheoryData<string, string> StepsInEachScript
    {
        get
        {
            var steps = new TheoryData<string, string>();
            foreach (var name in StepNames)
            {
                foreach (var language in Scripts)
                    steps.Add(name, language);
            }
            return steps;
        }
    }

    static readonly string[] Scripts = [Localization.English, "German", "Russian", "Arabic", "Thai"];

    [Theory]
    [MemberData(nameof(StepsInEachScript))]
    public void NoControlLiesUnderTheMessageAndTheTipFallsWellInsideItsControl(string name, string language)
    {
        using var step = Showcase.Named(name).Start(language);
        var tutorial = step.Get<TutorialManager>();
        var (box, pointer) = (tutorial.tutorialBox, tutorial.tutorialBox.Pointer);
        Assert.True(box.IsShown, "The step shows nothing.");
        Button? ControlAt(Vector2 point) => Stage.Input.HitTest(point)?.GetInParents<Button>();

        // A press at the tip must reach a control, whatever lies over it.
        var pressed = tutorial.PointerTip is { } shown ? ControlAt(shown) : null;
        Assert.True(tutorial.PointerTip is null || pressed is not null, $"Nothing takes a press at {tutorial.PointerTip}.");

        // And the hand must be drawn above what it points at, inside an open dialog too.
        var drawn = step.All<Node>();
        Assert.True(pressed is null || drawn.IndexOf(pointer) > drawn.IndexOf(pressed), $"The hand lies beneath {pressed}.");

        // What lies beneath the tutorial, as a press would find it if the tutorial let it through. A dialog's backdrop lies
        // all around its window, under any message that stands over the dialog.
        tutorial.View.IgnoresPointer = true;
        var covered = box.MessagePanel.IsShown
            ? Grid(box.MessagePanel.WorldBounds).Select(ControlAt).OfType<Button>()
                .Where(control => control != (control.Parent as Dialog)?.Backdrop).Distinct().Select(Describe).ToList()
            : [];
        Assert.True(covered.Count == 0, $"Under the message: {string.Join(", ", covered)}");
        if (tutorial.PointerTip is not { } tip)
            return;

        var control = ControlAt(tip)!;
        Assert.Same(pressed, control);
        Vector2[] around = [new(Spare, 0), new(-Spare, 0), new(0, Spare), new(0, -Spare)];
        Assert.All(around, offset => Assert.Same(control, ControlAt(tip + offset)));

        // The hand, its glow and the guide lie over the screen as it is, but the hand hides neither the guide's face, a label
        // of the control that it points at nor a text that the message speaks of; the guide's head hides no label of that
        // control, and the message none of those texts.
        var hand = pointer.HandAreas.ToList();
        var face = box.Guide.WorldBounds;
        Assert.False(box.MessagePanel.IsShown && hand.Exists(face.Overlaps), "The hand lies over the guide's face.");
        var spoken = SpokenOf(name, step).ToList();
        var hidden = control.Descendants<Label>(onlyVisible: true).Concat(spoken)
            .Where(label => label.Text != "" && TextOf(label) is { Size: { X: > 0, Y: > 0 } } text && (hand.Exists(text.Overlaps)
                || box.MessagePanel.IsShown && (box.GuideHead.Overlaps(text) || box.MessagePanel.WorldBounds.Overlaps(text))))
            .Select(label => $"\"{label.Text}\" at {TextOf(label)}").ToList();
        Assert.True(hidden.Count == 0, $"Hidden by the hand at {tip} or the message: {string.Join(", ", hidden)}");

        // And it lies over no tab of the bottom bar but the one that it points at, where it would seem to point at that tab.
        var bar = step.Get<UIManager>().bottomNav;
        var tabs = new[] { bar.Shop, bar.Monsters, bar.Home, bar.Guild, bar.Tower }
            .Where(tab => tab != control && tab.IsShown && hand.Exists(Clipped(tab, tab.WorldBounds).Overlaps)).Select(Describe).ToList();
        Assert.True(tabs.Count == 0, $"The hand that points at {Describe(control)} lies over {string.Join(", ", tabs)}");
    }

    /// <summary>
    /// The hands, their glow and the guide are drawn over the screen as it is: beside the same game with the lesson gone, no
    /// node of the screen or the bars stands elsewhere, is sized otherwise, is fainter or takes presses otherwise, but what the
    /// message itself lies over where it rests, which may step aside from it.
    /// </summary>
    [Theory]
    [MemberData(nameof(StepsInEachScript))]
    public void NothingStepsAsideButFromTheMessage(string name, string language)
    {
        using var lesson = Showcase.Named(name).Start(language);
        using var plain = Showcase.Named(name).Start(language);
        plain.Get<TutorialManager>().HideTutorialBox();
        var tutorial = lesson.Wait(1).Get<TutorialManager>();
        Assert.True(tutorial.IsShownToPlayer, "The step shows nothing.");
        var message = tutorial.MessageArea;
        var (shown, alone) = (States(lesson), States(plain.Wait(1)));
        bool IsAside(string path) => message is { } area && LiesUnder(alone.GetValueOrDefault(path).Node ?? shown[path].Node, area);
        var changes = shown.Keys.Union(alone.Keys)
            .Where(path => shown.GetValueOrDefault(path).State != alone.GetValueOrDefault(path).State).ToList();

        // What steps aside from the message takes its parts along, as a list that ends above it does its cards.
        var aside = changes.Where(IsAside).ToList();
        var changed = changes.Where(path => !aside.Exists(root => path == root || path.StartsWith(root + "/", StringComparison.Ordinal)))
            .Select(path => $"{path}: {alone.GetValueOrDefault(path).State ?? "none"}, now {shown.GetValueOrDefault(path).State ?? "none"}")
            .Take(4).ToList();
        Assert.True(changed.Count == 0, $"Changed where the message does not lie: {string.Join("; ", changed)}");

        // Nor is anything held back beneath a hand in a list that the message shortens, and what the message's edge would cut
        // is hidden whole rather than dimmed, as a dimmed control looks as if it did not work.
        var heldBack = shown.Where(node => node.Value.Node.HeldBack is { } dim && (dim > 0 || !IsAside(node.Key)))
            .Select(node => $"{node.Key} to {node.Value.Node.HeldBack}").Take(4).ToList();
        Assert.True(heldBack.Count == 0, $"Dimmed, or held back where the message does not lie: {string.Join("; ", heldBack)}");

        // A node lies under the message where a part of it does, as a shelf of chests does by its chests.
        static bool LiesUnder(Node node, Area message) =>
            Clipped(node, node.WorldBounds).Overlaps(message) || node.Children.Any(part => LiesUnder(part, message));
    }

    /// <summary>Every node of the stage but the lesson's own, with where it stands, its size, its opacity and its presses.</summary>
    static Dictionary<string, (string State, Node Node)> States(Playtest game)
    {
        var tutorial = game.Get<TutorialManager>();
        Node[] lessons = [tutorial.View, tutorial.HomePointer];
        game.Stage.Activate();
        Stage.Root.UpdateLayout();
        Dictionary<string, (string, Node)> states = [];
        void Walk(Node node, string path)
        {
            if (Array.IndexOf(lessons, node) >= 0)
                return;
            states.Add(path, ($"{(node.Visible ? "" : "hidden ")}at {node.Position} sized {node.Size} opacity {node.Opacity}"
                + (node.IgnoresPointer ? " passed by the pointer" : "") + (node.HeldBack is { } dim ? $" held back to {dim}" : ""), node));
            for (var i = 0; i < node.Children.Count; i++)
                Walk(node.Children[i], $"{path}/{i} {node.Children[i].Name}");
        }
        Walk(Stage.Root, "");
        return states;
    }

    /// <summary>
    /// The captions of the control at the pointer's tip read as clearly as without the pointer: its glow lays no light over their
    /// letters, in any script. The contrast is that of a caption's lighter letters or trim against its darker ones.
    /// </summary>
    [Theory]
    [MemberData(nameof(StepsInEachScript))]
    public void TheCaptionsPointedAtKeepTheirContrast(string name, string language)
    {
        using var step = Showcase.Named(name).Start(language);
        var tutorial = step.Get<TutorialManager>();
        if (tutorial.PointerTip is not { } tip)
            return;
        var captions = Stage.Input.HitTest(tip)!.GetInParents<Button>()!.Descendants<Label>(onlyVisible: true)
            .Where(label => label.Text != "").Select(label => (label.Text, Area: TextOf(label)))
            .Where(caption => caption.Area.Size is { X: > 0, Y: > 0 }).ToList();
        using var renderer = new Renderer();
        List<float> Contrasts()
        {
            using var image = renderer.Capture(step.Stage, PictureWidth, PictureWidth * 16 / 9);
            using var pixels = SKBitmap.FromImage(image);
            return captions.ConvertAll(caption => Contrast(pixels, caption.Area));
        }

        var pointed = Contrasts();
        tutorial.tutorialBox.Pointer.Visible = false;
        var plain = Contrasts();
        var faded = captions.Select((caption, index) => (caption.Text, Plain: plain[index], Pointed: pointed[index]))
            .Where(caption => caption.Pointed < caption.Plain * 0.9f)
            .Select(caption => $"\"{caption.Text}\" {caption.Plain:0.0} to {caption.Pointed:0.0}").ToList();
        Assert.True(faded.Count == 0, $"Faded under the pointer at {tip}: {string.Join(", ", faded)}");
    }

    const int PictureWidth = 450;

    /// <summary>How much lighter the lighter tenth of an area's pixels is than its darker tenth, as a ratio of luminance.</summary>
    static float Contrast(SKBitmap pixels, Area area)
    {
        var viewport = new Viewport(pixels.Width, pixels.Height);
        var (corner, opposite) = (viewport.ToSurface(area.Min), viewport.ToSurface(area.Max));
        List<float> light = [];
        for (var y = (int)Math.Min(corner.Y, opposite.Y); y < (int)Math.Max(corner.Y, opposite.Y); y++)
        {
            for (var x = (int)corner.X; x < (int)opposite.X; x++)
                light.Add(Luminance(pixels.GetPixel(x, y)));
        }
        if (light.Count == 0)
            return 1;
        light.Sort();
        return (light[light.Count * 9 / 10] + 0.05f) / (light[light.Count / 10] + 0.05f);

        static float Luminance(SKColor color)
        {
            static float Linear(byte channel) => MathF.Pow(channel / 255f, 2.2f);
            return 0.2126f * Linear(color.Red) + 0.7152f * Linear(color.Green) + 0.0722f * Linear(color.Blue);
        }
    }

    /// <summary>The texts of the screen that a step's message speaks of.</summary>
    static IEnumerable<Label> SpokenOf(string name, Playtest step) => name switch
    {
        "tutorial.levelUp.1" => [step.Find<InventoryView>().Detail.monsterLevel],
        "tutorial.guild.2" => [step.Find<GuildView>().guildAnnouncement],
        "tutorial.arena.1" => step.Find<ArenaMainView>().Team.Descendants<Label>(onlyVisible: true),
        _ => [],
    };

    /// <summary>Where a label's text is drawn, as far as its lines reach, rather than the whole of its box.</summary>
    static Area TextOf(Label label)
    {
        var line = new Label(label.Style) { Text = label.Text };
        line.UpdateLayout();
        var lines = line.Width <= label.Width ? line : new Label(label.Style, label.Width) { Text = label.Text };
        lines.UpdateLayout();
        var size = Vector2.Min(new(Math.Min(line.Width, label.Width), lines.Height), label.Size);
        static float Shift(Align align, float room) => align switch { Align.Start => -room, Align.End => room, _ => 0 } / 2;
        var center = new Vector2(Shift(label.Style.Align, label.Width - size.X), -Shift(label.Style.VerticalAlign, label.Height - size.Y));
        return Clipped(label, Area.Between(label.ToWorld(center - size / 2), label.ToWorld(center + size / 2)));
    }

    /// <summary>What shows of an area of a node, inside the lists that clip it.</summary>
    static Area Clipped(Node node, Area area)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.ClipRadius is not null)
                area = new(Vector2.Max(area.Min, parent.WorldBounds.Min), Vector2.Min(area.Max, parent.WorldBounds.Max));
        }
        return area;
    }

    [Fact]
    public void OnTheHomeScreenAPressOnTheMessageClosesItAndStartsNoChest()
    {
        game.AsVeteran(player => Backend.Home.ChestSlots.Give(player, "wood")).OpenMenu();
        (game.PlayerData.login, game.PlayerData.completedTutorials) = (1, []);
        var chest = game.All<ChestSlotView>()[0].WorldCenter;
        Tutorial.PlayTutorial("normalDungeon", 1);
        game.Rest();
        var panel = Tutorial.tutorialBox.MessagePanel;
        Assert.True(panel.WorldBounds.Contains(new(chest.X, panel.WorldCenter.Y)));

        game.Click(new Vector2(chest.X, panel.WorldCenter.Y)).Click(chest).Rest();
        Assert.Empty(game.Wire.SentAs("UnlockChest"));
        Assert.True(game.Menu.IsCurrent(game.Menu.mainPage) && Tutorial.tutorialBox.Visible);
        Assert.Equal(2, Tutorial.tapCount);

        game.Click(Tutorial.PointerTip!.Value).Rest();
        Assert.True(game.Menu.IsCurrent(game.Menu.normalDungeons));
        game.Menu.ShowMainPage();
        Assert.Equal(chest, game.Rest().All<ChestSlotView>()[0].WorldCenter);
    }

    /// <summary>
    /// The chest shelf steps down only under the campaign lesson's message, not for every lesson on the home screen, nor for a
    /// hand that points at a tab past it.
    /// </summary>
    [Theory]
    [InlineData("tutorial.normalDungeon.1", true)]
    [InlineData("tutorial.levelUp.0", false)]
    [InlineData("tutorial.arena.0", false)]
    [InlineData("tutorial.idleChest.1", false)]
    public void TheHomeShelfStepsAsideOnlyWhileTheLessonLiesOverIt(string name, bool isUnder)
    {
        using var step = Showcase.Named(name).Start();
        var (tutorial, shelf) = (step.Get<TutorialManager>(), step.Find<HomeView>().Shelf);
        Assert.True(tutorial.IsShownToPlayer);
        Assert.Equal(isUnder ? -HomeView.ShelfDrop : 0, shelf.Y);

        tutorial.HideTutorialBox();
        step.Wait(1);
        Assert.Equal(0, shelf.Y);
    }

    [Fact]
    public void TheTeamScreenGivesBackItsWholeListOnceTheLessonIsDone()
    {
        game.AsVeteran(player => player.Monsters.Add("lightfairy.1", 1)).OpenMenu();
        (game.PlayerData.login, game.PlayerData.completedTutorials) = (1, ["gacha"]);
        game.Menu.ShowTotalStatScene5Mons(1);
        var view = game.Rest().Find<BattleTeamView>();
        Assert.True(Tutorial.tutorialBox.Visible);
        Assert.True(view.content.Height < view.content.FullHeight);

        game.Click(Tutorial.PointerTip!.Value).Rest();
        Assert.Equal(4, Tutorial.currentTutorialStep);
        game.Click(Tutorial.PointerTip!.Value).Rest();
        Assert.False(Tutorial.tutorialBox.Visible);
        Assert.Contains("addTeamMember", game.PlayerData.completedTutorials);

        Assert.Equal(view.content.FullHeight, view.content.Height);
        Assert.All(view.content.Cards, card => Assert.Null(card.HeldBack));
        Assert.Same(view.save_btn, Stage.Input.HitTest(view.save_btn.WorldCenter)?.GetInParents<Button>());
    }

    [Theory]
    [InlineData("levelUp", 1)]
    [InlineData("weaponUpgrade", 2)]
    public void TheInventoryGivesBackItsListsAndTheBarWhenItIsLeftMidLesson(string group, int step)
    {
        using var lesson = Showcase.Named($"tutorial.{group}.{step}").Start();
        var tutorial = lesson.Get<TutorialManager>();
        var view = lesson.Find<InventoryView>();
        var bar = lesson.Get<UIManager>().bottomNav;
        var (monsters, equipment) = (view.monsterContent, view.weaponContent);
        var built = (monsters.Built, equipment.Built);
        bool IsBuilt() => (monsters.Height, equipment.Height, monsters.WorldBounds.Max.Y, equipment.WorldBounds.Max.Y)
            == (monsters.FullHeight, equipment.FullHeight, built.Item1.Top, built.Item2.Top);
        Assert.True(tutorial.tutorialBox.Visible);
        Assert.True(!IsBuilt() || !lesson.CanReach(bar.Home), "The lesson keeps nothing clear.");

        // The back key is no press, so the box is still up as the player leaves.
        lesson.Back().Rest();
        Assert.True(lesson.Get<UIManager>().IsCurrent(lesson.Get<UIManager>().mainPage));
        Assert.True(tutorial.tutorialBox.Visible);
        Assert.True(IsBuilt());
        Assert.Equal(Vector2.Zero, bar.Position);

        // Once the lessons are over, none comes back with the screen, and neither does anything that one moved.
        tutorial.HideTutorialBox();
        lesson.PlayerData.login = 4;
        lesson.Get<UIManager>().ShowInventory();
        lesson.Rest();
        Assert.True(IsBuilt());
        Assert.True(lesson.CanReach(bar.Home));
    }

    [Fact]
    public void TheEvolutionScreenHidesTheHintThatTheMessageWouldCutInHalfUntilTheLessonHasGone()
    {
        using var step = Showcase.Named("tutorial.evolve.3").Start();
        var (tutorial, view) = (step.Get<TutorialManager>(), step.Find<EvolveView>());
        Assert.True(tutorial.Covers(view.MaterialsHint.WorldBounds));
        Assert.Equal((0f, 0f), (view.MaterialsHint.HeldBack, view.GoldHave.HeldBack));

        tutorial.HideTutorialBox();
        step.Wait(1);
        Assert.Equal((null, null), (view.MaterialsHint.HeldBack, view.GoldHave.HeldBack));
    }

    [Fact]
    public void ALessonThatWaitsOnItsScreenStaysThereWhenThePlayerGoesElsewhereAndComesBackWithIt()
    {
        using var lesson = Showcase.Named("tutorial.levelUp.1").Start();
        var (tutorial, menu) = (lesson.Get<TutorialManager>(), lesson.Get<UIManager>());
        var shelf = lesson.Click(menu.bottomNav.Home.WorldCenter).Wait(1).Find<HomeView>().Shelf;
        Assert.True(menu.IsCurrent(menu.mainPage));

        // Still waiting for its level-up, but neither drawn nor in the way of the home screen.
        Assert.Equal(("LevelUpTo5", true, true), (tutorial.targetAction, tutorial.tutorialBox.Visible, tutorial.IsAway));
        Assert.Equal((0f, null, null), (tutorial.tutorialBox.HeldBack, tutorial.MessageArea, tutorial.PointerTip));
        Assert.False(tutorial.Covers(shelf.WorldBounds));
        var resting = shelf.Position;
        lesson.Wait(1);
        Assert.Equal(resting, shelf.Position);

        lesson.Click(menu.bottomNav.Monsters.WorldCenter).Wait(1);
        Assert.True(menu.IsCurrent(menu.inventory));
        Assert.Equal((false, null), (tutorial.IsAway, tutorial.tutorialBox.HeldBack));
        Assert.NotNull(tutorial.PointerTip);
    }

    /// <summary>
    /// Each way off a step's screen that the lesson leaves open is taken twice: with the lesson shown, and in a game that is the
    /// same but for the lesson having gone first. Afterwards the screen that was left and the bars, and the screen that was
    /// reached where the lesson led to the same one, must be alike in both, node for node: where they stand, how large, how
    /// opaque and whether they take presses. The screen that was left and the bars must be so at once, while the lesson is still
    /// shown. A way that leads out of the menu leaves nothing of it behind. Every step leaves at least one way open, past an open
    /// dialog by the back key.
    /// </summary>
    [Theory]
    [MemberData(nameof(Steps))]
    public void EveryWayOffAStepsScreenLeavesItAndTheNextAsTheyAreWithoutTheLesson(string name)
    {
        List<string> taken = [];
        for (var way = 0; ; way++)
        {
            using var lesson = Showcase.Named(name).Start();
            var (menu, ways) = (lesson.Get<UIManager>(), WaysOff(lesson));
            var left = menu.currentScene!;
            if (way == ways.Count)
                break;
            var (route, take) = ways[way];
            using var plain = Showcase.Named(name).Start();
            plain.Get<TutorialManager>().HideTutorialBox();
            Dictionary<Playtest, List<string>> whileShown = [];
            foreach (var game in new[] { lesson, plain })
            {
                take(game.Wait(1));
                if (game.Wait(1).Scene != "main")
                    continue;
                whileShown[game] = Snapshot(game, left.Name, withCurrent: false);
                game.Get<TutorialManager>().HideTutorialBox();
                game.PlayerData.login = 4;
                game.Wait(1);
            }
            if (lesson.Scene != "main")
            {
                taken.Add(route);
                Assert.Equal(plain.Scene, lesson.Scene);
                continue;
            }
            if (menu.IsCurrent(left))
                continue;

            taken.Add(route);
            var reached = plain.Get<UIManager>().currentScene!.Name == menu.currentScene!.Name;
            var (expected, found) = (Snapshot(plain, left.Name, reached), Snapshot(lesson, left.Name, reached));
            AssertAlike(expected, found, $"After {route} from {left.Name}");

            AssertAlike(whileShown[plain], whileShown[lesson], $"While the lesson is still shown after {route} from {left.Name}");
        }
        Assert.True(taken.Count > 0, "No way leads off the screen.");
    }

    static void AssertAlike(List<string> expected, List<string> found, string when)
    {
        var unlike = found.Where((line, index) => index >= expected.Count || line != expected[index]).Take(3);
        Assert.True(expected.SequenceEqual(found), $"{when}: {string.Join("; ", unlike)}");
    }

    /// <summary>
    /// The back key, a tab, the control at the pointer's tip, and the screen's buttons to other screens and into a battle.
    /// </summary>
    static List<(string Route, Action<Playtest> Take)> WaysOff(Playtest game)
    {
        var menu = game.Get<UIManager>();
        List<(string, Action<Playtest>)> ways = [("the back key", play => play.Back())];
        if (menu.IsAnyDialogShown)
            ways.Add(("the back key past the dialog", play => play.Back().Wait(1).Back()));
        void Press(string route, Node? control)
        {
            if (control is not null && game.CanReach(control))
                ways.Add((route, play => play.Click(control.WorldCenter)));
        }

        var bar = menu.bottomNav;
        Press("a tab", new[] { bar.Shop, bar.Monsters, bar.Home, bar.Guild, bar.Tower }.FirstOrDefault(tab => !tab.IsCurrent));
        if (game.Get<TutorialManager>().PointerTip is { } tip)
            ways.Add(("the pointer's tip", play => play.Click(tip)));
        Node[] buttons = menu.currentScene!.Name switch
        {
            nameof(UIManager.mainPage) => [game.Find<HomeView>().Inbox],
            nameof(UIManager.inventory) => [game.Find<InventoryView>().Book],
            nameof(UIManager.gachaList) => [game.Find<SummonHallView>().Trade, game.Find<SummonHallView>().BattlePass],
            nameof(UIManager.towerMode) => [game.Find<TowerView>().Store],
            nameof(UIManager.arenaMainPage) => [game.Find<ArenaMainView>().Store],
            nameof(UIManager.dungeonDetail) => [game.Find<DungeonDetailView>().Fight],
            nameof(UIManager.totalStatScene5Mons) => [game.Find<BattleTeamView>().attack_btn],
            nameof(UIManager.guild) => [game.Find<GuildView>().War, game.Find<GuildView>().Titan],
            _ => [],
        };
        foreach (var button in buttons)
            Press($"the button {button.Name}", button);
        return ways;
    }

    /// <summary>
    /// Where the bars are and every node of the screen that was left, one to a line; and every node of the bars and the current
    /// screen, where the lesson did not lead elsewhere than the way would without it.
    /// </summary>
    static List<string> Snapshot(Playtest game, string leftName, bool withCurrent)
    {
        var menu = game.Get<UIManager>();
        var left = menu.Screens.First(screen => screen.Name == leftName);
        Node[] roots = withCurrent ? [left, menu.navCanvas, menu.currentScene!] : [left];

        // A hidden screen is laid out only when something looks at it, as the tutorial may.
        foreach (var root in roots)
            root.UpdateLayout();
        return
        [
            $"the header at {menu.header.Position}", $"the bottom bar at {menu.bottomNav.Position}",
            .. roots.Distinct().SelectMany(root => Lines(root, root.Name)),
        ];

        static IEnumerable<string> Lines(Node node, string path) =>
        [
            $"{path}{(node.Visible ? "" : " hidden")} at {node.Position} sized {node.Size} opacity {node.Opacity}"
                + (node.IgnoresPointer ? " passed by the pointer" : "") + (node.HeldBack is { } dim ? $" held back to {dim}" : ""),
            .. node.Children.SelectMany((child, index) => Lines(child, $"{path}/{index} {child.Name}")),
        ];
    }

    [Fact]
    public void TheEnemyHintThatComesWhileAnEnemysDetailsAreOpenClosesThemAndTakesTheNextPress()
    {
        game.SignIn().Get<BackendManager>().LoadTutorialStage(0);
        game.WaitForScene("storyScene").SkipToStarters().Click("monkpanda").Click("starter_choose");
        game.PlayerData.completedGamePlayTutorials = ["move_step1", "move_step2"];
        var battle = game.WaitForScene("gameplay 2").WaitUntil(() => game.Get<GameManager>().enemies.Count > 0).Get<GameManager>();
        battle.OpenEnemyPopup(battle.enemies[0].m);
        var dialog = game.Find<BattleDetailDialog>();
        Assert.True(dialog.Visible);

        game.WaitUntil(() => Tutorial.tutorialBox.Visible);
        var panel = Tutorial.tutorialBox.MessagePanel;
        Assert.False(dialog.Visible);
        Assert.Same(panel, Stage.Input.HitTest(panel.WorldCenter));

        game.Click(panel.WorldCenter).Wait(1);
        Assert.False(Tutorial.tutorialBox.Visible);
        Assert.DoesNotContain(game.All<TutorialPointer>(), hand => hand.IsShown && hand.GetInParents<EnemyHpBar>() is not null);
    }

    /// <summary>"Watch the number beside each enemy": each hand's tip lies on an enemy's countdown, and no hand hides one.</summary>
    [Theory]
    [InlineData("battleCountdownLesson")]
    [InlineData("battleHintOverDialog")]
    public void TheEnemyTurnHintPointsAtEveryCountdownAndHidesNone(string name)
    {
        using var hint = Showcase.Named(name).Start();
        var bars = hint.All<EnemyHpBar>().Where(bar => bar.IsShown).ToList();
        var hands = bars.SelectMany(bar => bar.Descendants<TutorialPointer>(onlyVisible: true)).ToList();
        Assert.Equal(bars.Count, hands.Count);
        Assert.All(bars, bar =>
        {
            var number = bar.Countdown.WorldBounds;
            Assert.Contains(hands, hand => number.Contains(hand.Tip));
            Assert.DoesNotContain(hands, hand => hand.HandAreas.Any(number.Overlaps));
        });
        Assert.DoesNotContain(hint.All<Dialog>(), dialog => dialog.IsShown);
    }

    static IEnumerable<Vector2> Grid(Area area)
    {
        for (var x = area.Min.X + Pitch / 2; x < area.Max.X; x += Pitch)
        {
            for (var y = area.Min.Y + Pitch / 2; y < area.Max.Y; y += Pitch)
                yield return new(x, y);
        }
    }

    static string Describe(Button control) =>
        $"{control} at {control.WorldCenter}"
        + (control.Descendants<Label>().FirstOrDefault(label => label.Text != "") is { } label ? $" \"{label.Text}\"" : "");
}
