namespace Tavrelin.Engine;

/// <summary>The scores under <c>content/sound</c>, by resource name. A name is only ever a key, never part of a path.</summary>
public sealed class SoundLibrary
{
    readonly Dictionary<string, string> files = new(StringComparer.OrdinalIgnoreCase);

    public SoundLibrary(string contentRoot)
    {
        string folder = Path.Combine(contentRoot, "sound");
        if (!Directory.Exists(folder))
            return;

        foreach (string file in Directory.EnumerateFiles(folder, "*.score", SearchOption.AllDirectories))
            files[Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/')] = file;
    }

    public IEnumerable<string> Names => files.Keys.Order(StringComparer.Ordinal);

    public bool Has(string name) => files.ContainsKey(name);

    /// <exception cref="FormatException">The file is no score.</exception>
    public Score Read(string name) => Score.Parse(File.ReadAllText(files[name]));

    public SoundClip Render(string name) => Synthesiser.Render(Read(name));

    /// <summary>Writes every sound into the folder, "effects/click" as <c>effects-click.wav</c>.</summary>
    public void ExportWavs(string folder)
    {
        Directory.CreateDirectory(folder);
        Parallel.ForEach(Names, name =>
        {
            using var file = File.Create(Path.Combine(folder, name.Replace('/', '-') + ".wav"));
            Render(name).WriteWav(file);
        });
    }
}
