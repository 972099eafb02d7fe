/*
 * Gathers the processor, memory, display and system details of the running machine into one reply,
 * from the .NET runtime and the engine's display; members left unset here keep 0 or null.
 */
using System.Runtime.InteropServices;
using Quorvane.Automation.Protocol;

namespace Quorvane.Automation.Commands;

/// <summary>Describes the machine.</summary>
internal sealed class QvGetHardwareSpecCommand(QvGetHardwareSpecParams request)
    : QvCommand<QvGetHardwareSpecParams, QvHardwareSpec>(request)
{
    private const string LinuxProcessorFile = "/proc/cpuinfo";
    private const int BytesPerMegabyte = 1 << 20;

    protected override QvHardwareSpec Execute()
    {
        var display = Runtime.Current.Host.Display;
        return new QvHardwareSpec
        {
            Cpu = ProcessorName() ?? RuntimeInformation.ProcessArchitecture.ToString(),
            CpuCore = Environment.ProcessorCount,
            SystemMemory = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte),
            GraphicsAPI = display.Graphics.Api,
            GraphicsDeviceName = display.Graphics.DeviceName,
            MaxTextureSize = display.Graphics.MaxTextureSize,
            Resolution = $"{display.Resolution.Width}x{display.Resolution.Height}",
            RefreshRate = (int)MathF.Round(display.RefreshRate),
            Os = RuntimeInformation.OSDescription,
            DeviceType = "Desktop",
            DeviceModel = RuntimeInformation.RuntimeIdentifier,
        };
    }

    /// <summary>
    /// Takes the first "model name" line where the Linux file exists, and an environment variable
    /// elsewhere. Splitting into at most two parts keeps a name that itself holds a colon whole.
    /// Null, when neither source has a name, makes the caller fall back to the architecture, such
    /// as Arm64.
    /// </summary>
    private static string? ProcessorName() =>
        File.Exists(LinuxProcessorFile)
            ? File.ReadLines(LinuxProcessorFile)
                .FirstOrDefault(line => line.StartsWith("model name", StringComparison.Ordinal))
                ?.Split(':', 2)[^1]
                .Trim()
            : Environment.GetEnvironmentVariable("PROCESSOR_IDENTIFIER");
}
