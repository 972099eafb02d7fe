namespace Purrloft.Desktop.Windowing;

/// <summary>What a window's frames are drawn on.</summary>
internal interface IWindowSurface : IDisposable
{
    GraphicsInfo Graphics { get; }

    /// <summary>Whether the canvas of a frame still shows the frame presented before it.</summary>
    bool KeepsFrames { get; }

    /// <summary>
    /// Whether a frame may reach the window only once the window system has said that the window still stands, which
    /// costs a question and its answer in every frame. Where showing a frame in a window destroyed from outside only
    /// draws an error of the window system, which is taken as a close, it need not ask.
    /// </summary>
    bool AsksWhetherWindowStands { get; }

    /// <summary>The canvas of the next frame, in pixels from the top-left corner; null once the window is gone.</summary>
    SKCanvas? BeginFrame(SKSizeI size);

    /// <summary>Shows the frame; it may still be on its way to the window when this returns.</summary>
    /// <param name="changed">
    /// The areas, in pixels from the top-left corner, where it differs from the frame shown before; null for all.
    /// </param>
    void Present(IReadOnlyList<SKRectI>? changed);

    /// <summary>Waits until the frame presented last is shown, and takes the device back to the calling thread.</summary>
    void Settle();
}
