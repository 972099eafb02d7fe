namespace Quorvane.Engine.Hosting;

/// <summary>The monitor that shows the game and what draws on it. A number that the host does not know is 0.</summary>
public sealed record DisplayInfo(SKSizeI Resolution, float RefreshRate, GraphicsInfo Graphics);

/// <summary>What draws the frames.</summary>
public sealed record GraphicsInfo(string Api, string DeviceName, int MaxTextureSize)
{
    public static readonly GraphicsInfo Cpu = new("Software", "CPU", short.MaxValue);
}
