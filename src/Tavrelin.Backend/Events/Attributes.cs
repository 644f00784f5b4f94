/*
 * Reads an event's attributes as typed values, so that handlers need not test them for presence or
 * type. A value that cannot be read gives "REQUIRED" or "WRONG_TYPE", and one outside its limits
 * "OUT_OF_RANGE". Either way a Refusal ends the event.
 */
namespace Tavrelin.Backend.Events;

/// <summary>An event's attributes. Each reader refuses the event when its value is missing, mistyped or out of range.</summary>
public sealed class Attributes(ScriptData values)
{
    public const int MaxTextLength = 256;
    public const int MaxListLength = OwedBatch.MaxListLength;

    public bool Has(string name) => values[name] is not null;

    public string Text(string name, int maxLength = MaxTextLength) =>
        Checked(name, values.GetString(name), text => text.Length <= maxLength);

    public string OneOf(string name, params IEnumerable<string> choices) =>
        Checked(name, values.GetString(name), choices.Contains);

    /// <summary>
    /// Both bounds are inclusive. Without them any int passes, negatives included, so a handler
    /// must give the range it can bear.
    /// </summary>
    public int Int(string name, int min = int.MinValue, int max = int.MaxValue)
    {
        var number = values.GetInt(name) ?? throw Unreadable(name);
        Refusal.Unless(number >= min && number <= max, name, "OUT_OF_RANGE");
        return number;
    }

    /// <summary>A number that is 0 or 1.</summary>
    public bool Flag(string name) => Int(name, 0, 1) == 1;

    /// <summary>
    /// Limits both the number of texts and the length of each; an empty list passes unless minCount
    /// is raised.
    /// </summary>
    public List<string> TextList(string name, int minCount = 0, int maxCount = MaxListLength) => Checked(
        name,
        values.GetStringList(name),
        list => list.Count >= minCount && list.Count <= maxCount && list.TrueForAll(text => text.Length <= MaxTextLength));

    /// <summary>
    /// The bounds apply to each number, not to the count, and an empty list passes.
    /// </summary>
    public List<int> IntList(string name, int min = int.MinValue, int max = int.MaxValue) => Checked(
        name,
        values.GetIntList(name),
        list => list.Count <= MaxListLength && list.TrueForAll(number => number >= min && number <= max));

    public ScriptData Object(string name) => values.GetObject(name) ?? throw Unreadable(name);

    /// <summary>
    /// The null test runs before isInRange, so the range tests never meet null.
    /// </summary>
    T Checked<T>(string name, T? value, Func<T, bool> isInRange) where T : class
    {
        Refusal.Unless(isInRange(value ?? throw Unreadable(name)), name, "OUT_OF_RANGE");
        return value;
    }

    Refusal Unreadable(string name) => new(name, Has(name) ? "WRONG_TYPE" : "REQUIRED");
}
