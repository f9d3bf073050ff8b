/*
 * Checks how audio error messages reach the crash report log, either passed straight to the
 * handler's static entry point or raised by starting a player that has no cue sheet. Each test
 * collects the crash reports and compares them with what the handler should have let through. The
 * callback and the error queue are static, so a test has to undo what it attaches.
 */
using Engine.Audio;
using Engine;
using Tolvane;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Core.Sound;

public sealed class TolvaneAudioErrorHandlerTests : SoundTest
{
    [Fact]
    public void ErrorsAreLoggedWithThePrefixAndWarningsDropped()
    {
        var crashes = StartCrashReports();
        var handler = new SceneObject("handler").AddComponent<TolvaneAudioErrorHandler>();
        var player = new AudioPlayer();
        player.Start();
        TolvaneAudioErrorHandler.HandleMessage("W: quiet");
        TolvaneAudioErrorHandler.HandleMessage("");
        Host.StepFrame();

        // Three messages went in, but only the player's own error comes out; the "W:" line and the
        // empty one leave no report.
        Assert.Equal(["[TolvaneAudio] Error:E: No cue sheet is set for cue ''."], CrashMessages(crashes));
        handler.SceneObject.DestroyImmediate();
    }

    [Fact]
    public void AReceiverTakesTheMessagesInsteadOfTheLog()
    {
        var crashes = StartCrashReports();
        var seen = new List<string>();
        TolvaneAudioErrorHandler.OnCallback += seen.Add;
        try
        {
            TolvaneAudioErrorHandler.HandleMessage("E: x");
        }
        finally
        {
            // The event is static, so a receiver left attached would go on taking messages in
            // later tests.
            TolvaneAudioErrorHandler.OnCallback -= seen.Add;
        }

        Assert.Equal(["E: x"], seen);
        Assert.Empty(CrashMessages(crashes));
    }

    [Fact]
    public void ASecondHandlerLeavesTheFirstAtWorkAndTheLastOneEndsTheReporting()
    {
        var first = new SceneObject("first").AddComponent<TolvaneAudioErrorHandler>();
        var second = new SceneObject("second").AddComponent<TolvaneAudioErrorHandler>();
        Host.StepFrame();
        Assert.True(second.IsDestroyed);

        var crashes = StartCrashReports();
        new AudioPlayer().Start();
        Assert.Single(CrashMessages(crashes));

        first.SceneObject.DestroyImmediate();
        new AudioPlayer().Start();
        // The second player fails too, yet the count stays at one; its message is still waiting in
        // the queue, as the next line shows.
        Assert.Single(CrashMessages(crashes));
        Assert.NotNull(AudioErrors.FetchNextMessage());
    }
}
