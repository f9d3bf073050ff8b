/*
 * Runs the asset loader from request to callback against real pack files and a test asset
 * database. A test appends enciphered assets to the pack with AddBundle, opens the database,
 * issues requests and then steps frames through Drive until the state it waits for is reached.
 * Failures arrive in three ways: thrown by the request itself, passed to the dispatcher's callback
 * and kept in _errors, or raised out of a stepped frame. Many tests also check that loading paths,
 * read slots and open bundles are given back, since the loader keeps these in static state.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using SkiaSharp;
using Tolvane.Loader;
using static Tolvane.Loader.AssetLoader;

namespace Game.Tests.Core.Loader;

public sealed class AssetLoaderTests : CoreHostTest
{
    /// <summary>
    /// The bit differs from the 1u used by a later request, so both can be seen side by side in one
    /// entry's tag.
    /// </summary>
    private const uint DialogTag = 1u << 16;

    private readonly TestAssetDatabase _database = new();
    private readonly List<Exception> _errors = [];
    /// <summary>
    /// Length of the pack written so far, which is the offset at which the next asset will start.
    /// </summary>
    private long _packLength;

    public AssetLoaderTests()
    {
        // The scheduler is created and given a frame before a test reads its WorkerList or issues
        // a load.
        Tolvane.Scheduler.Instance.EnsureCreation();
        Host.StepFrame();
        // Only the getter is wanted here; its value is thrown away.
        _ = PathResolver.BasePath;
        // Collecting the exceptions lets a test wait for a number of failures and look at them
        // afterwards, still in the dispatcher's wrapper.
        Mirrane.MainThreadDispatcher.ExceptionCallback = _errors.Add;
    }

    [Fact]
    public void ATemplateFromAPackArrivesOnALaterFrameAndIsCachedUnderItsTag()
    {
        AddBundle("UI/Dialog", Bundle(writer => writer.AddTemplate(new SceneObjectTemplate("Dialog"))));
        Open();
        var received = new List<SceneObjectTemplate>();

        var operation = LoadAsync<SceneObjectTemplate>("UI/Dialog", DialogTag, received.Add);
        // This request names no tag and joins the load already running, so the cached entry ends
        // up with DialogTag alone.
        var joined = LoadAsync<SceneObjectTemplate>("UI/Dialog", received.Add);
        Assert.True(IsLoading);
        Drive(() => received.Count == 2);

        Assert.Same(received[0], received[1]);
        Assert.Equal("Dialog", received[0].Name);
        Assert.True(operation.IsDone);
        Assert.False(IsLoading);
        Assert.Equal(DialogTag, AssetCache.GetPool<SceneObjectTemplate>().GetEntry("UI/Dialog")!.Tag);
        // The bundle is released once its template has been taken out, and from then on the cache
        // serves the path.
        Assert.Empty(LoadedBundlePaths);
        // A cache hit runs the callback before the call returns and hands back the shared Done
        // operation, so the third delivery needs no frame. Its tag is added to the entry: 65536 |
        // 1 = 65537.
        Assert.Same(Done, LoadAsync<SceneObjectTemplate>("UI/Dialog", 1u, received.Add));
        Assert.Equal(3, received.Count);
        Assert.Equal(DialogTag | 1u, AssetCache.GetPool<SceneObjectTemplate>().GetEntry("UI/Dialog")!.Tag);
        Assert.True(joined.IsDone);
    }

    /// <summary>
    /// Crosses the two sources, a pack and the built-in resources, with the two kinds of request,
    /// for one path or for an array.
    /// </summary>
    public static TheoryData<string, bool> Deliveries => new()
    {
        { "UI/A", false },
        { "UI/A", true },
        { "Default/Prefabs/Test/Text", false },
        { "Default/Prefabs/Test/Text", true },
    };

    [Theory]
    [MemberData(nameof(Deliveries))]
    public void ARequestIsDoneOnlyOnceItsCallbackHasRun(string path, bool all)
    {
        AddBundle("UI/A", Bundle(writer => writer.AddText("t", "x")));
        Engine.Resources.Register("Default/Prefabs/Test/Text", () => new TextAsset("t", [1]));
        Open();
        var received = 0;
        var seen = new List<(bool Done, float Progress, int Received)>();

        var operation = all ? LoadAllAsync<TextAsset>([path], _ => received++) : LoadAsync<TextAsset>(path, _ => received++);
        Drive(() =>
        {
            // One sample is taken at every check of the condition, so the states between frames
            // can be judged after the run.
            seen.Add((operation.IsDone, operation.Progress, received));
            return operation.IsDone && received == 1;
        });

        // A waiter polling the operation must never find it done, or full, before its object was handed over.
        Assert.All(seen, state => Assert.Equal(state.Received == 1, state.Done));
        // Progress may reach exactly 1 only together with IsDone, in both directions.
        Assert.All(seen, state => Assert.Equal(state.Done, state.Progress == 1f));
        // At least one unfinished sample must exist, otherwise the two checks above would hold
        // without having watched the wait.
        Assert.Contains(seen, state => !state.Done);
        Assert.False(IsLoading);
    }

    [Fact]
    public void ASharedDependencyIsReadOnceAndUnloadedAfterBothUsersReleaseIt()
    {
        AddBundle("Shared/Atlas", Bundle(writer => writer.AddTexture("atlas", Png(4, 4))));
        AddBundle("UI/A", Bundle(writer => writer.AddSprite("a", "atlas", new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f))), "Shared/Atlas");
        // The second sprite covers a 2 by 2 part of the shared 4 by 4 atlas, hence the width of 2
        // checked below.
        AddBundle("UI/B", Bundle(writer => writer.AddSprite("b", "atlas", new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f))), "Shared/Atlas");
        Open();
        var sprites = new Sprite[2];

        LoadAllAsync<Sprite>(["UI/A", "UI/B"], loaded => loaded.CopyTo(sprites, 0));
        Host.StepFrame();
        // After one frame the atlas is the only loaded bundle although two requests need it,
        // because their own bundles wait for the dependency.
        Assert.Equal(["Shared/Atlas"], LoadedBundlePaths);
        Drive(() => sprites[1] is not null);

        Assert.Same(sprites[0].Texture, sprites[1].Texture);
        Assert.Equal(2, sprites[1].Rect.Width);
        // Both users have let go by now. A hold counted twice or not returned would leave the
        // atlas listed here.
        Assert.Empty(LoadedBundlePaths);
        Assert.Equal(0, AssetBundle.OpenCount);
    }

    [Fact]
    public void FiveBundlesInOneFrameStartFourReads()
    {
        for (var i = 0; i < 5; i++)
        {
            AddBundle("UI/P" + i, Bundle(writer => writer.AddText("t", "x")));
        }

        Open();
        var texts = new List<TextAsset>();

        for (var i = 0; i < 5; i++)
        {
            LoadAsync<TextAsset>("UI/P" + i, texts.Add);
        }

        // The fifth request has to wait for a free slot, so the counter stops at 4. It must fall
        // back to 0 once all five texts have arrived.
        Assert.Equal(4, BundleLoader.LoadCounter);
        Drive(() => texts.Count == 5);
        Assert.Equal(0, BundleLoader.LoadCounter);
    }

    [Fact]
    public void LoadsInFlightWhenTheirLoopEndsHoldNothingBackInTheNextLoop()
    {
        // Counting up to and including the limit makes one bundle more than there are slots, so a
        // load is still waiting when the loop ends.
        for (var i = 0; i <= BundleLoader.LoadCounterLimit; i++)
        {
            AddBundle("UI/P" + i, Bundle(writer => writer.AddText("t", "x")));
        }

        Open();
        for (var i = 0; i <= BundleLoader.LoadCounterLimit; i++)
        {
            LoadAsync<TextAsset>("UI/P" + i, _ => Assert.Fail("a load of an ended loop arrived"));
        }

        // The loader's state is static and outlives the host, so the change of loop must reset it.
        // Otherwise the old loads would hold every slot for good.
        StartNextLoop();
        Assert.False(IsLoading);
        Assert.Equal(0, BundleLoader.LoadCounter);
        Assert.Empty(LoadedBundlePaths);
        Assert.Empty(LoadAsyncAction<TextAsset>.LoadingPaths);

        // The new host has a data folder of its own; the read itself is not awaited.
        Open();
        LoadAsync<TextAsset>("UI/P0", _ => { });
        // The count is 1 and not higher, which shows that the ended loop left no slot taken.
        Assert.Equal(1, BundleLoader.LoadCounter);
        Assert.Equal(["UI/P0"], LoadAsyncAction<TextAsset>.LoadingPaths);
        Assert.True(IsLoading);
    }

    [Fact]
    public void ADependencyWithoutARecordFailsAtOnceNamingItAndEndsTheHoldsAlreadyTaken()
    {
        AddBundle("Shared/Atlas", Bundle(writer => writer.AddText("a", "x")));
        AddBundle("UI/A", Bundle(writer => writer.AddText("t", "x")), "Shared/Atlas");
        // AddBundle accepts one dependency, so the second is recorded by hand. It comes after
        // Shared/Atlas, whose hold has therefore been taken when the missing record is found.
        _database.Dependency("UI/A", "Missing/Dep");
        Open();
        // The number before the request serves as a baseline: an equal number at the end means the
        // failed request left no worker behind.
        var workers = Tolvane.Scheduler.Instance.WorkerList!.Count;

        var error = Assert.Throws<InvalidOperationException>(() => LoadAllAsync<TextAsset>(["UI/A"], _ => Assert.Fail("no asset expected")));

        Assert.Equal("AssetLoader/LoadBundleOperation : assetData is null : Missing/Dep", error.Message);
        Assert.False(IsLoading);
        // The exception comes at once, but the atlas read has already begun, so frames must pass
        // before its bundle and slot are released.
        Drive(() => AssetBundle.OpenCount == 0 && LoadedBundlePaths.Count == 0 && BundleLoader.LoadCounter == 0);
        Assert.Equal(workers, Tolvane.Scheduler.Instance.WorkerList!.Count);
    }

    [Fact]
    public void ATextureWithoutARecordSetsTheBrokenFlagAndThrowsAtOnce()
    {
        Open();
        var workers = Tolvane.Scheduler.Instance.WorkerList!.Count;

        // A texture without a record throws from the call itself, unlike a text asset, which falls
        // back to the built-in resources.
        var error = Assert.Throws<Tolvane.OSTException>(() => LoadAsync<Texture2D>("Textures/none", _ => { }));

        Assert.Equal("AssetLoader/LoadAsyncAction : ReadImage : assetData is null : Textures/none", error.Message);
        Assert.True(IsBroken);
        Assert.False(IsLoading);
        Host.StepFrame();
        Assert.Equal(workers, Tolvane.Scheduler.Instance.WorkerList!.Count);
    }

    /// <summary>
    /// Pairs the kind of breakage with a piece of the message it must produce. The last two pieces
    /// end where variable detail begins, so they are matched with Contains.
    /// </summary>
    public static TheoryData<string, string> BrokenImages => new()
    {
        { "png", "LoadMain: load jpg/png failed: Textures/bad" },
        { "webp", "LoadMain: load webp: Textures/bad by native plugins failed: " },
        { "unread", "AssetLoader/ReadImage : failure Textures/bad : AssetLoader/ReadDecrypt : " },
    };

    [Theory]
    [MemberData(nameof(BrokenImages))]
    public void ABrokenImageEndsItsRequestsSoTheNextRequestLoadsAfresh(string kind, string failure)
    {
        if (kind == "unread")
        {
            // The record alone creates no file. The good image written next makes the pack exist,
            // so the failure comes from the range starting at 1,000,000 and not from a missing
            // pack.
            _database.Asset("Textures/bad", "b1", 1_000_000, 16, 3, 7);
            AddBundle("Textures/good", Png(2, 2));
        }
        else
        {
            AddBundle("Textures/bad", Image(8, 8, kind == "png" ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Webp));
        }

        Open();

        LoadAsync<Texture2D>("Textures/bad", _ => Assert.Fail("no texture expected"));
        LoadAsync<Sprite>("Textures/bad", _ => Assert.Fail("no sprite expected"));
        // The texture and the sprite request are of different types and each reports its own
        // error, so two are awaited.
        Drive(() => _errors.Count == 2);

        Assert.All(_errors, error => Assert.Contains(failure, Unwrap(error).Message, StringComparison.Ordinal));
        Assert.False(IsLoading);
        Assert.Empty(LoadAsyncAction<Texture2D>.LoadingPaths);
        Assert.Empty(LoadAsyncAction<Sprite>.LoadingPaths);
        LoadAsync<Texture2D>("Textures/bad", _ => Assert.Fail("no texture expected"));
        // A third error proves that the new request started a load of its own. Had the path stayed
        // listed as loading, it would have joined a load that was already over.
        Drive(() => _errors.Count == 3);
        Assert.False(IsLoading);
    }

    [Fact]
    public void AQueuedBrokenDecodeEndsItsRequestWithoutStoppingTheOthers()
    {
        AddBundle("Textures/good", Png(2, 2));
        AddBundle("Textures/bad", Png(8, 8));
        Open();
        var loaded = new List<Texture2D>();

        // The fourth decode in a burst waits for the next frame's release step.
        for (var i = 0; i < ImageLoader.LoadCounterLimit - 1; i++)
        {
            // These decodes go straight to ImageLoader and take up slots before the pack images
            // arrive. Their textures count in loaded too, so together with the good image the
            // total is LoadCounterLimit.
            ImageLoader.LoadImage("Textures/w" + i, Png(2, 2), loaded.Add);
        }

        LoadAsync<Texture2D>("Textures/bad", _ => Assert.Fail("no texture expected"));
        LoadAsync<Texture2D>("Textures/good", loaded.Add);
        // The queued decode fails inside a frame, so the exception comes out of Drive and ends
        // that wait early. Drive is then called again to let the good image finish.
        var thrown = Assert.Throws<Engine.Hosting.CallbackExceptionsException>(() => Drive(() => loaded.Count == ImageLoader.LoadCounterLimit));

        Assert.Equal("LoadMain: load jpg/png failed: Textures/bad", thrown.InnerException!.Message);
        Drive(() => loaded.Count == ImageLoader.LoadCounterLimit && !IsLoading);
        Assert.Empty(LoadAsyncAction<Texture2D>.LoadingPaths);
    }

    [Fact]
    public void JoinedRequestsOfAFailedPathAllEnd()
    {
        // The offset lies far past the end of the pack, which UI/Good brings into being, so the
        // read of UI/Bad fails.
        _database.Asset("UI/Bad", "b1", 1_000_000, 16, 3, 7);
        AddBundle("UI/Good", Bundle(writer => writer.AddText("t", "x")));
        Open();

        LoadAsync<TextAsset>("UI/Bad", _ => Assert.Fail("no asset expected"));
        LoadAsync<TextAsset>("UI/Bad", _ => Assert.Fail("no asset expected"));
        LoadAllAsync<TextAsset>(["UI/Bad"], _ => Assert.Fail("no asset expected"));
        // No callback may run, so the end of loading is the only thing to wait for.
        Drive(() => !IsLoading);

        // Three requests share one read, so exactly one failure is reported, and it must still end
        // all three.
        Assert.StartsWith("AssetLoader/LoadBundleFromPack : failure UI/Bad : ", Assert.Single(Failures()).Message, StringComparison.Ordinal);
        Assert.Empty(LoadAsyncAction<TextAsset>.LoadingPaths);
    }

    [Fact]
    public void UsersOfAFailedDependencyAllEndAndItsLoadedSiblingsAreReleased()
    {
        _database.Asset("Shared/Bad", "b1", 1_000_000, 16, 3, 7);
        AddBundle("Shared/Good", Bundle(writer => writer.AddText("g", "x")));
        AddBundle("UI/A", Bundle(writer => writer.AddText("a", "x")), "Shared/Good");
        // UI/A now needs a good and a bad bundle. When the bad one fails, the good one may already
        // be open and must be released as well.
        _database.Dependency("UI/A", "Shared/Bad");
        AddBundle("UI/B", Bundle(writer => writer.AddText("b", "x")), "Shared/Bad");
        Open();

        LoadAsync<TextAsset>("UI/A", _ => Assert.Fail("no asset expected"));
        LoadAsync<TextAsset>("UI/B", _ => Assert.Fail("no asset expected"));
        Drive(() => !IsLoading && AssetBundle.OpenCount == 0 && LoadedBundlePaths.Count == 0);

        // Both users depend on the same bad bundle, and its single failed read must be reported
        // once, not once per user.
        Assert.StartsWith("AssetLoader/LoadBundleFromPack : failure Shared/Bad : ", Assert.Single(Failures()).Message, StringComparison.Ordinal);
        Assert.Equal(0, BundleLoader.LoadCounter);
    }

    [Fact]
    public void AnImageFromAPackLoadsAsATextureOrAWholeSprite()
    {
        AddBundle("Textures/card", Png(6, 3));
        Open();
        Sprite? sprite = null;
        Texture2D? texture = null;

        LoadAsync<Sprite>("Textures/card", loaded => sprite = loaded);
        // The same path is requested as two types at once. The sprite's rectangle must span the
        // whole 6 by 3 image.
        LoadAsync<Texture2D>("Textures/card", loaded => texture = loaded);
        Drive(() => sprite is not null && texture is not null);

        Assert.Equal(new Rect(0, 0, 6, 3), sprite!.Rect);
        Assert.Equal((6, 3), (texture!.Width, texture.Height));
    }

    [Fact]
    public void APathWithoutARecordFallsBackToTheBuiltInResourceHalfASecondLater()
    {
        Open();
        var builtIn = new TextAsset("fallback", [1]);
        Engine.Resources.Register("Fallback/Unlisted", () => builtIn);
        TextAsset? received = null;

        LoadAsync<TextAsset>("Fallback/Unlisted", loaded => received = loaded);
        Host.StepFrames(3);
        // Three frames are too short for the half-second wait, so nothing may have arrived yet.
        // Advancing the host's clock by 600 takes it past that point.
        Assert.Null(received);
        Host.Advance(600);
        Drive(() => received is not null);

        Assert.Same(builtIn, received);
    }

    [Fact]
    public void AWrongKeyBreaksTheBundleWithAClearError()
    {
        // The bytes are enciphered with 98 but recorded with 99. The read therefore succeeds, and
        // the damage shows only when the deciphered bytes are opened as a bundle.
        AddBundle("UI/A", Bundle(writer => writer.AddText("t", "x")), key2: 99, writtenKey2: 98);
        Open();

        LoadAsync<TextAsset>("UI/A", _ => Assert.Fail("no asset expected"));

        // The open fails in the routine that waits for the engine, which the headless host reports from its frame.
        var thrown = Assert.Throws<Engine.Hosting.CallbackExceptionsException>(() => Drive(() => false));
        // The awaited condition was constantly false, so the wait could end successfully for this
        // test only by the exception. IsType demands this exact class, not a derived one.
        var error = Assert.IsType<Tolvane.OSTException>(thrown.InnerException);
        Assert.StartsWith("AssetLoader/LoadBundleFromPack : request.assetBundle is null UI/A : ", error.Message, StringComparison.Ordinal);
        Assert.Contains("bundle mark is missing", error.Message, StringComparison.Ordinal);
        Assert.True(IsBroken);
        // The slot, the path and the loading state must be returned even though the failure came
        // after the read had finished.
        Assert.Equal(0, BundleLoader.LoadCounter);
        Assert.Empty(LoadedBundlePaths);
        Assert.False(IsLoading);
    }

    [Fact]
    public void ATruncatedPackFailsTheReadWithTheFreadStep()
    {
        AddBundle("UI/A", Bundle(writer => writer.AddText("t", "x")));
        Open();
        var pack = PackageManager.GetPackPath("b1");
        // Ten bytes remain while the record still asks for the full length from offset 0, so open
        // and seek succeed and the read fails.
        File.WriteAllBytes(pack, File.ReadAllBytes(pack)[..10]);

        LoadAsync<TextAsset>("UI/A", _ => Assert.Fail("no asset expected"));
        Drive(() => Failures().Count > 0);

        Assert.StartsWith($"AssetLoader/LoadBundleFromPack : failure UI/A : AssetLoader/ReadDecrypt : fread failure : {pack} 0\n", Failures()[0].Message, StringComparison.Ordinal);
        Assert.False(IsLoading);
    }

    [Fact]
    public void RequestsCheckTheirArgumentsFirst()
    {
        Assert.Equal("AssetLoader/LoadMain : path is null or empty (Parameter 'path')", Assert.Throws<ArgumentException>(() => LoadAsync<TextAsset>(string.Empty, _ => { })).Message);
        // The callback is null here too, yet the path is what gets reported: paths are checked
        // before the callback, and the message names the index of the bad element.
        Assert.Equal("AssetLoader/LoadAllMain : pathArray[2] is null or empty (Parameter 'pathArray')", Assert.Throws<ArgumentException>(() => LoadAllAsync<TextAsset>(["a", "b", null!], null!)).Message);
        Assert.Equal("AssetLoader/LoadMain : callback is null (Parameter 'callback')", Assert.Throws<ArgumentNullException>(() => LoadAsync<TextAsset>("UI/A", null!)).Message);
        Assert.Equal("AssetLoader/LoadAllMain : callback is null (Parameter 'callback')", Assert.Throws<ArgumentNullException>(() => LoadAllAsync<TextAsset>(["UI/A"], null!)).Message);
        // Synchronous loading is limited to paths under Default/Prefabs/, so a pack path is
        // refused before a load begins.
        Assert.StartsWith("AssetLoader/Load : Default/Prefabs/以外の同期ロードは禁止です : UI/A", Assert.Throws<ArgumentException>(() => AssetLoader.Load<TextAsset>("UI/A")).Message, StringComparison.Ordinal);
        TextAsset[]? empty = null;
        // With nothing to load, the callback gets an empty array before the call returns, and the
        // shared Done operation comes back.
        Assert.Same(Done, LoadAllAsync<TextAsset>([], loaded => empty = loaded));
        Assert.Empty(empty!);
        Assert.False(IsLoading);
    }

    [Fact]
    public void CleanRefusesWhileLoadingAndKeepsTheCache()
    {
        AddBundle("UI/A", Bundle(writer => writer.AddText("t", "x")));
        Open();
        AssetCache.GetPool<TextAsset>().SetCache("kept", 1u, new TextAsset("kept", []));
        LoadAsync<TextAsset>("UI/A", _ => { });

        // The refusal must come before anything is removed, so the entry cached above is still
        // counted afterwards. Once loading has ended, the same call empties the pool.
        Assert.Equal("AssetLoader/Clean", Assert.Throws<NotImplementedException>(AssetLoader.Clean).Message);
        Assert.Equal(1, AssetCache.GetPool<TextAsset>().Count);
        Drive(() => !IsLoading);
        AssetLoader.Clean();
        Assert.Equal(0, AssetCache.GetPool<TextAsset>().Count);
    }

    /// <summary>
    /// Gives the cause inside a dispatcher exception. An exception of another type, or a wrapper
    /// without an inner one, is returned as it is.
    /// </summary>
    private static Exception Unwrap(Exception e) => e is Mirrane.MainThreadDispatcherException { InnerException: { } inner } ? inner : e;

    /// <summary>Failures raised through the dispatcher or out of engine routines, oldest first.</summary>
    private List<Exception> Failures() => [.. _errors.Select(Unwrap), .. Host.LogMessages.Select(message => message.Exception).OfType<Exception>()];

    private static byte[] Bundle(Func<AssetBundleWriter, AssetBundleWriter> build) => build(new AssetBundleWriter()).ToArray();

    private static byte[] Png(int width, int height) => Image(width, height, SKEncodedImageFormat.Png);

    private static byte[] Image(int width, int height, SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Blue);
        using var data = bitmap.Encode(format, 100);
        // The bytes are copied out here because the encoded data is disposed when the method
        // returns.
        return data.ToArray();
    }

    /// <summary>Appends the asset, enciphered, to the pack "b1" and records it (and its dependency).</summary>
    private void AddBundle(string path, byte[] bytes, string? dependency = null, uint key2 = 7, uint? writtenKey2 = null)
    {
        // Enciphering changes the array in place, so it works on a copy and leaves the caller's
        // bytes as they were.
        var stored = bytes.ToArray();
        // The 3 must match the first key recorded below. Passing writtenKey2 makes the written and
        // the recorded second key differ, which is how a wrong key is staged.
        PackCipher.Apply(stored, 3, writtenKey2 ?? key2);
        Directory.CreateDirectory(PackageManager.GetPackDirPath("b1"));
        // Append mode puts the asset behind those already stored, in step with _packLength. The
        // inner block closes the file before the asset is recorded.
        using (var pack = new FileStream(PackageManager.GetPackPath("b1"), FileMode.Append))
        {
            pack.Write(stored);
        }

        // The offset is the pack's length before this asset: after a first asset of 100 bytes at
        // 0, the second is recorded at 100. The length must therefore be raised only afterwards.
        _database.Asset(path, "b1", (int)_packLength, stored.Length, 3, key2);
        if (dependency is not null)
        {
            _database.Dependency(path, dependency);
        }

        _packLength += stored.Length;
    }

    /// <summary>
    /// The path is read at call time, so a second call after a change of host uses the new host's
    /// data folder.
    /// </summary>
    private void Open() => _database.Open(PathResolver.BasePath);

    /// <summary>
    /// Steps frames until the condition holds, with a limit of 50 by default, so a load that hangs
    /// fails the test instead of blocking it.
    /// </summary>
    private void Drive(Func<bool> condition, int maxFrames = 50) => Host.RunLoadsUntil(condition, maxFrames, "the load's awaited state");
}
