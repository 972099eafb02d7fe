/*
 * Draws the sprites that match the given patterns onto labelled PNG grids, splitting them over
 * several sheets when one is full. Create declares the command line and hands the parsed values to
 * Run, which resolves names, works out the grid and writes one file per page. WriteSheet places
 * each cell by moving the canvas, so the label and sprite helpers draw as if their cell began at
 * the origin.
 */
using System.CommandLine;
using System.IO.Enumeration;

namespace Purrloft.Tools;

/// <summary>Writes labelled contact sheets of the sprites whose names match.</summary>
internal static class SpritesVerb
{
    private const int SheetWidth = 1800;
    private const int SheetHeight = 1500;
    private const int LabelHeight = 16;
    private const int Margin = 6;
    private const float LargestZoom = 3;

    public static Command Create()
    {
        var patterns = new Argument<string[]>("pattern") { Description = "Sprite names; * and ? are wildcards." };
        var cell = new Option<int>("--cell")
        {
            Description = "Pixels for each sprite.",
            DefaultValueFactory = _ => 180,
        };
        var name = new Option<string>("--out")
        {
            Description = "The sheet's name.",
            DefaultValueFactory = _ => "sheet",
        };
        var command = new Command("sprites", "Draws sprites to artifacts/sprites/.") { patterns, cell, name };
        command.SetAction(given =>
            Run(given.GetRequiredValue(patterns), given.GetValue(cell), given.GetRequiredValue(name))
        );
        return command;
    }

    private static int Run(string[] patterns, int cell, string sheetName)
    {
        // Patterns may overlap, so Distinct keeps a sprite from being drawn twice.
        var names = patterns.SelectMany(Matches).Distinct().ToList();
        if (names.Count == 0)
        {
            Console.Error.WriteLine("No sprite matches.");
            return 1;
        }

        // The early return above keeps names.Count at 1 or more, which Clamp needs as its upper
        // bound. With 180-pixel cells a full sheet has 1800 / 180 = 10 columns and 1500 / 196 = 7
        // rows, so a 71st sprite starts "sheet-2.png".
        var columns = Math.Clamp(SheetWidth / cell, 1, names.Count);
        var rows = Math.Max(1, SheetHeight / (cell + LabelHeight));
        var folder = Directory.CreateDirectory(Path.Combine(ContentFolder.Root, "..", "artifacts", "sprites"));
        foreach (var (page, onPage) in names.Chunk(columns * rows).Index())
        {
            var path = Path.Combine(folder.FullName, page == 0 ? $"{sheetName}.png" : $"{sheetName}-{page + 1}.png");
            WriteSheet(path, onPage, columns, cell);
            Console.WriteLine(path);
        }
        return 0;
    }

    private static IEnumerable<string> Matches(string pattern) =>
        ArtLibrary.Shared.Has(pattern)
            ? [pattern]
            : ArtLibrary.Names.Where(name => FileSystemName.MatchesSimpleExpression(pattern, name));

    private static void WriteSheet(string path, string[] names, int columns, int cell)
    {
        // Rounds up so a part-filled last row still gets space: 23 names in 10 columns take 3
        // rows.
        var rows = (names.Length + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * cell, rows * (cell + LabelHeight)));
        surface.Canvas.Clear(Palette.Sand);
        foreach (var (index, name) in names.Index())
        {
            surface.Canvas.Save();
            surface.Canvas.Translate(index % columns * cell, index / columns * (cell + LabelHeight));
            // The label goes first because DrawSprite leaves its own transform and clip on the
            // canvas until Restore.
            DrawLabel(surface.Canvas, name, cell);
            DrawSprite(surface.Canvas, ArtLibrary.Shared.Find(name)!, cell);
            surface.Canvas.Restore();
        }
        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }

    private static void DrawLabel(SKCanvas canvas, string name, int cell)
    {
        using var font = new SKFont(SKTypeface.Default, LabelHeight - 4);
        using var paint = new SKPaint { Color = Palette.Ink, IsAntialias = true };
        // Squeezes long names sideways to fit the cell; short ones keep their natural width.
        font.ScaleX = Math.Min(1, (cell - Margin) / font.MeasureText(name));
        canvas.DrawText(name, cell / 2f, cell + LabelHeight - Margin, SKTextAlign.Center, font, paint);
    }

    private static void DrawSprite(SKCanvas canvas, SpriteArt art, int cell)
    {
        canvas.Translate(cell / 2f, cell / 2f);
        // In a 180-pixel cell a 336-unit sprite is scaled by 168 / 336 = 0.5, while a 42-unit one
        // stops at 3 instead of 4.
        canvas.Scale(Math.Min(LargestZoom, (cell - 2 * Margin) / Math.Max(art.Size.X, art.Size.Y)));
        canvas.Translate(-art.Bounds.MidX, -art.Bounds.MidY);
        canvas.ClipRect(art.Bounds);
        art.Paint(canvas);
    }
}
