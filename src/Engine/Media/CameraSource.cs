using System.Collections.Immutable;
using Engine.Rendering;

namespace Engine.Media;

/// <summary>A stream of pictures from one of the device's cameras, written into <see cref="Texture"/>.</summary>
/// <remarks>
/// This platform has no real camera: its two devices, one front-facing and one facing back, show moving test patterns
/// at the requested size and rate, timed by the engine's unscaled clock, so a test's virtual clock drives them.
/// Until the first picture of a stream arrives the size is a 16 x 16 placeholder, as on devices whose camera is still
/// starting. Main thread; frames are taken when the source is read, at most once per engine frame.
/// </remarks>
public sealed class CameraSource : IDisposable
{
    /// <summary>The size reported before a stream delivers its first picture.</summary>
    public const int PlaceholderSize = 16;

    private const int DefaultWidth = 640;
    private const int DefaultHeight = 480;
    private const int MaximumWidth = 1920;
    private const int MaximumHeight = 1080;
    private const int DefaultFrameRate = 30;

    private static readonly ImmutableArray<CameraDevice> DeviceList =
    [
        new("Test pattern (front)", IsFrontFacing: true),
        new("Test pattern (back)", IsFrontFacing: false),
    ];

    private readonly TestPattern _pattern;
    private Texture2D _texture;

    // Two buffers take turns: the texture holds the one shown, the next picture is written into the other.
    private byte[] _shown = [];
    private byte[] _spare = [];
    private double _startTime;
    private long _shownFrame = -1;
    private int _checkedFrameCount = -1;
    private bool _updatedThisFrame;
    private bool _disposed;

    /// <summary>Opens a stream of the named device; nothing runs before <see cref="Play"/>.</summary>
    /// <param name="deviceName">One of <see cref="Devices"/>' names.</param>
    /// <param name="requestedWidth">The wished width; 0 takes the device's default. The device's largest size bounds it.</param>
    /// <param name="requestedHeight">The wished height; 0 takes the device's default.</param>
    /// <param name="requestedFrameRate">Pictures a second; 0 takes the device's default.</param>
    /// <exception cref="ArgumentException">No device has that name.</exception>
    public CameraSource(string deviceName, int requestedWidth = 0, int requestedHeight = 0, int requestedFrameRate = 0)
    {
        ArgumentNullException.ThrowIfNull(deviceName);
        ArgumentOutOfRangeException.ThrowIfNegative(requestedWidth);
        ArgumentOutOfRangeException.ThrowIfNegative(requestedHeight);
        ArgumentOutOfRangeException.ThrowIfNegative(requestedFrameRate);
        var index = DeviceList.Select((device, i) => device.Name == deviceName ? i : -1).FirstOrDefault(i => i >= 0, -1);
        if (index < 0)
        {
            throw new ArgumentException($"No camera is named '{deviceName}'; the cameras are listed in {nameof(CameraSource)}.{nameof(Devices)}.", nameof(deviceName));
        }

        Device = DeviceList[index];
        RequestedWidth = requestedWidth;
        RequestedHeight = requestedHeight;
        RequestedFrameRate = requestedFrameRate;
        StreamWidth = Math.Min(requestedWidth > 0 ? requestedWidth : DefaultWidth, MaximumWidth);
        StreamHeight = Math.Min(requestedHeight > 0 ? requestedHeight : DefaultHeight, MaximumHeight);
        FrameRate = requestedFrameRate > 0 ? requestedFrameRate : DefaultFrameRate;
        _pattern = new TestPattern(StreamWidth, StreamHeight, Device.IsFrontFacing);
        _texture = new Texture2D(PlaceholderSize, PlaceholderSize) { Name = $"Camera {Device.Name}" };
    }

    /// <summary>The cameras of the device, front-facing first.</summary>
    public static IReadOnlyList<CameraDevice> Devices => DeviceList;

    public CameraDevice Device { get; }

    public int RequestedWidth { get; }

    public int RequestedHeight { get; }

    public int RequestedFrameRate { get; }

    /// <summary>Pictures a second the stream delivers.</summary>
    public int FrameRate { get; }

    public bool IsPlaying { get; private set; }

    /// <summary>The picture's width: <see cref="PlaceholderSize"/> until the stream's first picture, then the stream's.</summary>
    public int Width => Texture.Width;

    /// <summary>The picture's height: <see cref="PlaceholderSize"/> until the stream's first picture, then the stream's.</summary>
    public int Height => Texture.Height;

    /// <summary>Whether a new picture arrived in this engine frame.</summary>
    public bool DidUpdateThisFrame
    {
        get
        {
            Refresh();
            return _updatedThisFrame;
        }
    }

    /// <summary>The latest picture; a new texture replaces the placeholder when the first picture arrives.</summary>
    public Texture2D Texture
    {
        get
        {
            Refresh();
            return _texture;
        }
    }

    private int StreamWidth { get; }

    private int StreamHeight { get; }

    /// <summary>Starts the stream; its first picture arrives one frame interval later.</summary>
    public void Play()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (IsPlaying)
        {
            return;
        }

        IsPlaying = true;
        _startTime = Time.UnscaledTimeSinceStart;
        _shownFrame = 0;
    }

    /// <summary>Stops the stream; the texture keeps the last picture.</summary>
    public void Stop() => IsPlaying = false;

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        IsPlaying = false;
        _texture.Dispose();
    }

    private void Refresh()
    {
        var frameCount = Time.FrameCount;
        if (frameCount == _checkedFrameCount || _disposed)
        {
            return;
        }

        _checkedFrameCount = frameCount;
        _updatedThisFrame = false;
        if (!IsPlaying)
        {
            return;
        }

        var due = (long)((Time.UnscaledTimeSinceStart - _startTime) * FrameRate);
        if (due <= _shownFrame)
        {
            return;
        }

        _shownFrame = due;
        _updatedThisFrame = true;
        // A stream of the placeholder's own size still needs its pixel buffers on the first picture.
        if (_shown.Length == 0 || _texture.Width != StreamWidth || _texture.Height != StreamHeight)
        {
            _texture.Dispose();
            _shown = new byte[StreamWidth * StreamHeight * 4];
            _spare = new byte[_shown.Length];
            _texture = new Texture2D(StreamWidth, StreamHeight, _shown) { Name = $"Camera {Device.Name}" };
        }

        _pattern.Write(_spare, due);
        _texture.SetPixels(_spare);
        (_shown, _spare) = (_spare, _shown);
    }
}
