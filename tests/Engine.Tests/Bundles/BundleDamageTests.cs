/*
 * Feeds bundles with false lengths, counts, names and values to the reader and checks that they
 * are refused with InvalidDataException, a clear message and little memory spent. Small helpers
 * assemble the bytes by hand, because AssetBundleWriter would not write such contradictions:
 * Template builds on Root, Sized puts a length before a payload, and Entry and Bundle wrap the
 * result. Damage to the entry table must show on opening, while damage inside a payload shows when
 * the asset is loaded. Further tests cover type names that must not resolve and random-looking
 * damage to a whole sample bundle.
 */
using System.Numerics;
using System.Text;
using Engine.Bundles;
using Engine.Hosting;
using Engine.Rendering;
using SkiaSharp;
using Tests.Shared;

namespace Engine.Tests.Bundles;

/// <summary>Bundles and templates whose lengths, counts, names and values their bytes do not back.</summary>
public sealed class BundleDamageTests : IDisposable
{
    /// <summary>
    /// One mebibyte, 1,048,576 bytes: ample for an exception and its message, yet far below what an
    /// array sized from a claimed int.MaxValue would take.
    /// </summary>
    private const int FewBytes = 1 << 20;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The entry rows carry their own length field, so it can disagree with the two bytes that
    /// follow. The last two rows spoil the name length, which BinaryWriter stores in groups of
    /// seven bits: five 0xFF bytes never end within the five allowed, and FF FF FF FF 0F decodes to
    /// -1.
    /// </summary>
    public static TheoryData<byte[], string> BadEntries => new()
    {
        { Entry(BundleEntryKind.Bytes, "a", [.. BitConverter.GetBytes(-1), 1, 2]), "Asset bundle entry 0 ('a') claims -1 bytes, more than its remaining 2 bytes can hold." },
        { Entry(BundleEntryKind.Bytes, "a", [.. BitConverter.GetBytes(int.MaxValue), 1, 2]), $"Asset bundle entry 0 ('a') claims {int.MaxValue} bytes, more than its remaining 2 bytes can hold." },
        { Entry((BundleEntryKind)77, "a", BitConverter.GetBytes(0)), "Asset bundle entry 0 ('a') has the unknown kind 77." },
        { Bundle(int.MaxValue, []), $"The asset bundle claims {int.MaxValue} entries, more than its remaining 0 bytes can hold." },
        { Bundle(1, [5, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0, 0, 0, 0]), "The asset bundle is damaged or cut short: " },
        { Bundle(1, [5, 0xFF, 0xFF, 0xFF, 0xFF, 0x0F, 0, 0, 0, 0]), "The asset bundle is damaged or cut short: " },
    };

