/*
 * Checks how the gacha banner's movie player prepares, plays, pauses and stops a row of movies,
 * one per view. The constructor registers two good movies and a broken one and creates a player
 * with two views. A test then calls Prepare, waits for its callback, calls Play and steps frames
 * on the virtual clock until the state it needs is reached. Callbacks add to the counters, so a
 * call that is missing or doubled shows as a wrong number.
 */
using ContentBuilder.Sound;
using Engine.Audio;
using Game.Tests.Core.Loader;
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Gacha;

namespace Game.Tests.Shop.Gacha;

/// <summary>The banner's movie player over two movie views and packed one-second movies decoded inline, on the virtual clock.</summary>
public sealed class GachaMoviePlayerTests : DialogTest
{
    /// <summary>
    /// At 60 frames a second this allows four seconds, enough for a one-second movie to end and the
    /// next to start.
    /// </summary>
    private const int FrameBudget = 240;
    private const string First = "Movie/banner_a.usm";
    private const string Second = "Movie/banner_b.usm";
    private const string Broken = "Movie/banner_broken.usm";

    /// <summary>
    /// Encoding runs once, when the first test's constructor reads the value, and the tests then
    /// share the same bytes.
    /// </summary>
    private static readonly Lazy<byte[]> Movie = new(() => SynthesizedMovie.Encode(64, 36, 24, 24, withTrack: false));

    private readonly GachaMoviePlayer _player;
    private int _prepared;
    private int _stopped;

    public GachaMoviePlayerTests()
    {
        new TestAssetDatabase().Movie("banner_a", "mva").Movie("banner_b", "mvb").Movie("banner_broken", "mvx").Open(PathResolver.BasePath);
        DialogPacks.Write("mva", Movie.Value);
        DialogPacks.Write("mvb", Movie.Value);
        // The broken movie exists and can be read, but its 64 equal bytes do not decode. That
        // makes it a different case from a path with no asset.
        DialogPacks.Write("mvx", [.. Enumerable.Repeat((byte)0x5A, 64)]);
        _player = GachaMovieViews.Create(2);
    }

    private MoviePlayer View(int index) => _player.MoviePlayers[index].Player;

    // The views lie over one another, so only the one playing may draw.
    private bool[] Drawn() => [.. _player.MoviePlayers.Select(view => view.TargetGraphic!.Enabled)];

    public static TheoryData<string[]?> NoMovies => new() { null, Array.Empty<string>() };

    [Theory]
    [MemberData(nameof(NoMovies))]
    public void NoMoviesArePreparedAtOnceAndPlayNothing(string[]? paths)
    {
        // The null case passes null on to Prepare and not an empty list, so both inputs are really
        // tried.
        _player.Prepare(paths?.Select(path => Banner(path)).ToList(), () => _prepared++);
        _player.Play();
        Host.StepFrames(3);

        Assert.Equal((1, 0, -1), (_prepared, _player.MovieCount, _player.PlayingIndex));
        Assert.False(_player.IsPlaying);
    }

    [Fact]
    public void TheMoviesPlayInTurnAndNothingStartsAfterTheLast()
    {
        PrepareAndWait(Banner(First), Banner(Second));
        // Prepared views are Ready but not drawn; a view's graphic is enabled once its own movie
        // plays.
        Assert.Equal([MovieStatus.Ready, MovieStatus.Ready], [View(0).Status, View(1).Status]);
        Assert.Equal([false, false], Drawn());

        _player.Play();
        Host.StepFrame();
        Assert.True(_player.IsPlaying);
        Assert.Equal((0, MovieStatus.Playing), (_player.PlayingIndex, View(0).Status));
        Assert.Equal([true, false], Drawn());
        Step(() => _player.PlayingIndex == 1);
        Assert.Equal((MovieStatus.PlayEnd, MovieStatus.Playing), (View(0).Status, View(1).Status));
        Assert.Equal([false, true], Drawn());
        Step(() => _player.PlayingIndex == -1);

        Assert.Equal(MovieStatus.PlayEnd, View(1).Status);
        Assert.False(_player.IsPlaying);
        // The prepared callback fires once for the whole row, not once per movie.
        Assert.Equal(1, _prepared);
    }

    [Theory]
    [InlineData("Movie/none.usm")]
    [InlineData("gacha/not_a_movie")]
    public void AMissingMovieCountsAsPreparedAndEndedSoTheNextPlays(string missing)
    {
        // The missing movie must count as prepared, or this wait would run out of frames. It must
        // also count as ended, or the index would never reach 1.
        PrepareAndWait(Banner(missing), Banner(Second));

        _player.Play();
        Step(() => _player.PlayingIndex == 1);

        Assert.Equal(MovieStatus.Playing, View(1).Status);
        Assert.Equal(1, _prepared);
    }

