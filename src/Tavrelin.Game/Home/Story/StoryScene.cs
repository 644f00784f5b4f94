/*
 * Runs a story as a list of lines of the form kind:term. OnCreated starts a routine that waits for
 * the story data and then runs RunDialog, which handles one line and stops; a press makes Update
 * run it again. currentIndex moves in EndLine, or at the starter line, and the scene ends through
 * Leave when the list runs out or a starter has been accepted. RunRecord.currentDungeon has to be
 * set before the scene opens.
 */
namespace Tavrelin.Game.Home;

/// <summary>Plays the dialogue before or after a campaign battle. Every press moves on by one line.</summary>
[Scene("storyScene")]
public sealed partial class StoryScene() : Controller<StoryView>(new())
{
    public const string backgroundMusic = "Musics/story";

    const string StarterLine = "choosestarter", Narrator = "panel";

    /// <summary>
    /// The number is multiplied by the view's PanStep: CherryValley's 5 shifts the scenery by 80. A
    /// place missing here is shown as "menu", unshifted.
    /// </summary>
    static readonly Dictionary<string, float> backgroundXPosition = new()
    {
        ["SunshineBeach"] = 0,
        ["PirateShip"] = -4,
        ["SnowTown"] = -1,
        ["PrimevalForest"] = -3,
        ["FantasyForest"] = -1,
        ["CherryValley"] = 5,
        ["BambooForest"] = -0.9f,
        ["SnakeCave"] = -3,
        ["WitchCave"] = 1,
        ["MysteriousCave"] = 3,
        ["SunshineTown"] = -7,
        ["SandWorld"] = 2,
        ["DoomsdayCity"] = -2,
        ["Autumn"] = 4,
        ["Hell"] = 0,
        ["OrientalHouse"] = -0.5f,
    };

    public List<string> dialogue = [];
    public string storyPosition = "";

    /// <summary>The line being typed, or the next one once <see cref="isDialogEnd"/> is set.</summary>
    public int currentIndex;
    public bool isDialogEnd;

    Routine? lineSequence;
    Label? typedLabel;
    bool isLeaving;

    static DungeonData Dungeon => RunRecord.currentDungeon!;

    public bool IsPointerOverUIObject() => Stage.Input.HitTest(Stage.Input.Pointer) is not null;

    protected override void OnCreated()
    {
        BindStarters();
        if (Dungeon.order == 0)
            AnalyticsManager.instance.OnStartStory();
        Run(ShowDialogCanvas());
        SoundManager.instance.PlayMusic(backgroundMusic);
    }

    protected override void Update(float seconds)
    {
        // A press counts for nothing before the first line, while the starters are shown instead
        // of the dialogue, or during the fade.
        if (!Stage.Input.WentDown || !View.dialogueCanvas.Visible || isLeaving || typedLabel is null)
            return;
        if (!isDialogEnd)
        {
            // The old routine has to stop, or it would type on and call EndLine again. The EndLine
            // below moves the index, without which the same line would be typed anew.
            lineSequence?.Stop();
            typedLabel.Text = TextOf(currentIndex);
            EndLine();
        }
        lineSequence = Run(RunDialog());
    }

    IEnumerable<Wait> ShowDialogCanvas()
    {
        while (Dungeon.storyData is null)
        {
            Backend.GetStoryData("start");
            yield return Wait.Seconds(1);
        }
        var story = Dungeon.storyData;
        dialogue = story.GetStringList("dialogue") ?? [];
        storyPosition = story.GetString("position") ?? "";
        var place = story.GetString("background") ?? "";
        View.ShowPlace(backgroundXPosition.TryGetValue(place, out var x) ? place : "menu", x);
        lineSequence = Run(RunDialog());
    }

    IEnumerable<Wait> RunDialog()
    {
        if (currentIndex >= dialogue.Count)
        {
            Leave();
            yield break;
        }
        if (dialogue[currentIndex] == StarterLine)
        {
            ShowStartMonsters();
            currentIndex++;
            yield break;
        }

        isDialogEnd = false;
        typedLabel = KindOf(currentIndex) == Narrator ? View.Narrate() : ShowSpeaker();
        yield return Wait.For(Typewriter.Type(typedLabel, TextOf(currentIndex)));
        EndLine();
    }

    /// <summary>Speakers alternate by line, and the first of them stands on the left.</summary>
    Label ShowSpeaker()
    {
        var first = KindOf(0) == Narrator ? 1 : 0;
        var (speaker, listener) = (currentIndex - first) % 2 == 0 ? (View.Left, View.Right) : (View.Right, View.Left);
        View.Left.Image.Sprite = MonsterList.instance.GetSprite(KindOf(first));
        View.Right.Image.Sprite = MonsterList.instance.GetSprite(KindOf(first + 1));
        View.storyPanel.Hide();
        listener.Listen();
        speaker.Speak(KindOf(currentIndex));
        return speaker.Line;
    }

    void EndLine() => (isDialogEnd, currentIndex) = (true, currentIndex + 1);

    /// <summary>
    /// An index past the end gives an empty kind, which a story of one spoken line meets when
    /// ShowSpeaker asks for the second speaker.
    /// </summary>
    string KindOf(int index) => dialogue.ElementAtOrDefault(index)?.Split(':')[0] ?? "";

    string TextOf(int index) => dialogue[index].Split(':') is [_, var term, ..] ? Terms.Translate(term) : "";

    void Leave()
    {
        isLeaving = true;
        // A position other than "start", an empty one included, leads to "reward3".
        Initiate.FadeWhenClear(storyPosition == "start" ? "gameplay 2" : "reward3", Initiate.Dark, 1.5f, isDelay: true);
    }
}
