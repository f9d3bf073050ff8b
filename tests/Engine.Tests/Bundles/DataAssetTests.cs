/*
 * Checks assets of types that the program registers itself with DataAssets, giving a version, a
 * writer, a reader and, if wanted, a hook that runs after reading. Registration is global and
 * happens in the static constructor, before the first test instance exists. The tests write such
 * assets into a bundle and load them directly, through a template or through Resources. Two tests
 * patch the stored type name or version in the finished bytes to see that the mismatch is reported
 * by name.
 */
using System.Text;
using Engine.Bundles;
using Engine.Hosting;

namespace Engine.Tests.Bundles;

public sealed class DataAssetTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    static DataAssetTests()
    {
        // The hook fills Total, which DataClip.Write does not store, so a correct Total after
        // loading shows that the hook ran.
        DataAssets.Register<DataClip>(3, DataClip.Write, DataClip.Read, clip => clip.Total = clip.Keys.Sum());
        DataAssets.Register<Versioned>(1, static (writer, _) => writer.Write(7), static reader => new Versioned(reader.ReadInt32()));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ADataAssetRoundTripsThroughABundleAndATemplateAndItsHookRuns()
    {
        var template = new SceneObjectTemplate("Holder");
        // The template stores just the name "blink"; the clip is looked up in the bundle when the
        // template is loaded.
        template.Root.AddComponent<ClipHolder>().Set(nameof(ClipHolder.Blink), TemplateValue.Asset("blink"));
        var bundle = AssetBundle.Open(new AssetBundleWriter()
            .AddData("blink", new DataClip("blink", [0.5f, 1.5f, 2f]))
            .AddTemplate(template)
            .ToArray());
        // Resources.Load searches the bundles added here, which the check on the shared instance
        // below relies on.
        Resources.AddBundle(bundle);

        var made = bundle.LoadAsset<SceneObjectTemplate>("Holder")!.Instantiate(null).GetComponent<ClipHolder>()!.Blink!;

        Assert.Equal("blink", made.Name);
        Assert.Equal([0.5f, 1.5f, 2f], made.Keys);
        // The sum of the keys: 0.5 + 1.5 + 2 = 4.
        Assert.Equal(4f, made.Total);
        Assert.Same(made, bundle.LoadAsset<DataClip>("blink"));
        Assert.Same(made, Resources.Load<DataClip>("blink"));
        Assert.Equal([made], bundle.LoadAllAssets<DataClip>());
    }

    [Fact]
    public void AnUnknownTypeFailsNamingTheAssetTypeAndVersionAndATemplateNamingItFailsToo()
    {
        var template = new SceneObjectTemplate("Holder");
        template.Root.AddComponent<ClipHolder>().Set(nameof(ClipHolder.Blink), TemplateValue.Asset("blink"));
        var bytes = new AssetBundleWriter().AddData("blink", new DataClip("blink", [1f])).AddTemplate(template).ToArray();
        // Both names have the same length, so the stored length prefix stays true and only the
        // type name becomes unknown.
        Rename(bytes, "Bundles.DataClip", "Bundles.DataClop");
        var bundle = AssetBundle.Open(bytes);

        var direct = Assert.Throws<InvalidDataException>(() => bundle.LoadAsset<DataClip>("blink"));
        // The template fails while loading, not at Instantiate, and its error describes the clip
        // it names as the direct load does.
        var viaTemplate = Assert.Throws<InvalidDataException>(() => bundle.LoadAsset<SceneObjectTemplate>("Holder"));

        foreach (var failure in new[] { direct, viaTemplate })
        {
            Assert.Contains("'blink'", failure.Message, StringComparison.Ordinal);
            Assert.Contains("Bundles.DataClop", failure.Message, StringComparison.Ordinal);
            Assert.Contains("version 3", failure.Message, StringComparison.Ordinal);
        }

        // Loading by type passes over the entry whose type is unknown and gives an empty list
        // without throwing.
        Assert.Empty(bundle.LoadAllAssets<DataClip>());
    }

    [Fact]
    public void AnotherVersionOfARegisteredTypeFailsByName()
    {
        var bytes = new AssetBundleWriter().AddData("old", new Versioned(7)).ToArray();
        // The version is stored straight after the type name, so the name's end is its position.
        // The character count serves as a byte count because the name is plain ASCII.
        var at = IndexOf(bytes, Encoding.UTF8.GetBytes(typeof(Versioned).FullName!)) + typeof(Versioned).FullName!.Length;
        // Turns the registered version 1 into 2 and leaves the name intact, so the type is found
        // and only its version differs.
        bytes[at] = 2;

        var failure = Assert.Throws<InvalidDataException>(() => AssetBundle.Open(bytes).LoadAsset<Versioned>("old"));

        Assert.Contains("'old'", failure.Message, StringComparison.Ordinal);
        Assert.Contains("version 2", failure.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The refusal comes from AddData itself, before bytes are produced.
    /// </summary>
    [Fact]
    public void WritingAnUnregisteredTypeIsRefused() =>
        Assert.Throws<InvalidOperationException>(() => new AssetBundleWriter().AddData("loose", new Unregistered()));

    /// <summary>
    /// Overwrites in place without moving what follows, so both names must take the same number of
    /// bytes.
    /// </summary>
    private static void Rename(byte[] bytes, string from, string to)
    {
        var at = IndexOf(bytes, Encoding.UTF8.GetBytes(from));
        Encoding.UTF8.GetBytes(to).CopyTo(bytes, at);
    }

    private static int IndexOf(byte[] bytes, byte[] part) => bytes.AsSpan().IndexOf(part);

    internal sealed record Versioned(int Value);

    internal sealed class Unregistered;
}
