using System.Text.Json;

namespace Tavrelin.Desktop;

/// <summary>Opens the pages that a table gives an http or https address for, and nothing else.</summary>
public sealed class WebPages(IReadOnlyDictionary<string, string> addresses, Func<string, bool> browse) : IWebPages
{
    public static WebPages Load(string contentRoot)
    {
        var table = File.ReadAllText(Path.Combine(contentRoot, "tables", "webpages.json"));
        var addresses = JsonSerializer.Deserialize<Dictionary<string, string>>(table) ?? [];
        return new(new Dictionary<string, string>(addresses, StringComparer.OrdinalIgnoreCase), url => SDL.SDL3.SDL_OpenURL(url));
    }

    public bool Open(string page) =>
        Uri.TryCreate(addresses.GetValueOrDefault(page), UriKind.Absolute, out var address)
        && address.Scheme is "http" or "https"
        && browse(address.AbsoluteUri);
}
