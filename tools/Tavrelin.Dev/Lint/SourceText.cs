using System.Text.RegularExpressions;

namespace Tavrelin.Dev;

/// <summary>A file of the source tree, by its path from the root.</summary>
sealed record SourceText(string File, string Text)
{
    /// <summary>The files of a kind below a folder that stands beside content/.</summary>
    public static IEnumerable<SourceText> Below(string contentRoot, string folder, string pattern)
    {
        var root = Path.GetDirectoryName(contentRoot)!;
        var path = Path.Combine(root, folder);
        return (Directory.Exists(path) ? Directory.GetFiles(path, pattern, SearchOption.AllDirectories) : [])
            .Order(StringComparer.Ordinal)
            .Select(file => new SourceText(Path.GetRelativePath(root, file), System.IO.File.ReadAllText(file)));
    }

    /// <summary>The first group of every match.</summary>
    public IEnumerable<string> Find(Regex pattern) => pattern.Matches(Text).Select(match => match.Groups[1].Value).Distinct();
}
