/*
 * Subscribes to the static disposal events under one host, then disposes textures on the main
 * thread, on a second thread, and on a third that runs a host of its own. Each host's handlers
 * fill their own list, so comparing the two lists shows which disposals reached which loop.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

/// <summary>The disposal events of textures and render textures belong to the loop: its threads raise them, other loops never hear them.</summary>
public sealed class DisposedEventTests
{
    [Fact]
    public void ADisposalOnTheLoopOrAThreadItsWorkStartedReachesItsHandlersAndNoOtherLoops()
    {
        using var host = new HeadlessHost();
        var heard = new List<string>();
        Texture2D.Disposed += texture => Add(heard, texture.Name);
        RenderTexture.Disposed += target => Add(heard, target.Name);

        new Texture2D(1, 1) { Name = "main" }.Dispose();
        OtherThread.Run(() =>
        {
            new RenderTexture(2, 2, "worker").Dispose();
            return 0;
        });
        var besideHeard = OtherThread.Run(() =>
        {
            using var other = new HeadlessHost();
            var own = new List<string>();
            Texture2D.Disposed += texture => Add(own, texture.Name);
            new Texture2D(1, 1) { Name = "beside" }.Dispose();
            return own;
        });

        // Run hands back the work's result, so both threads' work is done by now and the order
        // "main", "worker" is fixed.
        Assert.Equal(["beside"], besideHeard);
        Assert.Equal(["main", "worker"], heard);
    }

    private static void Add(List<string> heard, string name)
    {
        // A handler can run on the thread that disposes, so the list is locked while it grows.
        lock (heard)
        {
            heard.Add(name);
        }
    }
}
