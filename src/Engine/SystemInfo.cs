using System.Runtime.InteropServices;

namespace Engine;

/// <summary>What the machine the game runs on reports of itself.</summary>
public static class SystemInfo
{
    private static readonly Lazy<string> Processor = new(ReadProcessorType);

    /// <summary>The processor's model name where the system tells it, else its architecture.</summary>
    public static string ProcessorType => Processor.Value;

    /// <summary>The graphics device of the running engine loop; empty without one.</summary>
    public static string GraphicsDeviceName => EngineLoop.CurrentOrNull?.RenderPass.DeviceName ?? string.Empty;

    /// <summary>The graphics API version of the running engine loop's device; empty without one.</summary>
    public static string GraphicsDeviceVersion => EngineLoop.CurrentOrNull?.RenderPass.DeviceVersion ?? string.Empty;

    private static string ReadProcessorType()
    {
        const string CpuInfo = "/proc/cpuinfo";
        try
        {
            if (File.Exists(CpuInfo))
            {
                var model = File.ReadLines(CpuInfo).FirstOrDefault(line => line.StartsWith("model name", StringComparison.Ordinal));
                if (model?.IndexOf(':', StringComparison.Ordinal) is int colon and >= 0 && model[(colon + 1)..].Trim() is { Length: > 0 } name)
                {
                    return name;
                }
            }
        }
        catch (IOException)
        {
            // An unreadable system file leaves the architecture as the answer.
        }

        return RuntimeInformation.ProcessArchitecture.ToString();
    }
}
