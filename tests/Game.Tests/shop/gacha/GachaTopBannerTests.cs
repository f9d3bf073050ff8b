/*
 * Drives the gacha top screen through entering, switching and leaving groups, and checks which
 * banner is up at each moment. The constructor writes picture packs and a synthesized movie, opens
 * the asset database that names them, gives the screen an image and a movie player, and logs in
 * last. Tests enter a group with Enter, switch with ShowTab and run frames with Step until a
 * condition holds. The number of guarded loading requests, read through Guards, tells them when a
 * group's contents are filled.
 */
using ContentBuilder.Sound;
using Engine;
using Engine.Audio;
using Engine.UI;
using Game.Tests.Core.Loader;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Gacha;

namespace Game.Tests.Shop.Gacha;

/// <summary>
/// The gacha top screen's banner over the sample server's list: a picture, or the movie of the limited group after
/// its story appeal, which the list arms once per fetch; the movie stops before another group fills the screen or
/// the screen is left.
/// </summary>
public sealed class GachaTopBannerTests : SampleMasterServerTest
{
    /// <summary>
    /// At the 1000/60 ms per frame that Step passes, 300 frames come to about five seconds of game
    /// time.
    /// </summary>
    private const int FrameBudget = 300;

    private readonly GachaTop _top;
    private readonly GachaMoviePlayer _player;

    public GachaTopBannerTests()
    {
        _top = GachaTopEntry.Create(OpenDictionary);
        OpenDictionary(ContentBuilder.Master.DialogSample.CommonTag);
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
        // The pack name "mvg" ties this record to the movie file written further down; the two
        // must stay the same.
        var database = new TestAssetDatabase().Movie(GachaFacts.BannerMovieName, "mvg");
        (string Path, string Pack)[] pictures =
        [
            (GachaFacts.StoryBannerPath(GachaFacts.LimitedGroupId), "stb"), (GachaFacts.StoryBackgroundPath(GachaFacts.LimitedGroupId), "stg"),
            (GachaFacts.MainImagePath(GachaFacts.CoinGroupId), "mn1"),
        ];
        foreach (var (path, pack) in pictures)
        {
            var bundle = new Engine.Bundles.AssetBundleWriter().AddTexture(path, DialogPacks.Png()).ToArray();
            // The bundle is enciphered in place, so its length still matches the one recorded
            // below. The record must carry the same two keys for the pack to be readable.
            PackCipher.Apply(bundle, DialogPacks.BackgroundKey1, DialogPacks.BackgroundKey2);
            DialogPacks.Write(pack, bundle);
            database.Asset(path, pack, 0, bundle.Length, DialogPacks.BackgroundKey1, DialogPacks.BackgroundKey2);
        }

        database.Open(PathResolver.BasePath);
        DialogPacks.Write("mvg", SynthesizedMovie.Encode(64, 26, 24, 24, withTrack: false));
        _top.ImageTexture = new SceneObject("ImageTexture").AddComponent<RawImage>();
        _player = GachaMovieViews.Create(2);
        // The player starts hidden, so a test that finds it active knows that the screen has shown
        // it.
        _player.SceneObject.SetActive(false);
        _top.MoviePlayer = _player;
        LogInAsShowcase();
    }

    /// <summary>
    /// The limited group has a single movie, which sits in the first slot.
    /// </summary>
    private MoviePlayer Movie => _player.MoviePlayers[0].Player;

    // The indicator's guarded requests: the screen holds one from a group's change until its contents are filled.
    private static int Guards => Tolvane.View.Common.Loading.LoadingList.Count(type => type == Tolvane.View.Common.Loading.LoadingType.GuardedText);

    [Fact]
    public void ANewMovieGroupOpensItsStoryFirstAndItsMoviePlaysOnceTheStoryCloses()
    {
        Enter(GachaFacts.LimitedGroupId);

        var story = WaitForStory();
        Assert.False(_top.ImageTexture!.SceneObject.ActiveSelf);
        Assert.True(_player.SceneObject.ActiveSelf);
        // One movie is set up, and the index -1 says that none is playing: it waits for the story
        // to close.
        Assert.Equal((1, -1), (_player.MovieCount, _player.PlayingIndex));
        var content = Assert.IsType<BackgroundImageDialogItem>(story.ItemBase);
        Assert.Equal(GachaFacts.LimitedGroup.Name, content.BodyText!.Text);
        Close(story);

        Step(() => _player.IsPlaying, "the movie");
    }

