/*
 * Checks how HeadlessHost drives an engine loop on a virtual clock, so that frames and time move
 * only when a test asks. StepFrame, StepFrames, Advance and RunUntil run frames, and the tests
 * read the outcome from the host and from the static Time and Application. Exceptions thrown by
 * component callbacks are gathered and raised after the frame unless that is turned off. A host
 * occupies its thread until it is disposed, which is why the tests release theirs before the next
 * one is made.
 */
using Engine.Hosting;
using Engine.Tests.Support;
using static Engine.Tests.Support.TestObjects;

namespace Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    /// <summary>
    /// Three frames at the default rate take 3/60 s, so the clock reads 0.05 s and the host 50 ms.
    /// </summary>
    [Fact]
    public void FramesAdvanceVirtualTime()
    {
        using var host = new HeadlessHost();
        host.StepFrames(3);
        Assert.Equal(3, Time.FrameCount);
        Assert.Equal(0.05, Time.RealtimeSinceStartup, 6);
        Assert.Equal(50, host.ElapsedMilliseconds, 6);
    }

    [Fact]
    public void AdvanceRunsWholeFramesUntilTheTimeHasPassed()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { TargetFrameRate = 50 });
        // Frames last 20 ms here: two cover only 40 ms, so a third is run, yet the clock reads
        // exactly 50 ms and not 60.
        host.Advance(50);
        Assert.Equal(3, Time.FrameCount);
        Assert.Equal(0.05, Time.RealtimeSinceStartup, 9);
    }

    [Fact]
    public void RunUntilStopsAsSoonAsTheConditionHoldsOrFailsAfterTheLimit()
    {
        using var host = new HeadlessHost();
        host.RunUntil(() => Time.FrameCount == 4, maxFrames: 10);
        Assert.Equal(4, Time.FrameCount);

        // The condition never holds, so all three frames are used up before the throw, taking the
        // count from 4 to 7. The last argument becomes the subject of the message.
        var error = Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, maxFrames: 3, "the door opening"));
        Assert.Equal("the door opening did not hold within 3 frames.", error.Message);
        Assert.Equal(7, Time.FrameCount);
    }

    [Fact]
    public void AFrameInWhichACallbackThrewFailsAfterTheWholeFrameRan()
    {
        using var host = new HeadlessHost();
        var log = CallbackLog.Of(host.Loop);
        Recorder("A").On["Update"] = () => throw new InvalidOperationException("boom");
        Recorder("B");

        // A's exception must not cut the frame short: B's LateUpdate and the rendering still
        // happen before StepFrame throws.
        var error = Assert.Throws<CallbackExceptionsException>(() => host.StepFrame());

        Assert.Equal("boom", Assert.Single(error.InnerExceptions).Message);
        Assert.Contains("B.LateUpdate", log);
        Assert.Equal(1, host.Renderer.FrameCount);
    }

    [Fact]
    public void AnExceptionLoggedBetweenFramesFailsTheNextFrameOnce()
    {
        using var host = new HeadlessHost();
        var sceneObject = new SceneObject("A");
        // The object is inactive while the component is added, so Awake waits for SetActive(true)
        // and the handler is in place by then. The exception does not leave SetActive; it surfaces
        // in the next StepFrame, and the one after that passes because it is reported once.
        sceneObject.SetActive(false);
        sceneObject.AddComponent<RecordingComponent>().On["Awake"] = () => throw new FormatException("bad");
        sceneObject.SetActive(true);

        Assert.Throws<CallbackExceptionsException>(() => host.StepFrame());
        host.StepFrame();
    }

    [Fact]
    public void RethrowingCanBeTurnedOff()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { RethrowCallbackExceptions = false });
        Recorder("A").On["Update"] = () => throw new InvalidOperationException("boom");

        host.StepFrames(2);

        // One message for each of the two frames in which A threw.
        Assert.Equal(2, host.LogMessages.Count);
    }

    [Fact]
    public void TheDataFolderIsATemporaryOneDeletedOnDisposeUnlessGiven()
    {
        string temporary;
        using (var host = new HeadlessHost())
        {
            temporary = Application.PersistentDataPath;
            Assert.True(Directory.Exists(temporary));
        }

        Assert.False(Directory.Exists(temporary));

        // A folder supplied by the caller stays the caller's: the host uses it but leaves it on
        // disk, so the test deletes it itself.
        var given = Directory.CreateTempSubdirectory("engine-given-").FullName;
        try
        {
            using (new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = given }))
            {
                Assert.Equal(given, Application.PersistentDataPath);
            }

            Assert.True(Directory.Exists(given));
        }
        finally
        {
            Directory.Delete(given, recursive: true);
        }
    }

    [Fact]
    public void OneThreadRunsOneLoopAtATime()
    {
        var first = new HeadlessHost();
        var error = Assert.Throws<InvalidOperationException>(() => new HeadlessHost());
        Assert.Equal("An engine loop already runs on this thread; dispose it before creating another.", error.Message);
        first.Dispose();

        using var second = new HeadlessHost();
        Assert.Same(second.Loop, EngineLoop.Current);
    }
}
