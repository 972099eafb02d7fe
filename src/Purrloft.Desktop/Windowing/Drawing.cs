namespace Purrloft.Desktop.Windowing;

/// <summary>What the window's frames are drawn with.</summary>
public enum Drawing
{
    /// <summary>A graphics card's OpenGL where there is one; the CPU where OpenGL is itself drawn by the processor.</summary>
    Auto,

    /// <summary>OpenGL whenever it works, even drawn by the processor.</summary>
    Gl,

    /// <summary>The CPU alone, without asking for OpenGL.</summary>
    Cpu,
}

/// <summary>Reads the player's choice of <see cref="Drawing"/>, and tells a software OpenGL driver by its name.</summary>
public static class DrawingChoice
{
    public const string Setting = "PURRLOFT_DRAWING";

    /// <summary>
    /// Names in the renderer's text of drivers that rasterise on the processor. There, drawing on the CPU ourselves,
    /// where the game knows which pixels changed and shows only those, costs less than the driver's own rasteriser:
    /// each batch it is handed wakes its threads, and a frame is flushed and shown whole.
    /// </summary>
    private static readonly string[] SoftwareRasterisers =
    [
        "llvmpipe",
        "softpipe",
        "swrast",
        "software rasterizer",
        "swiftshader",
    ];

    /// <summary>The choice in the environment; <see cref="Drawing.Auto"/> where there is none.</summary>
    /// <exception cref="ArgumentException">The setting is neither auto, gl nor cpu.</exception>
    public static Drawing FromEnvironment() => Parse(Environment.GetEnvironmentVariable(Setting));

    public static Drawing Parse(string? text) =>
        string.IsNullOrWhiteSpace(text) ? Drawing.Auto
        : text.Trim().All(char.IsAsciiLetter) && Enum.TryParse<Drawing>(text.Trim(), ignoreCase: true, out var choice)
            ? choice
        : throw new ArgumentException($"{Setting} takes auto, gl or cpu, not '{text}'.");

    /// <summary>
    /// The devices through which a Linux OpenGL driver reaches a graphics card: the kernel's render nodes, a vendor's own
    /// device, or a virtual machine host's.
    /// </summary>
    private static readonly (string Folder, string Pattern)[] GraphicsDevices =
    [
        ("/dev/dri", "*"),
        ("/dev", "nvidia*"),
        ("/dev", "dxg"),
    ];

    /// <summary>
    /// Why OpenGL can only be drawn by the processor here, where that is known without starting a driver: Mesa's own
    /// setting asks for it, or Linux has no graphics device to reach. Null where the driver must be asked.
    /// </summary>
    public static string? WhySoftwareOnly()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } forced && forced != "0")
            return "LIBGL_ALWAYS_SOFTWARE is set";
        var reachable = GraphicsDevices.Any(device =>
            Directory.Exists(device.Folder) && Directory.EnumerateFileSystemEntries(device.Folder, device.Pattern).Any()
        );
        return OperatingSystem.IsLinux() && !reachable ? "no graphics device" : null;
    }

    /// <summary>Whether an OpenGL renderer, as its driver names it, rasterises on the processor.</summary>
    public static bool IsSoftware(string renderer) =>
        SoftwareRasterisers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
}
