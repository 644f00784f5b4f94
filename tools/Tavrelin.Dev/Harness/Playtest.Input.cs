using SkiaSharp;

namespace Tavrelin.Dev;

// The player's eyes and hands. Input goes through the hit test, so a covered control cannot be pressed.
public sealed partial class Playtest
{
    /// <summary>Every text on the screen.</summary>
    public List<string> Texts => [.. All<Label>().Select(label => label.Text).Where(text => text.Length > 0)];

    /// <summary>The shown nodes and components of a type, in drawing order.</summary>
    public List<T> All<T>() => Active(() => Stage.Root.Descendants<T>(onlyVisible: true).ToList());

    /// <summary>The topmost shown node or component of a type.</summary>
    public T Find<T>() => All<T>() is [.., var last] ? last : throw new PlaytestException($"No {typeof(T).Name} is shown.");

    /// <summary>Whether a label shows that term, or a text that contains these words.</summary>
    public bool Shows(string termOrText) =>
        All<Label>().Exists(label => label.Term == termOrText || label.Text.Contains(termOrText));

    /// <summary>Whether a press on the node's middle would land on it, on something in it, or on a button around it.</summary>
    public bool CanReach(Node node) =>
        node.IsShown && Active(() => Stage.Input.HitTest(node.WorldCenter)) is { } hit
        && (hit.IsWithin(node) || (hit is Button && node.IsWithin(hit)));

    /// <summary>Clicks a node, after scrolling to it and waiting a little for whatever covers it to go.</summary>
    public Playtest Click(Node node)
    {
        Stage.Activate();
        if (!CanReach(node))
            node.Parent?.GetInParents<ScrollView>()?.CenterOn(node);
        WaitUntil(() => CanReach(node), 3, $"{node} to be within reach (in its place: {Stage.Input.HitTest(node.WorldCenter)})");
        // A dialog that is still growing would carry the control away between press and release.
        var before = node.WorldCenter;
        for (var frames = 0; frames < 40 && Tick() is not null && before != node.WorldCenter; frames++)
            before = node.WorldCenter;
        return Click(node.WorldCenter);
    }

    /// <summary>Clicks the topmost button that has this name, or a label with this term or text.</summary>
    public Playtest Click(string nameOrText)
    {
        Button? Match() => All<Button>().LastOrDefault(button => button.Name == nameOrText
            || button.Descendants<Label>(onlyVisible: true).Any(label => label.Term == nameOrText || label.Text == nameOrText));
        return WaitUntil(() => Match() is not null, 3, $"a button \"{nameOrText}\"").Click(Match()!);
    }

    public Playtest Click(Vector2 point) => Press(point).Release(point);

    public Playtest Press(Vector2 point) => Feed(input => input.FeedPress(point));

    public Playtest MoveTo(Vector2 point) => Feed(input => input.FeedMove(point));

    public Playtest Release(Vector2 point) => Feed(input => input.FeedRelease(point));

    /// <summary>Presses on the first point, moves through the others in that many frames each, and releases.</summary>
    public Playtest Drag(IReadOnlyList<Vector2> path, int framesPerLeg = 6)
    {
        Press(path[0]);
        for (var leg = 1; leg < path.Count; leg++)
        {
            for (var frame = 1f; frame <= framesPerLeg; frame++)
                MoveTo(Vector2.Lerp(path[leg - 1], path[leg], frame / framesPerLeg));
        }
        return Release(path[^1]);
    }

    /// <summary>Replaces a field's text by typing.</summary>
    public Playtest Type(TextField field, string text)
    {
        Click(field).PressKey(Key.End);
        while (field.Text.Length > 0)
            PressKey(Key.Backspace);
        return Feed(input => input.FeedText(text));
    }

    public Playtest PressKey(Key key) => Feed(input => input.FeedKey(key));

    public Playtest Back() => PressKey(Key.Back);

    public void SavePicture(string file, int width = 675)
    {
        using var renderer = new Renderer();
        using var picture = renderer.Capture(Stage, width, width * 16 / 9);
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
        ThrowOnFault();
    }

    Playtest Feed(Action<InputSystem> feed)
    {
        feed(Active(() => Stage.Input));
        return Tick();
    }
}
