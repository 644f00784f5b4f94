/*
 * Draws the game's art onto three PNG sheets and exports the sounds beside them. Run sorts the
 * sprites into monsters, places and the rest, and makes a Cell of each picture with its caption.
 * Write then lays the cells out in a grid, row by row, and saves the file.
 */
using System.CommandLine;
using SkiaSharp;

namespace Tavrelin.Dev;

/// <summary>./dev sheet: all the art on three contact sheets, and every sound as a WAV file.</summary>
static class SheetCommand
{
    const int CaptionHeight = 18;

    static readonly string[] PlaceFolders = ["backgroundimages/", "places/", "gamemap/"];

    public static Command Create()
    {
        var folder = new Argument<string>("DIR");
        var command = new Command("sheet", "Write monsters.png, places.png, things.png and the sounds.") { folder };
        command.SetAction(result => Run(result.GetRequiredValue(folder)));
        return command;
    }

    static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        var content = ContentFolder.Find();
        var art = Resources.Open(content);
        // Monsters are left out because their sheet is filled from the catalogue. The lookup's
        // true side holds places, its false side everything else.
        var isPlace = art.Names.Where(name => !name.StartsWith("monsters/", StringComparison.Ordinal))
            .ToLookup(name => PlaceFolders.Any(name.StartsWith), name => art.Find(name)!);

        Write(Path.Combine(folder, "monsters.png"), columns: 18, new(170, 170),
            [.. MonsterCatalogue.Entries.Select(entry => new Cell(entry.shortCode, [entry.FindDrawing(art)!]))]);
        // Sprites that differ only after "/layer" share a cell: "places/a/layer0" and
        // "places/a/layer1" become "places/a", drawn over each other in the order of the names.
        Write(Path.Combine(folder, "places.png"), columns: 10, new(270, 480),
            [.. isPlace[true].GroupBy(sprite => sprite.Name.Split("/layer")[0], (name, layers) => new Cell(name, [.. layers]))]);
        // The caption drops the first folder. Without a slash IndexOf gives -1, so the cut starts
        // at 0 and the name stays whole.
        Write(Path.Combine(folder, "things.png"), columns: 24, new(120, 120),
            [.. isPlace[false].Select(sprite => new Cell(sprite.Name[(sprite.Name.IndexOf('/') + 1)..], [sprite]))]);
        new SoundLibrary(content).ExportWavs(folder);
        return Faults.Report([], $"Sheets and sounds are in {folder}");
    }

    static void Write(string file, int columns, Vector2 size, List<Cell> cells)
    {
        var pitch = size + new Vector2(0, CaptionHeight);
        // The row count rounds up: 25 cells in 24 columns give (25 + 23) / 24 = 2 rows.
        using var sheet = new SKBitmap((int)pitch.X * columns, (int)pitch.Y * ((cells.Count + columns - 1) / columns));
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, 12);
        using var ink = new SKPaint { Color = Theme.Cream.ToSkia(), IsAntialias = true };
        canvas.Clear(Theme.Card.Top.ToSkia());
        foreach (var (index, cell) in cells.Index())
        {
            var corner = new Vector2(index % columns, index / columns) * pitch;
            foreach (var layer in cell.Layers)
            {
                // The smaller ratio keeps the proportions and leaves at least 3 pixels on each
                // side. A 100 by 200 layer in a 120 by 120 cell scales by 0.57 to 57 by 114.
                var fitted = layer.Size * Math.Min((size.X - 6) / layer.Size.X, (size.Y - 6) / layer.Size.Y);
                using var bitmap = layer.Rasterize((int)fitted.X, (int)fitted.Y);
                using var image = SKImage.FromBitmap(bitmap);
                var at = corner + (size - fitted) / 2;
                canvas.DrawImage(image, at.X, at.Y, SKSamplingOptions.Default);
            }
            canvas.DrawText(cell.Caption, corner.X + size.X / 2, corner.Y + size.Y + 11, SKTextAlign.Center, font, ink);
        }
        using var output = File.Create(file);
        sheet.Encode(output, SKEncodedImageFormat.Png, 100);
    }

    sealed record Cell(string Caption, Sprite[] Layers);
}
