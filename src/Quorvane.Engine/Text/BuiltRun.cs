using System.Runtime.InteropServices;

namespace Quorvane.Engine.Text;

/// <summary>
/// A run of glyphs built, drawn and let go by its handle alone, through the drawing library's own calls: its wrapper
/// of a run is an object of the heap, made anew for every run of every text painted, twice for an outlined one.
/// </summary>
internal static class BuiltRun
{
    private const string Library = "libSkiaSharp";

    /// <summary>The run set up in the builder, which is left empty; none where it holds no glyphs.</summary>
    public static nint Build(SKTextBlobBuilder builder) => Make(builder.Handle);

    public static void Draw(SKCanvas canvas, nint run, float x, float y, SKPaint paint) =>
        DrawTextBlob(canvas.Handle, run, x, y, paint.Handle);

    public static void Release(nint run)
    {
        if (run != 0)
            Unref(run);
    }

    [DllImport(Library, EntryPoint = "sk_textblob_builder_make")]
    private static extern nint Make(nint builder);

    [DllImport(Library, EntryPoint = "sk_canvas_draw_text_blob")]
    private static extern void DrawTextBlob(nint canvas, nint run, float x, float y, nint paint);

    [DllImport(Library, EntryPoint = "sk_textblob_unref")]
    private static extern void Unref(nint run);
}
