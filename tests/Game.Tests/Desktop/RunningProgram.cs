using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Tests.Shared;

namespace Game.Tests.Desktop;

/// <summary>A program started in a process of its own and left running, its error lines kept as they come, until the test signals it or it ends.</summary>
/// <remarks>Disposing kills a process still running, so a failed test leaves none behind.</remarks>
internal sealed partial class RunningProgram : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _errorLines = new();

    private RunningProgram(Process process)
    {
        _process = process;
        _process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 } text)
            {
                _errorLines.Enqueue(text.Trim());
            }
        };
        _process.OutputDataReceived += (_, _) => { };
        _process.BeginErrorReadLine();
        _process.BeginOutputReadLine();
    }

    /// <summary>The error stream's lines so far, in order.</summary>
    public IReadOnlyList<string> ErrorLines => [.. _errorLines];

    public bool HasExited => _process.HasExited;

    /// <summary>Starts the program; its error stream and output must be redirected.</summary>
    public static RunningProgram Start(ProcessStartInfo start) =>
        new(Process.Start(start) ?? throw new InvalidOperationException($"'{start.FileName}' did not start."));

    /// <summary>Sends the process a signal by its number.</summary>
    /// <exception cref="InvalidOperationException">The signal could not be sent: the process is gone.</exception>
    public void Signal(int signal)
    {
        if (Kill(_process.Id, signal) != 0)
        {
            throw new InvalidOperationException($"Signal {signal} could not be sent to process {_process.Id} (error {Marshal.GetLastPInvokeError()}).");
        }
    }

    /// <summary>The exit code, once the process has ended and its streams are read to their end.</summary>
    /// <exception cref="TimeoutException">It did not end within the deadline.</exception>
    public int WaitForExit()
    {
        Waits.For(_process.WaitForExitAsync(), "the program's end");
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }

        _process.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int processId, int signal);
}
