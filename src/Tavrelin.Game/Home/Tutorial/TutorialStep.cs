namespace Tavrelin.Game.Home;

/// <summary>One step of a menu tutorial. docs/tutorial.md says where its pointer lands.</summary>
/// <param name="BoxY">Negative counts from the top of the screen, positive from the bottom.</param>
/// <param name="Pointer">From the middle of the box.</param>
/// <param name="Direction">Empty for no pointer.</param>
sealed record TutorialStep(string Message, float BoxY, Vector2 Pointer = default, string Direction = "")
{
    public int Taps { get; init; } = 1;
    public ScreenPanel? Screen { get; init; }

    /// <summary>Goes on waiting for the screen of the step before.</summary>
    public bool KeepsScreen { get; init; }
    public string? Action { get; init; }
    public int? Marker { get; init; }

    /// <summary>Set on the last step of a group: what it reports as it completes the group.</summary>
    public Action? Completed { get; init; }
    public bool Pauses { get; init; }

    /// <summary>The message lies at the foot of the screen, below its place in the box, clear of what it speaks of.</summary>
    public bool MessageAtFoot { get; init; }

    /// <summary>Points into a dialog that is open, so the box lies above the dialogs while it is shown.</summary>
    public bool OverDialogs { get; init; }

    public string Anchor => BoxY < 0 ? "upperAnchor" : "lowerAnchor";

    /// <summary>Points at a tab of the bottom bar.</summary>
    public static TutorialStep Tab(float x, ScreenPanel screen, int? marker = null) =>
        new("", 350, new(x, -170), "down") { Screen = screen, Marker = marker };

    /// <summary>The place of a card in a list of five to a row.</summary>
    public static Vector2 Card(int index, float top) => new(-340 + 170 * (index % 5), top - 250 * (index / 5));
}