    /// <summary>
    /// A row gives the payload alone; the test wraps it with a correct length, so opening passes
    /// and the fault lies inside. In the last row a nested array takes five bytes, a kind and a
    /// count of 1, and twenty of them exceed the limit of 16 levels. The rows before it give a
    /// zero-length asset name and a zero-length member name.
    /// </summary>
    public static TheoryData<BundleEntryKind, byte[], string> BadPayloads => new()
    {
        { BundleEntryKind.Font, Font(32, -1), "Font 'x' claims -1 faces, more than its remaining 0 bytes can hold." },
        { BundleEntryKind.Font, Font(32, int.MaxValue), $"Font 'x' claims {int.MaxValue} faces, more than its remaining 0 bytes can hold." },
        { BundleEntryKind.Font, [.. Font(32, 1), .. BitConverter.GetBytes(int.MaxValue)], $"Face 0 of font 'x' claims {int.MaxValue} bytes, more than its remaining 0 bytes can hold." },
        { BundleEntryKind.Font, [.. Font(32, 1), .. BitConverter.GetBytes(3), 1, 2, 3], "Asset 'x' of the bundle holds values it cannot be made of: Font face 0 is not a font file SkiaSharp can read. (Parameter 'faceFiles')" },
        { BundleEntryKind.Template, BitConverter.GetBytes(int.MaxValue), $"A template claims {int.MaxValue} objects, more than its remaining 0 bytes can hold." },
        { BundleEntryKind.Template, Root(-1), "Template object 0 ('x') claims -1 components, more than its remaining 0 bytes can hold." },
        { BundleEntryKind.Template, Template(BitConverter.GetBytes(int.MaxValue)), $"A component of template object 'x' claims {int.MaxValue} values, more than its remaining 0 bytes can hold." },
        { BundleEntryKind.Template, Template([.. BitConverter.GetBytes(1), 1, (byte)'m', (byte)TemplateValueKind.AssetReference, 0]), "A template asset reference names no asset." },
        { BundleEntryKind.Template, Template([.. BitConverter.GetBytes(1), 0, 0, 0]), "A component of template object 'x' sets a member without a name." },
        { BundleEntryKind.Template, Template([.. BitConverter.GetBytes(1), 1, (byte)'m', .. Enumerable.Repeat(new byte[] { (byte)TemplateValueKind.Array, 1, 0, 0, 0 }, 20).SelectMany(b => b)]), "A template value nests arrays deeper than 16 levels." },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void AnEntryItsBytesDoNotBackIsRefusedOnOpening(byte[] bytes, string message)
    {
        // The counter covers this thread only, which suffices because Open runs synchronously
        // inside Assert.Throws.
        var before = GC.GetAllocatedBytesForCurrentThread();

        var error = Assert.Throws<InvalidDataException>(() => AssetBundle.Open(bytes));

        // Compares the start only, since the "damaged or cut short" message goes on with text that
        // the rows leave out.
        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, FewBytes);
    }

