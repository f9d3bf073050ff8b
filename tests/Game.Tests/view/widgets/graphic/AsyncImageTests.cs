/*
 * Drives AsyncImage through its loads, refusals, clearing, tinting, destruction and failure. Each
 * test starts a request with Load or a direct call, moves the virtual clock with Step or Drive,
 * and then reads the callback log, the picture, the marker and the asset cache. The constructor
 * registers three textures and wires the view, and the callbacks append to the shared _log, which
 * is why tests wait on its count. Some tests clear the log half-way so that only the later request
 * is judged.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Core;
using Game.Tests.Core.Loader;
using Tolvane.Loader;
using Tolvane.View.Common;

namespace Game.Tests.View.Widgets.Graphic;

/// <summary>
/// An async image on a plain canvas over the asset loader: the textures are built-in resources without a record in
/// the open asset database, so each load falls back to them half a second later on the virtual clock.
/// </summary>
public sealed class AsyncImageTests : CoreHostTest
{
    private const string PathA = "UI/Textures/a";
    private const string PathB = "UI/Textures/b";
    private const string PathC = "UI/Textures/c";

    private readonly TestAssetDatabase _database = new();
    private readonly List<Exception> _errors = [];
    private readonly List<string> _log = [];
    private readonly AsyncImage _view;
    private readonly RawImage _picture;
    private readonly SceneObject _marker;

    public AsyncImageTests()
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        Host.StepFrame();
        _ = PathResolver.BasePath;
        // Collects exceptions the dispatcher catches, so a test can assert that none were raised
        // behind its back.
        Mirrane.MainThreadDispatcher.ExceptionCallback = _errors.Add;
        _database.Open(PathResolver.BasePath);
        foreach (var path in new[] { PathA, PathB, PathC })
        {
            // The texture is named after its path, which lets a test tell from Texture.Name which
            // request ended up on the picture.
            Engine.Resources.Register(path, () => new Texture2D(4, 4) { Name = path });
        }

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Engine.UI.Canvas>();
        var root = new SceneObject("Thumbnail", canvas);
        root.AddComponent<RectTransform>();
        var picture = new SceneObject("Picture", root);
        picture.AddComponent<RectTransform>();
        _picture = picture.AddComponent<RawImage>();
        // Three different channels, none of them 0 or 1, show whether fading touches anything but
        // alpha.
        _picture.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        _marker = new SceneObject("Loading", root);
        _marker.AddComponent<RectTransform>();
        // Starts inactive, so a shown marker can only come from a load.
        _marker.SetActive(false);
        _view = root.AddComponent<AsyncImage>();
        _view.Image = _picture;
        _view.Loading = _marker;
    }

    /// <summary>
    /// Both parts are needed: once a load is done the marker stays active and is hidden by a scale
    /// of zero, so ActiveSelf alone would still be true.
    /// </summary>
    private bool MarkerShown => _marker.ActiveSelf && _marker.Transform.LocalScale == Vector3.One;

    [Fact]
    public void APictureLoadsBehindTheMarkerThenShowsAndFadesInOverHalfASecond()
    {
        Load(PathA, "a");

        Assert.True(MarkerShown);
        Assert.True(_view.IsLoading());
        Assert.Null(_picture.Texture);
        Assert.Equal(0f, _picture.Color.A);
        Assert.Equal(PathA, _view.GetCurrentImagePath());

        Drive(() => _log.Count > 0);

        Assert.Equal(["a success"], _log);
        Assert.Equal(PathA, _picture.Texture?.Name);
        Assert.False(_view.IsLoading());
        Assert.True(_marker.ActiveSelf, "the marker stays active, only shrunk");
        Assert.Equal(Vector3.Zero, _marker.Transform.LocalScale);
        // Drive stops within one 50 ms step of the arrival, when a fade of half a second has
        // barely begun.
        Assert.InRange(_picture.Color.A, 0f, 0.2f);
        Assert.Equal(AssetCache.GetPool<Texture2D>().GetEntry(PathA)!.Tag, Tag.GetTag(Tag.TagType.AsyncImage));

        // Longer than the half-second fade, so alpha must have reached exactly 1.
        Step(600);

        Assert.Equal(1f, _picture.Color.A);
        Assert.Equal((0.2f, 0.4f, 0.6f), (_picture.Color.R, _picture.Color.G, _picture.Color.B));
        Assert.Empty(_errors);
    }

    /// <summary>
    /// The flag tells whether A is loaded and shown before the call. The last row is refused
    /// although B is new, because only the first usable path is compared with the one shown.
    /// </summary>
    public static TheoryData<string?[]?, bool> Refusals => new()
    {
        { null, false },
        { [], false },
        { [""], false },
        { [null, ""], false },
        { [PathA], true },
        { [PathA, PathB], true },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AMissingOrEmptyPathOrThePathAlreadyShownIsACancelAndKeepsThePicture(string?[]? paths, bool afterShowingA)
    {
        if (afterShowingA)
        {
            Load(PathA, "a");
            Drive(() => _log.Count > 0);
            _log.Clear();
        }

        var texture = _picture.Texture;
        var path = _view.GetCurrentImagePath();

        // The callbacks log bare words here, so the single "cancel" can't be mistaken for an entry
        // of the earlier load of A.
        _view.LoadImages(paths, () => _log.Add("success"), () => _log.Add("cancel"));
        Step(600);

        Assert.Equal(["cancel"], _log);
        Assert.Same(texture, _picture.Texture);
        Assert.Equal(path, _view.GetCurrentImagePath());
        Assert.False(AssetLoader.IsLoading);
    }

    [Fact]
    public void AskingAgainForThePathStillLoadingIsACancelAndTheFirstRequestStillShows()
    {
        Load(PathA, "first");
        Load(PathA, "again");

        // The repeat is cancelled within the call, before any frame runs, and leaves the first
        // request's callbacks in place.
        Assert.Equal(["again cancel"], _log);
        Drive(() => _log.Count > 1);
        Assert.Equal(["again cancel", "first success"], _log);
    }

    [Fact]
    public void TheTexturesOfAnOlderRequestArriveNoLongerWantedAndOnlyTheNewerShows()
    {
        Load(PathA, "a");
        // The 200 ms gap keeps B's load in flight at the point where A's callback is logged.
        Step(200);
        Load(PathB, "b");

        Drive(() => _log.Count > 0);

        Assert.Equal(["a cancel"], _log);
        // A's texture must not flash up while B is pending, and the marker has to stay for B.
        Assert.Null(_picture.Texture);
        Assert.True(MarkerShown);
        Assert.True(_view.IsLoading(), "the newer request is still in flight");

        Drive(() => _log.Count > 1);

        Assert.Equal(["a cancel", "b success"], _log);
        Assert.Equal(PathB, _picture.Texture?.Name);
        Assert.False(_view.IsLoading());
    }

    [Fact]
    public void EmptyEntriesAreLeftOutAndTheFirstRemainingPathIsTheOneShown()
    {
        _view.LoadImages(["", null, PathC, PathA], () => _log.Add("success"), null);

        // The empty string and the null are dropped, which makes C the first of the two paths
        // left.
        Assert.Equal(PathC, _view.GetCurrentImagePath());
        Drive(() => _log.Count > 0);
        Assert.Equal(PathC, _picture.Texture?.Name);
        // A is loaded into the cache as well, though only the first path is ever displayed.
        Assert.NotNull(AssetCache.GetPool<Texture2D>().GetEntry(PathA));
    }

    [Fact]
    public void CachedTexturesAreShownWithinTheCall()
    {
        Load(PathA, "a");
        Drive(() => _log.Count > 0);
        // Forgets the path but not the cached texture. Without this call the second request for A
        // would be refused as already shown.
        _view.ClearCurrentImageData();
        _log.Clear();

        Load(PathA, "again");

        // No frame has run since the request, so a cache hit has to call success synchronously.
        Assert.Equal(["again success"], _log);
        Assert.Equal(PathA, _picture.Texture?.Name);
        Assert.False(_view.IsLoading());
        Assert.Equal(Vector3.Zero, _marker.Transform.LocalScale);
    }

    [Fact]
    public void APolicyThatRefusesTheArrivalCancelsAndLeavesTheMarkerShown()
    {
        var asked = 0;
        // The policy answers false the first time and true from the second time on, so asking it
        // twice would turn the expected cancel into a success.
        _view.LoadImage(PathA, () => _log.Add("success"), () => _log.Add("cancel"), () => ++asked > 1);

        // The policy is asked when the texture arrives, not when the request is made.
        Assert.Equal(0, asked);
        Drive(() => _log.Count > 0);

        Assert.Equal(["cancel"], _log);
        Assert.Equal(1, asked);
        // A refusal ends the loading state yet doesn't shrink the marker, unlike a success or a
        // clear.
        Assert.True(MarkerShown);
        Assert.Null(_picture.Texture);
        Assert.False(_view.IsLoading());
    }

    [Fact]
    public void ClearingForgetsThePathMakesThePictureOpaqueAndDropsTheLoadInFlight()
    {
        Load(PathA, "a");
        _view.ClearCurrentImageData();

        // Clearing takes effect at once, before the pending load has come back: the path is empty,
        // alpha is 1 and the marker is shrunk.
        Assert.Equal(string.Empty, _view.GetCurrentImagePath());
        Assert.Equal(1f, _picture.Color.A);
        Assert.Equal(Vector3.Zero, _marker.Transform.LocalScale);

        Drive(() => _log.Count > 0);

        // The dropped request still reports back, as a cancel, and leaves the picture without a
        // texture.
        Assert.Equal(["a cancel"], _log);
        Assert.Null(_picture.Texture);
        Assert.False(_view.IsLoading());
    }

    [Fact]
    public void ClearingDuringTheFadeStopsItOpaque()
    {
        Load(PathA, "a");
        Drive(() => _log.Count > 0);
        _view.ClearCurrentImageData();

        // A fade still running would overwrite alpha with a value below 1 in this step.
        Step(100);

        Assert.Equal(1f, _picture.Color.A);
        Assert.Equal(PathA, _picture.Texture?.Name);
    }

    [Fact]
    public void TheTintSetsTheColourAndKeepsThePicturesAlpha()
    {
        // The view holds a tint of its own, white with alpha 0 at first, and doesn't take over the
        // picture's colour.
        Assert.Equal(new Color(1f, 1f, 1f, 0f), _view.Color);
        Load(PathA, "a");
        Drive(() => _log.Count > 0);
        // Stops part-way through the fade, where the picture's alpha is neither 0 nor 1.
        Step(200);
        var alpha = _picture.Color.A;

        _view.Color = new Color(0.5f, 0.25f, 1f, 0.1f);

        // Only red, green and blue reach the picture, whose alpha belongs to the fade. The view
        // still returns the full value it was given, with alpha 0.1.
        Assert.Equal(new Color(0.5f, 0.25f, 1f, alpha), _picture.Color);
        Assert.Equal(new Color(0.5f, 0.25f, 1f, 0.1f), _view.Color);
    }

    [Fact]
    public void TexturesArrivingAfterTheImageIsDestroyedAreIgnored()
    {
        Load(PathA, "a");
        // Destroys the component alone and at once, while its request is pending. The load itself
        // goes on and still fills the cache, but neither callback runs.
        _view.DestroyImmediate();

        Step(600);
        Step(50);

        Assert.Empty(_log);
        Assert.Empty(_errors);
        Assert.NotNull(AssetCache.GetPool<Texture2D>().GetEntry(PathA));
    }

    [Fact]
    public void AFailedLoadRaisesTheLoadersErrorAndRunsNeitherCallback()
    {
        // This path was never registered, so the fallback to built-in resources finds nothing
        // either.
        Load("UI/Textures/missing", "missing");

        var error = Assert.Throws<Engine.Hosting.CallbackExceptionsException>(() =>
        {
            // The error comes out of a host frame, not out of the Load call, so frames are run
            // until one throws, for at most 80 x 50 ms = 4 seconds.
            for (var frame = 0; frame < 80; frame++)
            {
                Step(50);
            }
        });

        Assert.Contains("resource load failure : Engine.Rendering.Texture2D : {UI/Textures/missing}", error.Message, StringComparison.Ordinal);
        // Gives a late callback time to appear before the log is checked.
        Step(600);
        Assert.Empty(_log);
        Assert.True(MarkerShown);
    }

    private void Load(string path, string name) =>
        _view.LoadImage(path, () => _log.Add(name + " success"), () => _log.Add(name + " cancel"));

    /// <summary>
    /// The clock moves first so that the frame sees the new time. Joining the loader's jobs last
    /// keeps results from depending on how fast they run in the background.
    /// </summary>
    private void Step(int milliseconds)
    {
        Host.Advance(milliseconds);
        Host.StepFrame();
        LoaderJobs.Join();
    }

    /// <summary>
    /// Tests the condition before each step, so one that already holds costs no frame. It gives up
    /// after 80 steps, 4 seconds of virtual time, and then fails the test.
    /// </summary>
    private void Drive(Func<bool> condition)
    {
        for (var frame = 0; frame < 80 && !condition(); frame++)
        {
            Step(50);
        }

        Assert.True(condition(), "the textures did not arrive");
    }
}
