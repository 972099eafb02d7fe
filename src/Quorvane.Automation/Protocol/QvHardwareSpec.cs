namespace Quorvane.Automation.Protocol;

/// <summary>The machine that the game runs on. Memory is in megabytes; a number that the system does not tell is 0.</summary>
public sealed record QvHardwareSpec
{
    public required string Cpu { get; init; }
    public int CpuCore { get; init; }
    public int SystemMemory { get; init; }
    public required string GraphicsAPI { get; init; }
    public required string GraphicsDeviceName { get; init; }
    public int Vram { get; init; }
    public int MaxTextureSize { get; init; }
    public int ShaderLevel { get; init; }
    public required string Resolution { get; init; }
    public int RefreshRate { get; init; }
    public required string Os { get; init; }
    public required string DeviceType { get; init; }
    public required string DeviceModel { get; init; }

    // The rest describe a phone. Clients expect them, so they are sent as null.
    public string? Manufacturer { get; init; }
    public string? Brand { get; init; }
    public string? Product { get; init; }
    public string? Model { get; init; }
    public string? Generation { get; init; }
}