    [Theory]
    [MemberData(nameof(BadPayloads))]
    public void APayloadItsBytesDoNotBackIsRefusedOnLoading(BundleEntryKind kind, byte[] payload, string message)
    {
        // Opening has to succeed here, as the entry's length is true; the allocation count starts
        // after it and so measures loading alone.
        var bundle = AssetBundle.Open(Entry(kind, "x", Sized(payload)));
        var before = GC.GetAllocatedBytesForCurrentThread();

        // Asking for object matches an asset of whatever kind, so one call serves both font and
        // template rows.
        var error = Assert.Throws<InvalidDataException>(() => bundle.LoadAllAssets<object>());

        Assert.Equal(message, error.Message);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, FewBytes);
    }

    [Fact]
    public void ASpriteRectangleOutsideItsTextureIsRefused()
    {
        // The rectangle starts at x = 2 and is 4 wide, so it ends at 6 in a texture only 4 wide.
        var bundle = AssetBundle.Open(new AssetBundleWriter()
            .AddTexture("atlas", Images.Png(4, 4, SKColors.White))
            .AddSprite("icon", "atlas", new Rect(2, 0, 4, 4), new Vector2(0.5f, 0.5f))
            .ToArray());

        var error = Assert.Throws<InvalidDataException>(() => bundle.LoadAsset<Sprite>("icon"));

        Assert.StartsWith("Asset 'icon' of the bundle holds values it cannot be made of: The sprite rectangle", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows cover a malformed type name, a malformed version, real types that are not
    /// components, an assembly that is not loaded, and an empty name with an empty assembly.
    /// </summary>
    [Theory]
    [InlineData("Engine.Tests.Bundles.TestPanel[, Engine.Tests")]
    [InlineData("TestPanel, Engine.Tests, Version=x=y")]
    [InlineData("System.Object, System.Private.CoreLib")]
    [InlineData("System.Text.StringBuilder, System.Runtime")]
    [InlineData("Engine.Tests.Bundles.TestPanel, Not.Loaded.Anywhere")]
    [InlineData(", ")]
    public void ATypeNameFindsOnlyComponentTypesOfTheEngineAndWhatIsBuiltOnIt(string typeName)
    {
        // Used twice below, as the value count of the transform and then of the named component;
        // the type names come first and the value counts after them.
        var zeroValues = BitConverter.GetBytes(0);
        var bundle = AssetBundle.Open(Entry(BundleEntryKind.Template, "x", Sized(Template([.. zeroValues, .. zeroValues], typeName))));

        // An unresolvable type does not stop the template from loading; the error waits until
        // Instantiate.
        var template = Assert.Single(bundle.LoadAllAssets<SceneObjectTemplate>());

        var error = Assert.Throws<InvalidOperationException>(() => template.Instantiate());
        Assert.Equal($"Template component type '{typeName}' is no component type of the engine or of a loaded assembly built on it.", error.Message);
        // The failed call must not leave a half-built object in the scene.
        Assert.Null(SceneObject.Find("x"));
    }

    [Fact]
    public void AComponentTypeOfATestAssemblyBuiltOnTheEngineIsFound()
    {
        var count = TemplateValue.Of(4);
        var template = new SceneObjectTemplate("Found");
        // The counterpart to the refused names: TestPanel lives in the test assembly, which is
        // built on the engine, so its stored name must resolve.
        template.Root.AddComponent<TestPanel>().Set(nameof(TestPanel.Count), count);
        var bundle = AssetBundle.Open(new AssetBundleWriter().AddTemplate(template).ToArray());

        var root = bundle.LoadAsset<SceneObjectTemplate>("Found")!.Instantiate();

        Assert.Equal(4, root.GetComponent<TestPanel>()!.Count);
    }

    [Fact]
    public void DamagedBundlesFailOnlyAsInvalidData()
    {
        var sample = SampleBundles.Dialog();

        // The callback loads everything, because much damage shows only when payloads are read.
        // The memory limit grows with the input: a sample of 1,000 bytes would be allowed 64,000 +
        // 1,048,576 = 1,112,576 bytes.
        Mutations.Check<InvalidDataException>(sample, bytes =>
        {
            AssetBundle.Open(bytes).LoadAllAssets<object>();
            AssetBundle.UnloadAll();
        }, maxAllocatedBytes: (64L * sample.Length) + FewBytes);
    }

    /// <summary>
    /// The count is passed apart from the entries so that a test can claim more than it supplies.
    /// BitConverter uses the machine's byte order, which matches BinaryWriter's on little-endian
    /// machines.
    /// </summary>
    private static byte[] Bundle(int count, byte[] entries) =>
        [.. BitConverter.GetBytes(0x4E425654), .. BitConverter.GetBytes(1), .. BitConverter.GetBytes(count), .. entries];

    /// <summary>
    /// The rest starts with the payload length; callers write it themselves to lie about it or use
    /// Sized to state it truly.
    /// </summary>
    private static byte[] Entry(BundleEntryKind kind, string name, byte[] rest) => Bundle(1, [(byte)kind, .. NameBytes(name), .. rest]);

    private static byte[] Sized(byte[] payload) => [.. BitConverter.GetBytes(payload.Length), .. payload];

    /// <summary>
    /// Holds no face data, so a claimed face count is followed by 0 remaining bytes unless the
    /// caller appends some.
    /// </summary>
    private static byte[] Font(int size, int faces) => [.. BitConverter.GetBytes(size), .. BitConverter.GetBytes(faces)];

    /// <summary>One root object "x", active, with its transform and components of <paramref name="typeNames"/>, followed by <paramref name="rest"/>.</summary>
    private static byte[] Template(byte[] rest, params string[] typeNames) =>
        [.. Root(1 + typeNames.Length), .. NameBytes("Engine.Transform, Engine"), .. typeNames.SelectMany(NameBytes), .. rest];

    /// <summary>A template of one root object "x", active, up to its component count.</summary>
    private static byte[] Root(int componentCount) =>
        [.. BitConverter.GetBytes(1), .. BitConverter.GetBytes(-1), 1, (byte)'x', 1, .. BitConverter.GetBytes(componentCount)];

    /// <summary>
    /// Lets BinaryWriter produce the length prefix, so "a" becomes the bytes 1 and 0x61. The inner
    /// writer is disposed before the buffer is read, which flushes it, and leaveOpen keeps the
    /// buffer usable.
    /// </summary>
    private static byte[] NameBytes(string name)
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(name);
        }

        return buffer.ToArray();
    }
}
