using System.Runtime.InteropServices;

namespace Quorvane.Engine.Drawing;

/// <summary>
/// A recording ended, played and let go by its handle alone, through the drawing library's own calls: its wrapper of a
/// picture is an object of the heap, made anew for every recording, and a frame drawn in bands ends several.
/// </summary>
internal static class RecordedPicture
{
    private const string Library = "libSkiaSharp";

    /// <summary>
    /// Begins a recording that indexes where each of its strokes lies, so that a picture played under a clip visits
    /// only the strokes that reach into the clip, rather than every one to be passed over. Answers the handle of the
    /// canvas that records, which is the recorder's own for each of its recordings.
    /// </summary>
    /// <param name="index">Made by <see cref="MakeIndex"/>.</param>
    public static nint BeginIndexed(SKPictureRecorder recorder, SKRect bounds, nint index) =>
        BeginRecordingIndexed(recorder.Handle, ref bounds, index);

    /// <summary>What indexes a recording's strokes; let go of with <see cref="ReleaseIndex"/>.</summary>
    public static nint MakeIndex() => NewIndex();

    public static void ReleaseIndex(nint index)
    {
        if (index != 0)
            DeleteIndex(index);
    }

    /// <summary>Ends the recording; the caller lets go of the picture with <see cref="Release"/>.</summary>
    public static nint End(SKPictureRecorder recorder) => EndRecording(recorder.Handle);

    /// <summary>The area that the recording drew in.</summary>
    public static SKRect Bounds(nint picture)
    {
        GetCullRect(picture, out var bounds);
        return bounds;
    }

    /// <summary>Plays the picture on the canvas, under its matrix and clip.</summary>
    public static void Play(SKCanvas canvas, nint picture) => DrawPicture(canvas.Handle, picture, 0, 0);

    public static void Release(nint picture)
    {
        if (picture != 0)
            Unref(picture);
    }

    [DllImport(Library, EntryPoint = "sk_picture_recorder_begin_recording_with_bbh_factory")]
    private static extern nint BeginRecordingIndexed(nint recorder, ref SKRect bounds, nint index);

    [DllImport(Library, EntryPoint = "sk_rtree_factory_new")]
    private static extern nint NewIndex();

    [DllImport(Library, EntryPoint = "sk_rtree_factory_delete")]
    private static extern void DeleteIndex(nint index);

    [DllImport(Library, EntryPoint = "sk_picture_recorder_end_recording")]
    private static extern nint EndRecording(nint recorder);

    [DllImport(Library, EntryPoint = "sk_picture_get_cull_rect")]
    private static extern void GetCullRect(nint picture, out SKRect bounds);

    [DllImport(Library, EntryPoint = "sk_canvas_draw_picture")]
    private static extern void DrawPicture(nint canvas, nint picture, nint matrix, nint paint);

    [DllImport(Library, EntryPoint = "sk_picture_unref")]
    private static extern void Unref(nint picture);
}
