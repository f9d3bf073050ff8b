using Game.Tests.Live.State;
using Tests.Shared.Live;
using static Tests.Shared.Live.LiveStateContent;

namespace Game.Tests.Live.Play;

/// <summary>Touches at known audio times against the lags the live judges them at, with and without a fixed step in every frame.</summary>
public sealed class LiveJudgementErrorTests : LiveStateTest
{
    private const double FrameMs = 1000.0 / 60;
    private const int Notes = 40;

    private readonly string _songs = Directory.CreateTempSubdirectory("live-judgement-").FullName;

    /// <summary>A touch is judged on the window of the frame that polls it: off its true lag by less than a frame either way.</summary>
    [Fact]
    public void WithTheLiveFixedStepEveryTouchIsJudgedInTheFrameThatPollsIt()
    {
        var measured = Play(withLiveFixedStep: true);

        Assert.Equal(0, measured.FramesWithoutFixedStep);
        Assert.Equal(Notes, measured.Notes.Count);
        Assert.All(measured.Errors, error => Assert.InRange(error, -FrameMs, FrameMs));
    }

    /// <summary>A frame without a fixed step captures at the end of its engine update, so its touches are judged a frame late.</summary>
    [Fact]
    public void InAFrameWithoutAFixedStepTheTouchesAreJudgedAFrameLater()
    {
        var measured = Play(withLiveFixedStep: false);

        Assert.True(measured.FramesWithoutFixedStep > 0);
        Assert.Equal(Notes, measured.Notes.Count);
        var late = measured.Notes.Where(static note => !note.FixedStep).Select(static note => note.Error).ToList();
        Assert.NotEmpty(late);
        Assert.All(late, error => Assert.InRange(error, 0, 2 * FrameMs));
        Assert.Contains(late, error => error > FrameMs);
        Assert.All(measured.Notes.Where(static note => note.FixedStep), note => Assert.InRange(note.Error, -FrameMs, FrameMs));
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_songs, recursive: true);
    }

    private LiveJudgementError Play(bool withLiveFixedStep)
    {
        Begin(Chart(Notes));
        var song = LiveClockDrift.AddSong(_songs, 25);
        return LiveJudgementError.Measure(Host, song, withLiveFixedStep);
    }
}