    [Fact]
    public void APictureGroupLeavesTheAppealForTheMovieGroupShownLaterAndItAppealsOncePerList()
    {
        Enter(GachaFacts.CoinGroupId);
        Host.StepFrames(5);
        // The five frames give a story time to open. None does, so the appeal is still unused when
        // the limited group is shown below.
        Assert.Null(DialogDriver.TopDialog);
        Assert.False(_player.SceneObject.ActiveSelf);

        ShowTab(GachaFacts.LimitedGroupId);
        Close(WaitForStory());
        Step(() => _player.IsPlaying, "the movie");
        ShowTab(GachaFacts.CoinGroupId);
        ShowTab(GachaFacts.LimitedGroupId);

        Step(() => _player.IsPlaying, "the movie again");
        // The movie plays again without a story before it, because the list was not fetched anew
        // and its appeal is already spent.
        Assert.Null(DialogDriver.TopDialog);
    }

    [Fact]
    public void ChoosingAPictureGroupStopsTheMovieBeforeTheScreenFills()
    {
        PlayLimitedMovie();
        var guards = Guards;

        // Without settling, the checks below see the screen as the click leaves it: the movie has
        // stopped, but its player is still up and the new group is not yet filled.
        ShowTab(GachaFacts.CoinGroupId, settle: false);
        Assert.Equal(MovieStatus.Stop, Movie.Status);
        Assert.Equal(GachaFacts.LimitedGroupId, ShownBannerGroup());
        Step(() => !_player.SceneObject.ActiveSelf, "the movie player hidden");

        Assert.Equal(GachaFacts.CoinGroupId, _top.SelectedGroup!.Id);
        Assert.Equal(guards, Guards);
    }

    /// <summary>
    /// Coming from the movie, the fill has to wait and one guard is held after the click. Going
    /// from one picture group to another, the fill is done within the click and no guard is left.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void TheGuardIsHeldOnlyWhileTheFillWaitsForTheMovie(bool fromMovie, int heldGuards)
    {
        int groupId;
        if (fromMovie)
        {
            PlayLimitedMovie();
            groupId = GachaFacts.CoinGroupId;
        }
        else
        {
            Enter(GachaFacts.CoinGroupId);
            groupId = PaidGroups().First(group => group.Id != GachaFacts.CoinGroupId && group.MainImageAssetPath.Length > 0).Id;
        }

        // The baseline is read just before the click, so guards held for other reasons do not
        // affect the comparison.
        var guards = Guards;

        ShowTab(groupId, settle: false);
        Assert.Equal(guards + heldGuards, Guards);
        Step(() => _top.SelectedGroup?.Id == groupId && Guards == guards, "the group filled");

        Assert.Equal(guards, Guards);
    }

    [Fact]
    public void LeavingTheScreenWaitsForTheMovieToStop()
    {
        PlayLimitedMovie();
        var done = false;

        var save = _top.SaveDM()!;
        // The callback is set before RunTask because a save may complete inside that call, as it
        // does for a picture group.
        save.OnCompleted = () => done = true;
        save.RunTask();
        // The movie is still playing when the task starts, so the save cannot be done before
        // frames have run.
        Assert.False(done);
        Step(() => done, "the save");

        Assert.Equal(MovieStatus.Stop, Movie.Status);
        Assert.Equal(-1, _player.PlayingIndex);
    }

    [Fact]
    public void LeavingAPictureGroupCompletesAtOnce()
    {
        Enter(GachaFacts.CoinGroupId);
        var done = false;

        var save = _top.SaveDM()!;
        save.OnCompleted = () => done = true;
        save.RunTask();

        Assert.True(done);
    }

