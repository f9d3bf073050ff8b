/*
 * Plays synthesized movies in the full-screen dialog item and checks their size, sound, ending and
 * failure handling. The constructor opens an asset database naming the movie and background packs,
 * and a test writes the movie pack's bytes before calling Open. Open swaps in a player that
 * decodes inline, and Step then advances frames until an awaited state is reached. The close count
 * and the list of callback bags are shared by the helpers and assertions, to show that each
 * callback fires once.
 */
using ContentBuilder.Sound;
using Engine.Audio;
using Game.Tests.Core.Loader;
using Game.Tests.View.Widgets.Movie;
using Mirrane;
using Tests.Shared;
using Tolvane;
using Tolvane.Loader;
using Tolvane.View;
using Tolvane.View.Common.Dialog;

namespace Game.Tests.View.Dialog;

/// <summary>The full-screen movie item of the built-in template playing a packed one-second movie, decoded inline, on the virtual clock.</summary>
public sealed class PlayMovieFullScreenDialogItemTests : DialogTest
{
    private const string Pack = "mv1";
    private const string BackgroundPack = "bg1";
    private const int FrameBudget = 240;

    /// <summary>
    /// Encoded on first use and then shared by the tests: 24 frames at 24 a second, so one second
    /// long.
    /// </summary>
    private static readonly Lazy<byte[]> Movie = new(() => SynthesizedMovie.Encode(64, 36, 24, 24));
    private static readonly Lazy<byte[]> SilentMovie = new(() => SynthesizedMovie.Encode(64, 36, 24, 24, withTrack: false));

    private readonly List<IMemory?> _callbacks = [];
    private int _closes;

    public PlayMovieFullScreenDialogItemTests()
    {
        // The frame loads its default background theme, which this content keeps hidden.
        var background = DialogPacks.Background();
        new TestAssetDatabase().Movie("opening", Pack).Asset(DialogPacks.BackgroundPath, BackgroundPack, 0, background.Length, DialogPacks.BackgroundKey1, DialogPacks.BackgroundKey2).Open(PathResolver.BasePath);
        DialogPacks.Write(BackgroundPack, background);
    }

