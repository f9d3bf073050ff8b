using Engine.Audio;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The sound device through a Raylib audio stream of 32-bit float stereo frames.</summary>
/// <remarks>
/// The stream plays two sub-buffers in turn; each pump refills the ones the device has finished, so the mixer renders
/// exactly the frames the device takes. A stream or device that stops being valid fails the next pump.
/// </remarks>
public sealed class RaylibAudioOutput : IAudioOutput
{
    private const int BufferFrames = 1024;
    private const int Buffers = 2;

    private readonly float[] _buffer = new float[BufferFrames * 2];
    private AudioStream _stream;
    private bool _disposed;

    private RaylibAudioOutput(AudioStream stream, int sampleRate)
    {
        _stream = stream;
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    /// <summary>Both sub-buffers: what the device holds once it has been refilled.</summary>
    public int QueuedFrames => BufferFrames * Buffers;

    /// <summary>Opens the default sound device, or gives null when there is none.</summary>
    public static RaylibAudioOutput? TryOpen(int sampleRate = 48000)
    {
        // Without a device the library reports every backend it tried; the host says what that means in one line.
        using (SilencedStandardError.Begin())
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(DesktopHost.LibraryLogLevel);
        }

        if (!Raylib.IsAudioDeviceReady())
        {
            return null;
        }

        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            return null;
        }

        Raylib.PlayAudioStream(stream);
        return new RaylibAudioOutput(stream, sampleRate);
    }

    public unsafe void Pump(IAudioRenderer renderer, double realtimeSeconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!Raylib.IsAudioDeviceReady() || !Raylib.IsAudioStreamValid(_stream))
        {
            throw new AudioOutputException("The audio device or its stream is no longer available.");
        }

        // A stream that stopped (the device was lost and came back) is started again rather than left silent.
        if (!Raylib.IsAudioStreamPlaying(_stream))
        {
            Raylib.PlayAudioStream(_stream);
        }

        for (var refills = 0; refills < Buffers && Raylib.IsAudioStreamProcessed(_stream); refills++)
        {
            renderer.Render(_buffer);
            fixed (float* data = _buffer)
            {
                Raylib.UpdateAudioStream(_stream, data, BufferFrames);
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Raylib.UnloadAudioStream(_stream);
        _stream = default;
        Raylib.CloseAudioDevice();
    }
}