    [Fact]
    public void APictureGroupShownAgainTakesItsBannerAtOnce()
    {
        Enter(GachaFacts.CoinGroupId);
        Step(() => _top.ImageTexture!.SceneObject.ActiveSelf, "the banner");
        var banner = _top.ImageTexture!.Texture;
        ShowTab(PaidGroups().First(group => group.Id != GachaFacts.CoinGroupId && group.MainImageAssetPath.Length > 0).Id);
        Host.StepFrames(2);

        ShowTab(GachaFacts.CoinGroupId, settle: false);

        Assert.True(_top.ImageTexture.SceneObject.ActiveSelf);
        // The same texture instance is expected, which shows that the picture was kept and not
        // loaded a second time.
        Assert.Same(banner, _top.ImageTexture.Texture);
    }

    [Fact]
    public void TheBannerStaysUpForAPictureKeptAndGoesDownForOneStillToLoad()
    {
        Enter(GachaFacts.CoinGroupId);
        Step(() => _top.ImageTexture!.SceneObject.ActiveSelf, "the banner");
        var banner = _top.ImageTexture!.Texture;
        // Added once the banner is up, so that switches made while entering are not counted.
        var switches = _top.ImageTexture.SceneObject.AddComponent<SwitchCounter>();

        // The screen loaded again over the group it shows takes the kept picture without hiding the image a moment.
        _top.OnLoad();
        Assert.Equal((true, 0), (_top.ImageTexture.SceneObject.ActiveSelf, switches.Disables));
        Assert.Same(banner, _top.ImageTexture.Texture);

        // A group whose picture is not kept hides the old one at once.
        ShowTab(PaidGroups().First(group => group.Id != GachaFacts.CoinGroupId && group.MainImageAssetPath.Length > 0).Id, settle: false);
        Assert.Equal((false, 1), (_top.ImageTexture.SceneObject.ActiveSelf, switches.Disables));
    }

    private void Enter(int groupId) => GachaTopEntry.Enter(_top, groupId, WaitFor, Reactions);

    private void PlayLimitedMovie()
    {
        Enter(GachaFacts.LimitedGroupId);
        Close(WaitForStory());
        Step(() => _player.IsPlaying, "the movie");
    }

    // The group whose banner the screen shows: the movie player stays up until the movie has stopped.
    private int? ShownBannerGroup() => _player.SceneObject.ActiveSelf ? GachaFacts.LimitedGroupId : _top.SelectedGroup?.Id;

    /// <summary>
    /// The click takes a position among the paid groups, not an id. Settling waits until the guard
    /// count is back to its value before the click; tests that look at the moment in between pass
    /// false.
    /// </summary>
    private void ShowTab(int groupId, bool settle = true)
    {
        var guards = Guards;
        _top.OnClickTab(PaidGroups().FindIndex(group => group.Id == groupId));
        if (settle)
        {
            Step(() => Guards == guards, "the group filled");
        }
    }

    /// <summary>
    /// A group's kind is read from its first draw, so each group in the list must have at least
    /// one. The order has to match that of the tabs, since ShowTab clicks by index.
    /// </summary>
    private static List<GachaGroup> PaidGroups() =>
        GachaTopDM.GetGachaGroupList().Where(group => group.GachaList[0].GachaPay.PayType is PayType.SnsCoin or PayType.BillingSnsCoin).ToList();

    /// <summary>
    /// Returns the story once it has settled, and checks that the movie has not started behind it
    /// in the meantime.
    /// </summary>
    private CommonDialog WaitForStory()
    {
        Step(() => DialogDriver.Top is { ItemBase: BackgroundImageDialogItem }, "the story appeal");
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        Assert.Equal(-1, _player.PlayingIndex);
        return dialog;
    }

    private void Close(CommonDialog dialog)
    {
        // The press alone leaves the dialog closing, so frames are run until it has gone and the
        // screen can go on to the movie.
        Host.Press(dialog, CommonDialog.ButtonType.Close);
        Host.StepWhileClosing(dialog);
    }

    private void Step(Func<bool> done, string what) => Host.RunLoadsUntil(done, FrameBudget, what, 1000.0 / 60);

    /// <summary>Counts the times its object was hidden.</summary>
    private sealed class SwitchCounter : Component
    {
        public int Disables { get; private set; }

        /// <summary>
        /// Hiding and showing the image within one call leaves ActiveSelf true, so the flag alone
        /// would miss it; this count does not.
        /// </summary>
        protected override void OnDisable() => Disables++;
    }
}
