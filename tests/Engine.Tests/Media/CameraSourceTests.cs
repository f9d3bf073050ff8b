/*
 * Runs two simulated cameras, one front and one back, on a headless host whose clock the tests
 * move by hand. A camera is made from a device name with a wanted size and rate, and gives no
 * picture until it plays and the host has advanced far enough. Size, pixels and the update flag
 * are read after each step, so the order of play, step and read matters.
 */
using Engine.Hosting;
using Engine.Media;

namespace Engine.Tests.Media;

public sealed class CameraSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static string Front => CameraSource.Devices.Single(device => device.IsFrontFacing).Name;

    private static string Back => CameraSource.Devices.Single(device => !device.IsFrontFacing).Name;

    [Fact]
    public void TheDeviceHasOneFrontAndOneBackCameraAndUnknownNamesAreRefused()
    {
        Assert.Equal([true, false], CameraSource.Devices.Select(device => device.IsFrontFacing));
        var error = Assert.Throws<ArgumentException>(() => new CameraSource("USB camera"));
        Assert.Contains("'USB camera'", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A size of 0 by 0 gives a stream of 640 by 480, and 4000 by 3000 is brought down to 1920 by
    /// 1080.
    /// </summary>
    [Theory]
    [InlineData(320, 240, 320, 240)]
    [InlineData(0, 0, 640, 480)]
    [InlineData(4000, 3000, 1920, 1080)]
    public void TheSizeIsAPlaceholderUntilTheFirstPictureThenTheStreams(int width, int height, int streamWidth, int streamHeight)
    {
        using var camera = new CameraSource(Back, width, height, 30);
        _host.StepFrame();
        Assert.Equal((16, 16), (camera.Width, camera.Height));

        camera.Play();
        Assert.Equal((16, 16, false), (camera.Width, camera.Height, camera.DidUpdateThisFrame));

        // At 30 pictures a second one is due after 33.3 ms, so 40 ms is enough for the first.
        _host.Advance(40);
        Assert.Equal((streamWidth, streamHeight), (camera.Width, camera.Height));
        Assert.Equal(streamWidth * streamHeight * 4, camera.Texture.Pixels.Length);
    }

    [Fact]
    public void PicturesArriveAtTheRequestedRateAndStopKeepsTheLastOne()
    {
        using var camera = new CameraSource(Front, 64, 8, 30);
        camera.Play();
        var updates = new List<bool>();
        for (var frame = 0; frame < 8; frame++)
        {
            _host.StepFrame(1000.0 / 60);
            updates.Add(camera.DidUpdateThisFrame);
        }

        // A frame lasts 16.7 ms and a picture 33.3 ms, so it takes two frames to bring a new one.
        Assert.Equal([false, true, false, true, false, true, false, true], updates);
        var last = camera.Texture.Pixels.ToArray();

        camera.Stop();
        _host.StepFrames(4);
        Assert.False(camera.DidUpdateThisFrame);
        Assert.Equal(last, camera.Texture.Pixels.ToArray());
    }

    [Fact]
    public void ThePatternMovesAndTheTwoCamerasShowDifferentPictures()
    {
        using var front = new CameraSource(Front, 64, 8, 30);
        using var back = new CameraSource(Back, 64, 8, 30);
        front.Play();
        back.Play();
        _host.Advance(40);
        var first = front.Texture.Pixels.ToArray();
        Assert.NotEqual(first, back.Texture.Pixels.ToArray());

        _host.Advance(40);
        Assert.NotEqual(first, front.Texture.Pixels.ToArray());
        // Four bytes make a pixel and the last is alpha: pixel 2 has it at 2 * 4 + 3 = 11.
        Assert.All(Enumerable.Range(0, 64 * 8), pixel => Assert.Equal(255, first[(pixel * 4) + 3]));
    }
}
