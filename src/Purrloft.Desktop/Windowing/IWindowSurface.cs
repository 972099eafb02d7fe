namespace Purrloft.Desktop.Windowing;

/// <summary>What a window's frames are drawn on.</summary>
internal interface IWindowSurface : IDisposable
{
    GraphicsInfo Graphics { get; }

    /// <summary>Whether the canvas of a frame still shows the frame presented before it.</summary>
    bool KeepsFrames { get; }

    /// <summary>The canvas of the next frame, in pixels from the top-left corner.</summary>
    SKCanvas BeginFrame(SKSizeI size);

    void Present();
}