    [Fact]
    public void AMovieThatFailsIsReportedOnceCountsAsPreparedAndStoppedAndIsNeverDrawn()
    {
        var log = new Foundation.TestLogHandler();
        Mirrane.Logger.AddHandler(log);
        try
        {
            PrepareAndWait(Banner(Broken), Banner(Second));
            Assert.Equal(MovieStatus.Error, View(0).Status);

            _player.Play();
            Step(() => _player.PlayingIndex == 1);
            Host.StepFrames(20);
            Assert.Equal([false, true], Drawn());
            _player.Stop(() => _stopped++);
            Host.StepFrames(5);
            // PrepareAndWait would return at once here, because _prepared is already 1, so the
            // test steps a fixed number of frames.
            _player.Prepare([Banner(Broken)], () => _prepared++);
            Host.StepFrames(5);

            Assert.Equal((2, 1), (_prepared, _stopped));
            // The broken movie was prepared twice, so two warnings mean one for each attempt and
            // none repeated while frames pass.
            Assert.Equal(2, log.Reports.Count(report => report.LogLevel == Mirrane.LogLevel.Warn && report.Message.Contains("failed to play", StringComparison.Ordinal)));
        }
        finally
        {
            // The logger is shared by the whole process, so the handler is removed even when an
            // assertion fails.
            Mirrane.Logger.RemoveHandler(log);
        }
    }

    [Fact]
    public void MoreMoviesThanViewsPrepareOnePerView()
    {
        PrepareAndWait(Banner(First), Banner(Second), Banner(First));

        // The third movie has no view and is left out of the count.
        Assert.Equal(2, _player.MovieCount);
    }

    [Fact]
    public void ALoopingMovieBeforeTheLastKeepsPlayingAndTheNextNeverStarts()
    {
        PrepareAndWait(Banner(First, loop: true), Banner(Second));

        _player.Play();
        Host.StepFrames(150);

        // The next view starts when the one before it reaches PlayEnd. A looping movie does not
        // get there, so the second stays Ready.
        Assert.Equal((0, MovieStatus.Playing, MovieStatus.Ready), (_player.PlayingIndex, View(0).Status, View(1).Status));
    }

    [Fact]
    public void AStopStopsEveryMovieCallsBackOnceAFrameLaterAndLeavesPlayIdle()
    {
        PrepareAndWait(Banner(First), Banner(Second));
        _player.Play();
        Host.StepFrame();

        _player.Stop(() => _stopped++);
        // The callback is not made inside Stop itself; it comes while the following frames are
        // stepped.
        Assert.Equal(0, _stopped);
        Host.StepFrames(5);
        // After a stop, Play has nothing prepared to start, so the index stays at -1 until Prepare
        // is called again.
        _player.Play();
        Host.StepFrames(3);

        Assert.Equal(1, _stopped);
        Assert.Equal([MovieStatus.Stop, MovieStatus.Stop], [View(0).Status, View(1).Status]);
        Assert.Equal([false, false], Drawn());
        Assert.Equal(-1, _player.PlayingIndex);
    }

    [Fact]
    public void AStopWhilePreparingDropsThePreparedAction()
    {
        _player.Prepare([Banner(First)], () => _prepared++);

        _player.Stop(() => _stopped++);
        // Ten frames leave time for the load to finish, so a count of 0 shows that the prepared
        // action was dropped and is not just late.
        Host.StepFrames(10);

        Assert.Equal((0, 1), (_prepared, _stopped));
    }

    [Fact]
    public void AnOpenDialogPausesTheMovieUntilItCloses()
    {
        PrepareAndWait(Banner(First));
        _player.Play();
        Host.StepFrame();

        MessageDialog.Open("t", "m", (Action<CommonDialog.ButtonType, Mirrane.IMemory?>?)null);
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        // The frame is noted after the dialog has settled, so movie frames shown while it was
        // opening do not upset the comparison.
        var shown = View(0).FrameIndex;
        Host.StepFrames(30);
        Assert.True(View(0).IsPaused);
        Assert.Equal(shown, View(0).FrameIndex);
        Host.Press(dialog, CommonDialog.ButtonType.Yes);
        Host.StepWhileClosing(dialog);
        Host.StepFrame();

        Assert.False(View(0).IsPaused);
        Assert.True(_player.IsPlaying);
    }

    private static GachaMovie Banner(string path, bool loop = false) =>
        new(new Wendrel.Structure.GachaMovie { MovieAssetPath = path, IsLoop = loop });

    /// <summary>
    /// Waits for the first prepared callback of a test; the counter is not reset, so a second use
    /// would not wait.
    /// </summary>
    private void PrepareAndWait(params GachaMovie[] movies)
    {
        _player.Prepare(movies, () => _prepared++);
        Step(() => _prepared > 0);
    }

    /// <summary>
    /// Also runs pending loads while stepping, which Prepare depends on, in steps of about 16.7 ms.
    /// </summary>
    private void Step(Func<bool> done) => Host.RunLoadsUntil(done, FrameBudget, "the movie's awaited state", 1000.0 / 60);
}
