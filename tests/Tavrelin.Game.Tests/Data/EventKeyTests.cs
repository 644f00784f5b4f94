using System.Reflection;
using System.Text.RegularExpressions;
using Tavrelin.Backend.Events;

namespace Tavrelin.Game.Tests;

public sealed partial class EventKeyTests
{
    [Fact]
    public void EveryEventThatTheGameSendsHasAHandler()
    {
        var source = Path.Combine(ContentFolder.Find(), "..", "src", "Tavrelin.Game");
        var written = Directory.GetFiles(source, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => KeyInSource().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups["key"].Value);
        HashSet<string> sent =
        [
            .. written,
            .. StaticValues<StoreKind>().SelectMany(store => new[] { store.LoadEvent, store.BuyEvent, store.RefreshEvent }),
            .. StaticValues<TaskPeriod>().SelectMany(period => new[] { period.LoadEvent, period.ClaimEvent }),
            .. StaticValues<SwordKind>().Select(swords => swords.Event),
        ];

        Assert.Empty(sent.Except(Router.Keys));

        // The other way round shows that the search above misses no way of sending.
        Assert.Equal("", string.Join(' ', Router.Keys.Except(sent).Where(key => !key.StartsWith(SignInKeys.Prefix))));
    }

    static IEnumerable<T> StaticValues<T>() => typeof(T).Assembly.GetTypes()
        .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(field => field.FieldType == typeof(T))
        .Select(field => (T)field.GetValue(null)!);

    /// <summary>The first argument of a new event, or of one of the helpers that make an event of a key.</summary>
    [GeneratedRegex("""(new ServerEvent|\b(Ask|AskForDialog|About|AboutRaider)|=> Load)\(\s*"(?<key>\w+)"[,)]""")]
    private static partial Regex KeyInSource();
}
