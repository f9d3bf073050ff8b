/*
 * Checks how demo items are assigned to packages and how the packs are published, reused and
 * rebuilt. The assignment theory asks DemoPackages directly; the other tests use the catalog and
 * files of one publish, made by the PublishedDemoPacks fixture and shared across the class. Tests
 * that delete a pack first copy that result into a folder of their own. Tests that publish again
 * into the shared folder rely on an intact publish being left as it is.
 */
using ContentBuilder.Packs;

namespace ContentBuilder.Tests.Packs;

public sealed class DemoPacksTests(PublishedDemoPacks published) : IClassFixture<PublishedDemoPacks>, IDisposable
{
    private const string Tutorial = DemoPackages.TutorialPackageKey;

    /// <summary>
    /// A fresh folder for each test, filled only by those that damage the packs.
    /// </summary>
    private readonly string _content = Directory.CreateTempSubdirectory("demo-packs-").FullName;

    public void Dispose() => Directory.Delete(_content, true);

    /// <summary>
    /// The package lists are compared in order, so a row must name them in the order
    /// DemoPackages.Of returns them. An item may belong to several: the card picture is in both the
    /// tutorial and the main package.
    /// </summary>
    public static TheoryData<string, string[]> Packages => new()
    {
        { "music_0001", [Tutorial, "main"] },
        { "music_0002", ["main"] },
        { "se_0101", [Tutorial, "main"] },
        { DemoAssets.PrologueScriptPath, [Tutorial, "main"] },
        { "demo", [Tutorial, "main"] },
        { "ui_demo", ["main"] },
        { "bgm_0056", ["main"] },
        { "se_0611", [Tutorial, "main"] },
        { "vox_belrin_140", [Tutorial, "main", "vox:1_2"] },
        { "vox_liro_2802", ["main", "vox:11_3"] },
        { "Live2D/Textures/tex_suit_100003_01", ["suit:100003", ContentBuilder.Novel.MainEpisodeScripts.PackageKey, ContentBuilder.Novel.SecondEpisodeScripts.PackageKey] },
        { "Live2D/Moc3/mdl_suit_100003", ["suit:100003", ContentBuilder.Novel.MainEpisodeScripts.PackageKey, ContentBuilder.Novel.SecondEpisodeScripts.PackageKey] },
        { ContentBuilder.Novel.SecondEpisodeScripts.ScriptPath, ["main", ContentBuilder.Novel.SecondEpisodeScripts.PackageKey] },
        { ContentBuilder.Novel.StoryWipeAssets.MaskPath, [ContentBuilder.Packs.DemoPackages.TutorialPackageKey, "main", ContentBuilder.Novel.SecondEpisodeScripts.PackageKey] },
        { ContentBuilder.Novel.MainEpisodeScripts.ScriptPath, ["main", ContentBuilder.Novel.MainEpisodeScripts.PackageKey] },
        { "Live2D/Moc3/mdl_any_0001", ["main"] },
        { "Live2D/Textures/tex_any_0001", ["main"] },
        { "Textures/card/idol_100001_2", [Tutorial, "main"] },
    };

    [Theory]
    [MemberData(nameof(Packages))]
    public void EachItemGoesToItsPackages(string name, string[] packages) => Assert.Equal(packages, DemoPackages.Of(name));

