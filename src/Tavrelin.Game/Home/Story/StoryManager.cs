/*
 * Types the lines of a fixed dialogue one after another, moving a new portrait in for each. The
 * tap hint doubles as the state: while it is hidden a line is being typed and a press completes
 * it; once EndLine shows it, a press starts RunDialog for the next line. Both ways of finishing a
 * line go through EndLine, which moves the index on.
 */
namespace Tavrelin.Game.Home;

/// <summary>The older dialogue player, with its four trial lines. No scene uses it.</summary>
public sealed class StoryManager : Controller<Node>
{
    const float Wings = 800, Seconds = 0.5f;

    public readonly List<string> dialog =
        ["Guide:story_trial_1", "Squire:story_trial_2", "Guide:story_trial_3", "Squire:story_trial_4"];
    public readonly Label nameText = new(Theme.Title.OfSize(38), 260, 60);
    public readonly Label dialogText = new(Theme.Written.OfSize(38).Left.AtTop, 750, 220);
    public readonly Label tapToContinue = new("tap_to_continue", Theme.Caption, 600, 40);
    public int currentIndex;
    public Picture? npc;

    Routine? lineSequence;

    public StoryManager() : base(new Node(Stage.Width, Stage.Height))
    {
        var box = new Box(Theme.Paper, 840, 300) { Layer = 1 };
        box.Add(new Box(Theme.Ribbon, 300, 76).Holding(nameText).At(-230, 156), dialogText.At(0, -16));
        View.Add(new Backdrop("CherryValley"), box.At(0, -540), tapToContinue.At(0, -740));
    }

    string[] Line => dialog[currentIndex].Split(':');

    protected override void OnCreated() => lineSequence = Run(RunDialog());

    protected override void Update(float seconds)
    {
        if (!Stage.Input.WentDown)
            return;
        if (tapToContinue.Visible)
        {
            lineSequence = Run(RunDialog());
        }
        else if (currentIndex < dialog.Count)
        {
            // Without the stop the typewriter would go on, and RunDialog would call EndLine a
            // second time and skip a line.
            lineSequence?.Stop();
            EndLine();
        }
    }

    static Vector2 WingsOf(Node character) => character.Position with { X = character.X > 0 ? Wings : -Wings };

    static IEnumerable<Wait> MovingIn(Node character)
    {
        var (start, end) = (WingsOf(character), character.Position);
        yield return Wait.Tween(Seconds, t => (character.Position, character.Opacity) = (Vector2.Lerp(start, end, t), t));
    }

    static IEnumerable<Wait> MovingOut(Node character)
    {
        var (start, end) = (character.Position, WingsOf(character));
        yield return Wait.Tween(Seconds, t => (character.Position, character.Opacity) = (Vector2.Lerp(start, end, t), 1 - t));
        character.Destroy();
    }

    IEnumerable<Wait> RunDialog()
    {
        tapToContinue.Hide();
        // After the last line the hint stays hidden and the index equals the count, so further
        // presses do nothing.
        if (currentIndex >= dialog.Count)
            yield break;
        nameText.Term = Line[0];
        // The old picture leaves in its own routine and is destroyed there, so npc can take the
        // new one at once.
        if (npc is not null)
            Run(MovingOut(npc));
        npc = View.Add(new Picture("Characters/" + Line[0], 560, 660).At(currentIndex % 2 == 0 ? -150 : 150, -70));
        Run(MovingIn(npc));
        yield return Wait.For(Typewriter.Type(dialogText, Terms.Translate(Line[1])));
        EndLine();
    }

    void EndLine()
    {
        // Line reads currentIndex, so the full text is set before the index moves.
        dialogText.Term = Line[1];
        currentIndex++;
        tapToContinue.Show();
    }
}
