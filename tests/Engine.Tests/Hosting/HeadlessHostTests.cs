using Engine.Hosting;

namespace Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    [Fact]
    public void FramesAdvanceVirtualTime()
    {
        using var host = new HeadlessHost();
        host.StepFrames(3);
        Assert.Equal(3, Time.FrameCount);
        Assert.Equal(0.05, Time.RealtimeSinceStartup, 6);
    }
}