    [Fact]
    public void PublishedPacksHoldEveryPackageTheClientAsksForAndALaterPublishKeepsThem()
    {
        var catalog = published.Catalog;

        var keys = catalog.Packages.Select(package => package.PackageKey).ToHashSet();
        Assert.Contains("main", keys);
        Assert.Contains(Tutorial, keys);
        // Eleven idols with two voice packages each make 22 keys, from vox:1_2 to vox:11_3.
        Assert.All(Enumerable.Range(1, 11).SelectMany(idol => new[] { $"vox:{idol}_2", $"vox:{idol}_3" }), key => Assert.Contains(key, keys));
        // The second argument of Range is a count, so this covers suits 100001 to 100010.
        Assert.All(Enumerable.Range(100001, 10), suit => Assert.Contains($"suit:{suit}", keys));
        var served = Path.Combine(published.Content, DemoPacks.ServedFolder);
        // The size in the catalog must be that of the served file, byte for byte.
        Assert.All(catalog.Packs, pack => Assert.Equal(pack.FileSize, new FileInfo(Path.Combine(served, pack.PackName)).Length));
        var tutorial = catalog.Packages.Single(package => package.PackageKey == Tutorial).Packs.Select(pack => pack.PackName).ToHashSet();
        var music = catalog.Sounds.Single(sound => sound.SheetName == "music_0001");
        // A sound sheet is spread over two pack entries, and the tutorial needs both to play it.
        Assert.Contains(music.AcbPackName!, tutorial);
        Assert.Contains(music.AwbPackName!, tutorial);
        Assert.Contains(catalog.Assets.Single(asset => asset.AssetPath == DemoAssets.PrologueScriptPath).PackName, tutorial);
        Assert.Contains(catalog.Movies.Single(movie => movie.MovieName == "demo").PackName, tutorial);
        var main = catalog.Packages.Single(package => package.PackageKey == "main").Packs.Select(pack => pack.PackName).ToHashSet();
        var uiMovie = catalog.Movies.Single(movie => movie.MovieName == "ui_demo").PackName;
        Assert.Contains(uiMovie, main);
        // The interface movie must stay out of the tutorial package, as its row in Packages says.
        Assert.DoesNotContain(uiMovie, tutorial);
        Assert.Contains(catalog.Movies.Single(movie => movie.MovieName == SampleFacts.GachaFacts.BannerMovieName).PackName, main);
        // The facts give full paths while the catalog has bare names, so the name is wrapped:
        // "demo" becomes "Movie/demo.usm".
        Assert.All(SampleFacts.EventCountdownFacts.MoviePaths.Append(SampleFacts.WhiteDayFacts.MoviePath), path => Assert.Contains(catalog.Movies.Single(movie => $"Movie/{movie.MovieName}.usm" == path).PackName, main));
        // Taken before the second publish, so an equal time afterwards shows that the pack was
        // kept, not written again with the same content.
        var written = File.GetLastWriteTimeUtc(Path.Combine(served, catalog.Packs[0].PackName));

        var again = DemoPacks.Publish(published.Content);

        Assert.Equal(catalog.Assets, again.Assets);
        Assert.Equal(written, File.GetLastWriteTimeUtc(Path.Combine(served, catalog.Packs[0].PackName)));
    }

    [Fact]
    public void PublishedPacksHoldAStoryPackagePerSideAndEventEpisodeWithItsScript()
    {
        var catalog = published.Catalog;

        Assert.All(ContentBuilder.Novel.EpisodeScripts.Of(ContentBuilder.Master.MasterContent.Sample()), episode =>
        {
            // Single also fails if two packages share the episode's key. The script's pack must be
            // among those of this package, not merely somewhere in the catalog.
            var package = catalog.Packages.Single(candidate => candidate.PackageKey == episode.PackageKey);
            Assert.Contains(catalog.Assets.Single(asset => asset.AssetPath == episode.ScriptPath).PackName, package.Packs.Select(pack => pack.PackName));
        });
    }

    [Fact]
    public void AFirstPublishReportsItsStepsRisingToTheWholeAndALaterOneReportsNothing()
    {
        var catalog = published.Catalog;

        published.Progress.AssertRising(0, 1, "pictures", "movies", "sounds", "packs");
        // A new recorder keeps the fixture's reports out, so an empty list proves that the second
        // publish had no step to report.
        var again = new RecordedProgress();
        Assert.Equal(catalog.Assets, DemoPacks.Publish(published.Content, new BuildTracker(again)).Assets);
        Assert.Empty(again.Reports);
    }

    [Fact]
    public void AStoppedRebuildKeepsThePublishedPacks()
    {
        // The fixture's folder is shared, so the pack is deleted from a copy.
        published.CopyTo(_content);
        var served = Path.Combine(_content, DemoPacks.ServedFolder);
        var missing = published.Catalog.Packs[^1].PackName;
        // The missing pack forces a rebuild. With the packs complete, the publish would have
        // nothing to do and so nothing to stop.
        File.Delete(Path.Combine(served, missing));
        // ToList takes the listing now; left lazy, it would be read after the publish and compare
        // the folder with itself. The deleted pack is already absent from it.
        var kept = Directory.EnumerateFiles(served).Order(StringComparer.Ordinal).ToList();
        using var stop = new CancellationTokenSource();
        stop.Cancel();

        Assert.Throws<OperationCanceledException>(() => DemoPacks.Publish(_content, new BuildTracker(null, stop.Token)));

        // The stopped rebuild may neither remove a pack that was left nor leave a new file beside
        // them.
        Assert.Equal(kept, Directory.EnumerateFiles(served).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AMissingServedPackBuildsThemAgain()
    {
        published.CopyTo(_content);
        var catalog = published.Catalog;
        File.Delete(Path.Combine(_content, DemoPacks.ServedFolder, catalog.Packs[^1].PackName));

        var again = DemoPacks.Publish(_content);

        Assert.All(again.Packs, pack => Assert.True(File.Exists(Path.Combine(_content, DemoPacks.ServedFolder, pack.PackName))));
        // Equal counts show that the rebuild left no stale files next to the packs its catalog
        // names.
        Assert.Equal(again.Packs.Count, Directory.EnumerateFiles(Path.Combine(_content, DemoPacks.ServedFolder)).Count());
    }
}
