/*
 * Checks the ways an audio error can leave the engine: the bounded queue, a callback, the host's
 * log or an exception. The tests provoke errors by starting players whose cue is not in the sheet,
 * then look at where the message arrived.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioErrorsTests : IDisposable
{
    private readonly AudioScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void AFullQueueDropsItsOldestMessages()
    {
        AudioErrors.Initialize();
        AudioErrors.SetMessageBufferCount(2);
        // Three errors meet a queue of two: the player without a cue reports first, so its message
        // is the one dropped.
        new AudioPlayer().Start();
        _scene.Player("a").Start();
        _scene.Player("b").Start();
        Assert.Equal(["E: Cue 'a' is not in its cue sheet.", "E: Cue 'b' is not in its cue sheet."], _scene.Errors());
    }

    [Fact]
    public void TheCallbackSeesEveryMessageAndPrintingByItselfBypassesTheQueue()
    {
        var seen = new List<string>();
        AudioErrors.SetCallback(seen.Add);
        AudioErrors.SetPrintByItself(true);
        _scene.Player("a").Start();
        Assert.Equal(["E: Cue 'a' is not in its cue sheet."], seen);
        Assert.Empty(_scene.Errors());
        Assert.Contains(_scene.Host.LogMessages, m => m.Text == "E: Cue 'a' is not in its cue sheet.");

        // Shutdown removes the callback and the direct printing, so the next error goes to the
        // queue again and the callback's list stays at one.
        AudioErrors.Shutdown();
        _scene.Player("b").Start();
        Assert.Single(seen);
        Assert.Single(_scene.Errors());
    }

    [Fact]
    public void WithACallbackTheQueueStaysEmpty()
    {
        var seen = new List<string>();
        AudioErrors.SetCallback(seen.Add);
        _scene.Player("a").Start();
        Assert.Equal(["E: Cue 'a' is not in its cue sheet."], seen);
        Assert.Empty(_scene.Errors());
    }

    [Fact]
    public void StopOnErrorThrowsWhereTheErrorIsReported()
    {
        AudioErrors.SetForceCrashOnError(true);
        Assert.Throws<InvalidOperationException>(() => _scene.Player("a").Start());
    }
}
