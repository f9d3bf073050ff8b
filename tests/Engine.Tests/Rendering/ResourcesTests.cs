/*
 * Exercises the Resources registry: loading by path from folders, factories and bundles, caching,
 * and how long registrations last. What is registered while a HeadlessHost is open belongs to that
 * loop and ends with it, except through RegisterBuiltIn; what is registered with no host open
 * stays with the process. Tests whose registrations outlive a loop therefore put _unique in front
 * of their paths. Texts loads several paths at once and gives their text, so that one assertion
 * can compare them.
 */
using Engine.Bundles;
using Engine.Hosting;
using Engine.Rendering;
using SkiaSharp;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

/// <summary>Each test registers in a loop of its own, or where none runs under paths of its own, so the process's registrations never collide.</summary>
public sealed class ResourcesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("engine-resources-").FullName;
    /// <summary>
    /// A new GUID per test instance keeps registrations that stay in the process from meeting those
    /// of another test.
    /// </summary>
    private readonly string _unique = $"notes-{Guid.NewGuid():N}/";

    [Fact]
    public void ImagesUnderAFolderLoadByPathAsTexturesOrSprites()
    {
        using var host = new HeadlessHost();
        Directory.CreateDirectory(Path.Combine(_folder, "ui"));
        File.WriteAllBytes(Path.Combine(_folder, "ui", "frame.png"), ImageDecoderTests.Encode(SKEncodedImageFormat.Png, 100));
        Resources.AddFolder(_folder);

        var texture = Resources.Load<Texture2D>("ui/frame");
        var sprite = Resources.Load<Sprite>("ui/frame");

        Assert.NotNull(texture);
        // A second load gives the same instance, so the image is not decoded into a new texture
        // each time.
        Assert.Same(texture, Resources.Load<Texture2D>("ui/frame"));
        Assert.Equal(new Rect(0, 0, 2, 2), sprite!.Rect);
        Assert.Null(Resources.Load<Texture2D>("ui/missing"));
    }

    [Fact]
    public void AFolderLoadGivesEveryResourceOfTheTypeUnderItInPathOrder()
    {
        using var host = new HeadlessHost();
        Resources.Register("anim/body/b", () => new TextAsset("b", "second"u8.ToArray()));
        Resources.Register("anim/body/deep/d", () => new TextAsset("d", "fourth"u8.ToArray()));
        // Starts with the same letters as the folder but lies beside it, so comparing prefixes
        // without the separator would wrongly include it.
        Resources.Register("anim/bodyguard", () => new TextAsset("x", "beside"u8.ToArray()));
        // Lies under the folder but is no TextAsset, so the load has to pass over it rather than
        // fail.
        Resources.Register("anim/body/material", () => new Material("NotText"));
        var bundle = AssetBundle.Open(new AssetBundleWriter().AddText("anim/body/c", "third").AddText("anim/face/e", "elsewhere").ToArray());
        Resources.AddBundle(bundle);
        Directory.CreateDirectory(Path.Combine(_folder, "anim", "body"));
        File.WriteAllBytes(Path.Combine(_folder, "anim", "body", "a.png"), ImageDecoderTests.Encode(SKEncodedImageFormat.Png, 100));
        Resources.AddFolder(_folder);

        // Slashes at either end make no difference; the texture load below asks for the same
        // folder without them.
        var texts = Resources.LoadAll<TextAsset>("/anim/body/");

        // The entries b and d come from factories and c from the bundle, so the order follows the
        // path across sources, not the source or the time of registration.
        Assert.Equal(["second", "third", "fourth"], texts.Select(text => text.Text));
        Assert.Same(texts[0], Resources.Load<TextAsset>("anim/body/b"));
        Assert.Single(Resources.LoadAll<Texture2D>("anim/body"));
        Assert.Empty(Resources.LoadAll<TextAsset>("anim/none"));
        bundle.Unload(false);
    }

    [Fact]
    public void RegisteredFactoriesRunOnceOnFirstLoad()
    {
        using var host = new HeadlessHost();
        var made = 0;
        Resources.Register("materials/glow", () =>
        {
            // Counts the runs of the factory, so a second run would show even if the material it
            // made were thrown away.
            made++;
            return new Material("Glow") { Blend = BlendMode.Additive };
        });

        var first = Resources.Load<Material>("materials/glow");
        // The leading slash is dropped before the lookup, so this finds the instance cached by the
        // first load.
        var second = Resources.Load<Material>("/materials/glow");

        Assert.Same(first, second);
        Assert.Equal(1, made);
        // The path exists but holds a Material, and asking for another type gives null instead of
        // a cast error.
        Assert.Null(Resources.Load<Texture2D>("materials/glow"));
    }

    [Fact]
    public void AddedBundlesServeTheirAssetsByNameUntilUnloaded()
    {
        using var host = new HeadlessHost();
        var template = new SceneObjectTemplate("Panel");
        var first = AssetBundle.Open(new AssetBundleWriter().AddTemplate("Default/Prefabs/Panel", template).AddText("notes", "one").ToArray());
        var second = AssetBundle.Open(new AssetBundleWriter().AddText("notes", "two").AddText("later", "three").ToArray());
        Resources.AddBundle(first);
        Resources.AddBundle(second);

        var loaded = Resources.Load<SceneObjectTemplate>("/Default/Prefabs/Panel");
        // Both bundles have a "notes" entry. With the second unloaded before either name is read,
        // "notes" comes from the first and "later" is gone.
        second.Unload(false);

        Assert.Equal("Panel", loaded!.Name);
        Assert.Equal("one", Resources.Load<TextAsset>("notes")!.Text);
        Assert.Null(Resources.Load<TextAsset>("later"));
        Assert.Null(Resources.Load<TextAsset>("Default/Prefabs/Panel"));
        first.Unload(false);
    }

    [Fact]
    public void WhatALoopRegistersServesItAndItsWorkersFirstAndGoesWithIt()
    {
        // The three paths stand for three cases: registered by the process alone, by both process
        // and loop, and by the loop alone.
        var (shared, own, loopOnly) = (_unique + "shared", _unique + "own", _unique + "loop only");
        // No host is open yet, so these two registrations belong to the process and outlast the
        // loop below.
        Resources.Register(shared, () => new TextAsset(shared, "process"u8.ToArray()));
        Resources.Register(own, () => new TextAsset(own, "process"u8.ToArray()));
        string[] inLoop;
        using (new HeadlessHost())
        {
            Resources.Register(own, () => new TextAsset(own, "loop"u8.ToArray()));
            Resources.Register(loopOnly, () => new TextAsset(loopOnly, "loop"u8.ToArray()));
            // Read on another thread that opens no host, so the loop's registrations have to reach
            // its workers too.
            inLoop = OtherThread.Run(() => Texts(shared, own, loopOnly));
        }

        using var next = new HeadlessHost();

        // Where both registered a path, the loop's text wins; the path it left alone still gives
        // the process's.
        Assert.Equal(["process", "loop", "loop"], inLoop);
        // With the first loop gone, its override gives way to the process's text and its own path
        // finds nothing.
        Assert.Equal(["process", "process", "none"], Texts(shared, own, loopOnly));
    }

    [Fact]
    public void BuiltInRegistrationsServeEveryLoopWhereverTheyAreMadeAndEachLoopLoadsItsOwn()
    {
        var builtIn = _unique + "built in";
        TextAsset first;
        using (new HeadlessHost())
        {
            // Made inside a loop and yet still there in the next, unlike what Register adds.
            Resources.RegisterBuiltIn(builtIn, () => new TextAsset(builtIn, "built in"u8.ToArray()));
            first = Resources.Load<TextAsset>(builtIn)!;
            Assert.Same(first, Resources.Load<TextAsset>(builtIn));
        }

        using var next = new HeadlessHost();

        Assert.Equal(["built in"], Texts(builtIn));
        // The registration is carried over but the loaded asset is not: the factory runs again for
        // the new loop.
        Assert.NotSame(first, Resources.Load<TextAsset>(builtIn));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static string[] Texts(params string[] paths) => [.. paths.Select(path => Resources.Load<TextAsset>(path)?.Text ?? "none")];
}
