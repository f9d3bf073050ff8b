/*
 * Installs the item pictures and checks that those named by the sample master content load by two
 * routes: directly through the asset loader as textures, and through the inline image provider as
 * sprites. Both tests follow one path: install first, start the loads, let the host run until the
 * answers collected by callback match the number requested, then assert on them. The constructor
 * must run beforehand, as it creates the scheduler and steps a frame.
 */
using ContentBuilder.Master;
using ContentBuilder.Packs;
using Engine.Rendering;
using Game.Tests.Core;
using Game.Tests.Core.Loader;
using Game.Tests.Live.Play;
using Sulvex.TextView;
using Tolvane.Extends;
using Tolvane.Loader;

namespace Game.Tests.Shop.Item;

/// <summary>The demo's item pictures, packed and installed as a download leaves them, loaded as the item icon and the texts' inline images load them.</summary>
public sealed class ItemPicturePackTests : CoreHostTest
{
    private const int FrameBudget = 600;

    public ItemPicturePackTests()
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        Host.StepFrame();
        // The value is discarded; the property is read only for the effect of evaluating it before
        // a test starts loading.
        _ = PathResolver.BasePath;
    }

    [Fact]
    public void EveryPictureTheItemTablesAndConstantsNameLoadsAsATexture()
    {
        InstalledPictures.Install(DemoAssets.WriteItemPictures);
        var paths = ItemPictures.Paths(MasterContent.Sample()).ToList();
        var loaded = new Dictionary<string, Texture2D?>();

        foreach (var path in paths)
        {
            AssetLoader.LoadAsync<Texture2D>(path, texture => loaded[path] = texture);
        }

        // Results are keyed by path, so a duplicate in the list would keep the count below its
        // target until the budget ran out.
        Host.RunLoadsUntil(() => loaded.Count == paths.Count, FrameBudget, "every picture's load");

        Assert.Contains(paths, path => path.StartsWith("Textures/", StringComparison.Ordinal));
        Assert.Contains(paths, path => !path.StartsWith("Textures/", StringComparison.Ordinal));
        // A null texture fails the pattern just as a wrong size does, so a load that called back
        // with nothing is caught here too.
        Assert.DoesNotContain(paths, path => loaded.GetValueOrDefault(path) is not { Width: 64, Height: 64 });
    }

    [Fact]
    public void EveryImageTheSampleTextsShowIsDrawnAndLoadsThroughTheInlineLoader()
    {
        InstalledPictures.Install(DemoAssets.WriteItemPictures);
        var content = MasterContent.Sample();
        var icons = InlinePictures.ItemIcons(content).ToList();
        var drawn = icons.Concat(ScoreBattlePictures.Paths(content)).ToHashSet();
        var receiver = new Receiver();
        var provider = new Engine.SceneObject("Text").AddComponent<InlineImageProvider>();

        foreach (var icon in icons)
        {
            provider.Request(icon, receiver);
        }

        Host.RunLoadsUntil(() => receiver.Answers.Count == icons.Count, FrameBudget, "every inline icon's load");

        Assert.NotEmpty(icons);
        // Texts may also show score battle pictures, which count as drawn but are not requested
        // from the provider above.
        Assert.All(InlinePictures.Sources(content), source => Assert.Contains(source, drawn));
        Assert.Equal(icons.Order(), receiver.Answers.Keys.Order());
        Assert.All(receiver.Answers, answer => Assert.Null(answer.Value));
    }

    /// <summary>Keeps each request's answer: null for a delivered sprite, else what went wrong.</summary>
    private sealed class Receiver : IInlineImageReceiver
    {
        public Dictionary<string, string?> Answers { get; } = [];

        public void Send(string identifier, Sprite sprite) => Answers[identifier] = null;

        public void Send(string identifier, Texture2D texture) => Answers[identifier] = "a texture instead of a sprite";

        public void SendError(string identifier, string errorMessage) => Answers[identifier] = errorMessage;
    }
}
