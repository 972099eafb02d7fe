/*
 * Scales pictures down into a grid and saves it as numbered PNG sheets, each picture under its
 * file name. Write clears the old sheets, fixes the columns and thumbnail size from the one size
 * given for all pictures, and hands each sheetful to WriteSheet. An empty list leaves no sheets.
 */
namespace Purrloft.Tools.Gallery;

/// <summary>Lays pictures of one size out on captioned sheets, to be looked over at a glance.</summary>
internal static class ContactSheets
{
    private const int Rows = 2;
    private const int PortraitColumns = 4;
    private const int LandscapeColumns = 2;
    private const int SheetWidth = 1760;
    private const int CaptionHeight = 26;
    private const int CaptionSize = 16;
    private const int Gutter = 6;

    /// <summary>Replaces the sheets whose paths start with <paramref name="stem"/>, and returns the new ones.</summary>
    public static List<string> Write(List<string> pictures, Vector2 size, string stem)
    {
        // Counts up from 1 and stops at the first number missing, so it relies on sheets being
        // numbered without gaps.
        for (var old = 1; File.Exists(PathOf(stem, old)); old++)
            File.Delete(PathOf(stem, old));

        var columns = size.X > size.Y ? LandscapeColumns : PortraitColumns;
        // For 540x960, four columns of 440 less the gutter give thumbnails 434 wide and about 772
        // high, keeping the proportions.
        var thumbnail = size * (SheetWidth / columns - Gutter) / size.X;
        var sheets = new List<string>();
        foreach (var onSheet in pictures.Chunk(columns * Rows))
        {
            sheets.Add(PathOf(stem, sheets.Count + 1));
            // A last sheet with fewer pictures than columns is made narrower rather than padded.
            WriteSheet(sheets[^1], onSheet, Math.Min(columns, onSheet.Length), thumbnail);
        }
        return sheets;
    }

    private static string PathOf(string stem, int number) => $"{stem}-{number:00}.png";

    private static void WriteSheet(string path, string[] pictures, int columns, Vector2 thumbnail)
    {
        var cell = thumbnail + new Vector2(Gutter, CaptionHeight);
        // Rounds up: five pictures in four columns need two rows.
        var rows = (pictures.Length + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo((int)(columns * cell.X), (int)(rows * cell.Y)));
        using var font = new SKFont(SKTypeface.Default, CaptionSize);
        using var ink = new SKPaint { Color = Palette.Ink, IsAntialias = true };
        surface.Canvas.Clear(Palette.Sand);
        foreach (var (index, file) in pictures.Index())
        {
            var corner = new Vector2(index % columns, index / columns) * cell;
            var frame = SKRect.Create(corner.X + Gutter / 2f, corner.Y + CaptionHeight, thumbnail.X, thumbnail.Y);
            using var picture = SKImage.FromEncodedData(file);
            surface.Canvas.DrawImage(picture, frame, new SKSamplingOptions(SKCubicResampler.Mitchell));
            // The text's baseline sits a gutter above the picture, within the caption band the
            // cell reserves.
            surface.Canvas.DrawText(
                Path.GetFileNameWithoutExtension(file),
                frame.MidX,
                frame.Top - Gutter,
                SKTextAlign.Center,
                font,
                ink
            );
        }
        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.AsSpan());
    }
}
