using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>Points the process's standard error at the null device until disposed, so native libraries' chatter stays out of the terminal.</summary>
/// <remarks>
/// The sound library probes every backend and device it knows, and each miss writes lines to the process's error
/// stream, not through the engine's log. Nothing happens where the null device cannot be opened, or on Windows.
/// </remarks>
internal sealed partial class SilencedStandardError : IDisposable
{
    private const int StandardErrorDescriptor = 2;
    private const int WriteOnly = 1;

    private int _saved = -1;

    private SilencedStandardError()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var nullDevice = Open("/dev/null", WriteOnly);
        if (nullDevice < 0)
        {
            return;
        }

        _saved = Dup(StandardErrorDescriptor);
        if (_saved >= 0 && Dup2(nullDevice, StandardErrorDescriptor) < 0)
        {
            Close(_saved);
            _saved = -1;
        }

        Close(nullDevice);
    }

    public static SilencedStandardError Begin() => new();

    public void Dispose()
    {
        if (_saved < 0)
        {
            return;
        }

        Dup2(_saved, StandardErrorDescriptor);
        Close(_saved);
        _saved = -1;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int descriptor, int target);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
