namespace Tavrelin.Backend.Content;

/// <summary>One thing wrong with a content file, whose path is given below content/.</summary>
public sealed record ContentFault(string File, string Key, string Fault)
{
    public override string ToString() => $"content/{File}: {Key}: {Fault}";
}

/// <summary>A content file cannot be read.</summary>
public sealed class ContentException(ContentFault fault) : Exception(fault.ToString())
{
    public ContentFault Fault { get; } = fault;
}

/// <summary>Collects the faults of the backend's tables from every method marked <see cref="ChecksContentAttribute"/>.</summary>
public sealed class ContentCheck
{
    readonly List<ContentFault> faults = [];

    public static IReadOnlyList<ContentFault> Run()
    {
        var check = new ContentCheck();
        foreach (var checkTable in Hooks<ChecksContentAttribute, Action<ContentCheck>>.All)
        {
            try
            {
                checkTable(check);
            }
            catch (ContentException exception)
            {
                check.faults.Add(exception.Fault);
            }
        }
        return [.. check.faults.Distinct()];
    }

    public void Require(bool holds, string file, string key, string fault)
    {
        if (!holds)
            faults.Add(new ContentFault(file, key, fault));
    }

    public void RequireDistinct(IEnumerable<string> keys, string file)
    {
        foreach (var (key, count) in keys.CountBy(key => key))
            Require(count == 1, file, key, "is listed more than once");
    }

    /// <summary>Requires well-formed reward strings that name only what exists.</summary>
    public void RequireRewards(IEnumerable<string> rewards, string file, string key)
    {
        foreach (var reward in rewards)
            Require(Reward.IsValid(reward), file, key, $"\"{reward}\" is not a reward");
    }
}