    /// <summary>
    /// On the 4:3 screen the 16:9 movie grows until its height fills the screen: 1136 × 4/3 is
    /// about 1514.67, and 9/16 of that is 852. On the 16:9 screen it stays 1136 wide and 639 high.
    /// </summary>
    public static TheoryData<float, float, float> Screens => new()
    {
        { 1280f, 720f, 1136f },
        { 1136f, 852f, 1136f * 4f / 3f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheMovieKeepsTheWidthOnAWideScreenAndGrowsToFourThirdsOnASquareOne(float screenWidth, float screenHeight, float width)
    {
        var size = PlayMovieFullScreenDialogItem.FitSize(screenWidth, screenHeight, 1136f, new MovieInfo(1280, 720, 24, 1, 24, false));

        Assert.Equal(width, size.X, 2);
        Assert.Equal(width * 9f / 16f, size.Y, 2);
    }

    [Fact]
    public void ABuiltMoviePlaysWithItsSoundInTheMovieCategoryAndFitsTheScreen()
    {
        WriteMovie(Movie.Value);
        var item = Open("Movie/opening.usm");
        var player = item.MovieController!.Player;
        Step(() => player.Status == MovieStatus.Playing);
        Host.StepFrames(3);

        Assert.Equal(Tolvane.View.Common.Movie.TolvaneManaMovieControllerForUI.SoundCategoryName, player.SoundCategory);
        Assert.True(player.MovieInfo!.HasAudio);
        var rect = (Engine.UI.RectTransform)item.MovieController.Transform;
        // MovieInfo belongs to the opened movie, so this is read only after the player has reached
        // Playing.
        var expected = PlayMovieFullScreenDialogItem.FitSize(Tolvane.Extends.AspectUtility.ScreenWidthFloat, Tolvane.Extends.AspectUtility.ScreenHeightFloat, 1136f, player.MovieInfo);
        Assert.Equal(expected.X, rect.Rect.Width, 2);
        Assert.Equal(rect.Rect.Width * 36f / 64f, rect.Rect.Height, 2);
        Assert.True(item.MovieContainer!.SceneObject.ActiveSelf);
        Assert.True(item.BackgroundObject!.ActiveSelf);
        Assert.Empty(_callbacks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMovieClosesTheDialogAtItsEndWithBothCallbacksOnce(bool withTrack)
    {
        WriteMovie(withTrack ? Movie.Value : SilentMovie.Value);
        Open("Movie/opening.usm");

        Step(() => _callbacks.Count > 0);
        // Frames past the first callback would reveal a second one, which the exact counts then
        // catch.
        Host.StepFrames(3);

        Assert.Equal((1, 1), (_closes, _callbacks.Count));
        Assert.IsType<Memory>(_callbacks[0]);
        Assert.Null(DialogDriver.TopDialog);
    }

    [Fact]
    public void TheMoviePlaysWithSoundToItsEnd()
    {
        var output = new PeakAudioOutput(Engine.Time.RealtimeSinceStartup);
        // The output and runtime are set up before the movie opens, so its sound is measured from
        // the start.
        AudioEngine.SetOutput(output);
        AudioEngine.GetManagerObject().AddComponent<AudioRuntime>();
        WriteMovie(Movie.Value);
        var opened = Host.ElapsedMilliseconds;
        var player = Open("Movie/opening.usm").MovieController!.Player;

        Step(() => player.FrameIndex >= 12);
        // Taken at frame 12, which is 12/24 = 0.5 seconds in, and kept in a tuple because the
        // player moves on in the next step.
        var midway = (player.PlaybackSeconds, player.AudioPlayer?.Status);
        Step(() => _callbacks.Count > 0);

        Assert.InRange(output.Peak, 0.1f, 1f);
        Assert.Equal((0.5, PlayerStatus.Playing), (Math.Round(midway.PlaybackSeconds, 1), midway.Status));
        // One second of movie plus at most 300 milliseconds for opening and closing.
        Assert.InRange(Host.ElapsedMilliseconds - opened, 1000, 1300);
        Assert.Equal((1, 1), (_closes, _callbacks.Count));
    }

    /// <summary>
    /// The first case names the registered movie but fills its pack with eight bytes that are no
    /// movie. The others write no pack and vary the extension, the folder or leave the path empty.
    /// </summary>
    [Theory]
    [InlineData("Movie/opening.usm", true)]
    [InlineData("Movie/opening.mp4", false)]
    [InlineData("Sound/opening.usm", false)]
    [InlineData("", false)]
    public void AMovieThatCannotPlayClosesTheDialogWithBothCallbacksOnce(string path, bool corrupt)
    {
        if (corrupt)
        {
            WriteMovie([1, 2, 3, 4, 5, 6, 7, 8]);
        }

        // Not settled, because a dialog that closes itself on failure may never become idle.
        Open(path, settle: false);
        Step(() => _callbacks.Count > 0);
        Host.StepFrames(3);

        Assert.Equal((1, 1), (_closes, _callbacks.Count));
        Assert.Null(DialogDriver.TopDialog);
    }

    [Fact]
    public void TheBackKeyDoesNothingWhileTheMoviePlays()
    {
        WriteMovie(Movie.Value);
        var item = Open("Movie/opening.usm");
        // Clearing the flag must not open a way out: after the back key it reads true again and
        // the dialog still stands.
        item.BackKeyDisabled = false;

        Host.BackKey();

        Assert.True(item.BackKeyDisabled);
        Assert.False(item.HasBackButton);
        Assert.Empty(_callbacks);
        Assert.NotNull(DialogDriver.TopDialog);
    }

    private static void WriteMovie(byte[] bytes) => DialogPacks.Write(Pack, bytes);

    private PlayMovieFullScreenDialogItem Open(string path, bool settle = true)
    {
        FullScreenDialog.Open(AssetPath.PlayMovieFullScreenDialogItemPath, PlayMovieFullScreenDialogItem.CreateParameter(path, () => _closes++), _callbacks.Add);
        var dialog = Assert.IsType<FullScreenDialog>(DialogDriver.TopDialog);
        var item = Assert.IsType<PlayMovieFullScreenDialogItem>(dialog.ItemBase);
        // Replaced straight after opening, before this helper steps a frame, so that decoding runs
        // inline and playback follows the virtual clock.
        item.MovieController!.Player = new MoviePlayer(new InlineWorkQueue());
        if (settle)
        {
            Host.Settle(dialog);
        }

        return item;
    }

    /// <summary>
    /// The budget of 240 frames at 1000/60 milliseconds gives four seconds of virtual time, ample
    /// for a one-second movie.
    /// </summary>
    private void Step(Func<bool> done) => Host.RunLoadsUntil(done, FrameBudget, "the movie's awaited state", 1000.0 / 60);
}
