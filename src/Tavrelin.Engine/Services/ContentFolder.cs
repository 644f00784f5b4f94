namespace Tavrelin.Engine;

/// <summary>Finds "content": beside a published executable, or above a built one in the source tree.</summary>
public static class ContentFolder
{
    public static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "locales")))
                return content;
        }
        throw new DirectoryNotFoundException($"The game's content folder is neither in nor above {AppContext.BaseDirectory}.");
    }
}
