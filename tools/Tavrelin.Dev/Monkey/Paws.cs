/*
 * Turns chance into input: presses, drags, typing, going back and sensible moves. A gesture notes
 * what it is about to do before it does it, so a fault finds its cause at the end of the trail.
 * Curiosity picks the control for PressControl, while Press and GoBack make it lose track first.
 * PlayAlong differs from the rest in telling its caller whether it acted.
 */
namespace Tavrelin.Dev;

/// <summary>The monkey's gestures. None waits for the game to be ready for it.</summary>
sealed class Paws(Playtest game, Random random, Action<string> note)
{
    static readonly string[] Texts =
    [
        "", " ", "Wren", "Moss Folk", "a", "0", "-1", "99999999999999999999", "wren@example.org", "@",
        "ชื่อผู้เล่น", "名前です", "اسم", "🐒🔥👩‍👩‍👧", "e\u0301\u0301\u0301", "\u202eabc",
        "<b>bold</i><color=", "{0} {x} %s", "'; DROP TABLE players; --", "\"\\", "../../name", "%_",
        "one\ttwo\n", new('W', 400),
    ];

    readonly Curiosity curiosity = new(game, random);

    public void PressControl(bool homeward = false)
    {
        // With no control to choose, time passes all the same, so that a caller's next try can
        // find a changed screen.
        if (curiosity.Choose(homeward) is not { } control)
        {
            game.Wait(0.2f);
            return;
        }
        // The point is read once, so the release and any second click land there even if the
        // control moves meanwhile. Of 20 manners, 0 holds for 1.2 seconds, 1 to 3 click twice and
        // the rest click once.
        var (point, manner) = (control.WorldCenter, random.Next(20));
        note($"{manner switch { 0 => "hold", < 4 => "double-click", _ => "click" }} {Curiosity.KindOf(control)}");
        game.Press(point).Wait(manner == 0 ? 1.2f : 0).Release(point);
        if (manner is > 0 and < 4)
            game.Tick(random.Next(3)).Click(point);
        if (control is TextField)
            Type();
    }

    public void PressBlindly() => Press(AnyPoint());

    public void Press(Vector2 point)
    {
        note($"press at {point:0} on {Stage.Input.HitTest(point)}");
        curiosity.LoseTrack();
        game.Click(point);
    }

    public void Drag()
    {
        var path = Enumerable.Range(0, random.Next(2, 5)).Select(_ => AnyPoint()).ToList();
        note($"drag from {path[0]:0} on {Stage.Input.HitTest(path[0])}");
        // One drag in five ends at a tripled point, which can lie up to one and a half stage
        // widths from the centre and so outside the stage.
        if (random.Next(5) == 0)
            path.Add(AnyPoint() * 3);
        game.Drag(path, random.Next(1, 5));
        Stage.Input.FeedWheel(random.Next(-5, 6));
    }

    public void Type()
    {
        var (text, key) = (Texts[random.Next(Texts.Length)], random.GetItems(Enum.GetValues<Key>(), 1)[0]);
        note($"type {Json.Write(text[..Math.Min(text.Length, 30)])}, then {key}");
        game.Device.Text = Texts[random.Next(Texts.Length)];
        Stage.Input.FeedText(text);
        game.PressKey(key);
    }

    public void GoBack()
    {
        note("go back");
        curiosity.LoseTrack();
        game.Back();
    }

    /// <summary>Does what the tutorial shows or makes a fair move on the board; false when neither is asked for.</summary>
    public bool PlayAlong()
    {
        var tutorial = Stage.Find<TutorialManager>();
        if (game.All<Dialog>() is [_, ..])
            return false;
        // A visible tutorial hand goes before the bot's own plan. An empty plan moves nothing, yet
        // the turn still counts as played.
        if (Stage.Find<BoardManager>()?.IsEligibleToSwapRune() == true)
        {
            note("move a rune");
            var bot = new BattleBot(game);
            if (tutorial?.View.Hands.FirstOrDefault(hand => hand.Visible) is { } hand)
                game.Drag([hand.From, hand.To], 2);
            else if (bot.PlanMove(random.Next(1, 4)) is [_, ..] move)
                bot.Drag(move);
            return true;
        }
        if (tutorial is not { tutorialBox.Visible: true, PointerTip: { } tip })
            return false;
        Press(tip);
        return true;
    }

    /// <summary>
    /// The origin is the centre of the stage, so x runs from minus half the width to plus half.
    /// </summary>
    Vector2 AnyPoint() => new((random.NextSingle() - 0.5f) * Stage.Width, (random.NextSingle() - 0.5f) * Stage.Height);
}
