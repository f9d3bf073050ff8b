/*
 * Checks how inline pictures travel from a request to a receiver. The constructor prepares the
 * scheduler, the error callback and the database before it creates the provider. A request for an
 * uncached picture is answered later, so Drive moves the virtual clock, the frames and the loader
 * jobs forward until the receiver has its result. Refusals and cache hits arrive within the
 * Request call itself.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Tests.Core;
using Game.Tests.Core.Loader;
using Sulvex.TextView;
using Tolvane.Extends;
using Tolvane.Loader;

namespace Game.Tests.View.Widgets.Text;

/// <summary>
/// The inline image provider over the asset loader: the pictures are built-in resources without a record in the open
/// asset database, so each load falls back to them half a second later on the virtual clock.
/// </summary>
public sealed class InlineImageProviderTests : CoreHostTest
{
    private readonly TestAssetDatabase _database = new();
    /// <summary>
    /// Collects exceptions given to the dispatcher's callback, which would otherwise not show up as
    /// a failed assertion.
    /// </summary>
    private readonly List<Exception> _errors = [];
    private readonly Receiver _receiver = new();
    private readonly InlineImageProvider _provider;

    public InlineImageProviderTests()
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        Host.StepFrame();
        _ = PathResolver.BasePath;
        Mirrane.MainThreadDispatcher.ExceptionCallback = _errors.Add;
        _database.Open(PathResolver.BasePath);
        _provider = new SceneObject("Text").AddComponent<InlineImageProvider>();
    }

    [Theory]
    [InlineData("UI/Sprites/small", 128, 128, true)]
    [InlineData("UI/Sprites/wide", 129, 128, false)]
    [InlineData("UI/Textures/Sprites/both", 128, 128, true)]
    public void ASpriteIsDeliveredAndKeptOnlyUpTo128By128(string path, int width, int height, bool kept)
    {
        // The rows set the limit: 128 x 128 is kept and 129 x 128 is not. The path with both
        // "Textures" and "Sprites" in it must arrive as a sprite.
        RegisterSprite(path, width, height);

        _provider.Request(path, _receiver);
        Drive(() => _receiver.Sprites.Count == 1);

        Assert.Equal(path, _receiver.Sprites[0].Identifier);
        Assert.Equal(new Rect(0, 0, width, height), _receiver.Sprites[0].Sprite.Rect);
        // A kept sprite needs a cache entry under its path that carries the inline image tag; a
        // missing entry counts as not kept.
        Assert.Equal(kept, AssetCache.GetPool<Sprite>().GetEntry(path) is { } entry && entry.Tag == Tag.GetTag(Tag.TagType.InlineImage));

        // A kept picture comes from the cache within the call; a dropped one is loaded again.
        _provider.Request(path, _receiver);
        // Read before another frame runs: 2 means the cache answered at once, 1 means a new load
        // is under way.
        Assert.Equal(kept ? 2 : 1, _receiver.Sprites.Count);
        Drive(() => _receiver.Sprites.Count == 2);
        Assert.Empty(_errors);
    }

    [Fact]
    public void ATextureIsMeasuredInPixels()
    {
        Engine.Resources.Register("UI/Textures/big", () => new Texture2D(200, 100));

        _provider.Request("UI/Textures/big", _receiver);
        Drive(() => _receiver.Textures.Count == 1);

        Assert.Equal((200, 100), (_receiver.Textures[0].Texture.Width, _receiver.Textures[0].Texture.Height));
        // The 200 x 100 texture is delivered but leaves no entry in the texture cache.
        Assert.Null(AssetCache.GetPool<Texture2D>().GetEntry("UI/Textures/big"));
    }

    [Fact]
    public void AProviderDestroyedWhileTheLoadRunsDeliversNothing()
    {
        RegisterSprite("UI/Sprites/late", 8, 8);

        _provider.Request("UI/Sprites/late", _receiver);
        // Destroyed at once, while the load is still waiting for its fallback.
        _provider.DestroyImmediate();
        // 600 ms takes the clock past the half second, and the ten frames below give a late
        // delivery every chance to appear.
        Host.Advance(600);
        for (var frame = 0; frame < 10; frame++)
        {
            Host.StepFrame();
            LoaderJobs.Join();
        }

        Assert.Empty(_receiver.Sprites);
        Assert.Empty(_receiver.Errors);
        Assert.Empty(_errors);
        // The load itself did finish and its sprite is cached, so the empty receiver is due to the
        // destroyed provider and not to a load that never ran.
        Assert.NotNull(AssetCache.GetPool<Sprite>().GetEntry("UI/Sprites/late"));
    }

    [Theory]
    [InlineData("UI/Icons/star")]
    [InlineData("Sprites/../../../secret")]
    [InlineData("/etc/Textures/passwd")]
    [InlineData("")]
    public void AnIdentifierOfNeitherKindOrOutsideTheDataDirectoryIsRefusedAtOnce(string identifier)
    {
        // The rows cover a path of neither kind, one that climbs out with "..", a rooted one and
        // an empty one.
        _provider.Request(identifier, _receiver);

        Assert.Equal([(identifier, "Invalid inline image path: " + identifier)], _receiver.Errors);
        // No load was started, so the refusal came before the loader was asked.
        Assert.False(AssetLoader.IsLoading);
    }

    private static void RegisterSprite(string path, int width, int height) =>
        Engine.Resources.Register(path, () => Sprite.Create(new Texture2D(width, height), new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f)));

    /// <summary>
    /// Checks the condition before each round, so a result that is already there costs no frame.
    /// Eighty rounds of 50 ms advance the clock by 4 s, well past the half second of the fallback,
    /// and then the test fails instead of hanging.
    /// </summary>
    private void Drive(Func<bool> condition)
    {
        for (var frame = 0; frame < 80 && !condition(); frame++)
        {
            Host.Advance(50);
            Host.StepFrame();
            LoaderJobs.Join();
        }

        Assert.True(condition(), "the inline image did not arrive");
    }

    /// <summary>
    /// Keeps sprites, textures and errors in separate lists, so a test also sees when a picture
    /// arrives as the wrong kind.
    /// </summary>
    private sealed class Receiver : IInlineImageReceiver
    {
        public List<(string Identifier, Sprite Sprite)> Sprites { get; } = [];

        public List<(string Identifier, Texture2D Texture)> Textures { get; } = [];

        public List<(string Identifier, string Message)> Errors { get; } = [];

        public void Send(string identifier, Sprite sprite) => Sprites.Add((identifier, sprite));

        public void Send(string identifier, Texture2D texture) => Textures.Add((identifier, texture));

        public void SendError(string identifier, string errorMessage) => Errors.Add((identifier, errorMessage));
    }
}
