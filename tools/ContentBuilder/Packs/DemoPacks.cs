using System.Text.Json;
using ContentBuilder.Master;
using ContentBuilder.Sound;

namespace ContentBuilder.Packs;

/// <summary>The packs of the demo content: its assets, sample sheets and demo movies (the live's and the UI's) in their packages.</summary>
public static class DemoPacks
{
    /// <summary>The folder of the served packs below a content folder, as the server publishes them.</summary>
    public static readonly string ServedFolder = Path.Combine("static", "pack");

    // Beside the served folder, not in it: the record of what the packs there are.
    private const string RecordName = "demo-packs.json";
    private const string WorkName = "demo-packs-building";

    private static readonly JsonSerializerOptions RecordForm = new() { IncludeFields = true };

    /// <summary>Builds the packs into <paramref name="outputDir"/>, laid out as the client keeps them, with the files of <paramref name="assetSourceDir"/> beside the demo assets.</summary>
    /// <param name="outputDir">Where the packs go.</param>
    /// <param name="assetSourceDir">A folder of further assets; none when null.</param>
    /// <param name="tracker">Hears how far the build is and may stop it; none when null.</param>
    /// <exception cref="InvalidOperationException">A file of <paramref name="assetSourceDir"/> stands where a demo asset is, or the road from the splash to the home asks for an asset the content lacks.</exception>
    /// <exception cref="OperationCanceledException">The tracker asked the build to stop.</exception>
    public static PackBuildResult Build(string outputDir, string? assetSourceDir = null, BuildTracker? tracker = null)
    {
        tracker ??= BuildTracker.None;
        var source = Directory.CreateTempSubdirectory("demo-assets-").FullName;
        try
        {
            // The shares follow the steps' times: the sounds take about three quarters of the build.
            DemoAssets.Write(source, tracker.Part(0, 0.2));
            if (assetSourceDir is not null)
            {
                CopyInto(assetSourceDir, source);
            }

            tracker.Report("movies", 0.2);
            var movie = DemoMovie.Write(outputDir);
            var uiMovie = DemoMovie.WriteUi(outputDir);
            var bannerMovie = DemoMovie.WriteGachaBanner(outputDir);
            var eventMovies = SampleFacts.EventCountdownFacts.MoviePaths.Append(SampleFacts.WhiteDayFacts.MoviePath).Select(Path.GetFileName)
                .Select(file => (Path.GetFileNameWithoutExtension(file)!, DemoMovie.WriteUi(outputDir, file!)));
            var sheets = SampleSounds.Sheets(SampleSong.All, tracker.Part(0.25, 0.95));
            tracker.Report("packs", 0.95);
            var result = PackBuilder.Build(
                source, outputDir, sheets, DemoPackages.Of,
                [(LiveSample.DemoMovieName, movie), (Path.GetFileNameWithoutExtension(DemoMovie.UiFileName), uiMovie),
                    (SampleFacts.GachaFacts.BannerMovieName, bannerMovie), .. eventMovies]);
            RoadAssets.Check(RoadAssets.Paths(MasterContent.Sample()), result.Assets.Select(asset => asset.AssetPath));
            tracker.Report("packs", 1);
            return result;
        }
        finally
        {
            Directory.Delete(source, recursive: true);
        }
    }

    /// <summary>
    /// Puts the packs in the served folder of <paramref name="contentDirectory"/> and returns their catalogue; packs
    /// built by this same builder are kept as they are, since the build gives the same sounds and pictures again.
    /// </summary>
    /// <param name="contentDirectory">The content folder the server publishes.</param>
    /// <param name="tracker">Hears how far a build is and may stop it; kept packs report nothing.</param>
    /// <exception cref="OperationCanceledException">The tracker asked the build to stop; the packs published before stay.</exception>
    public static AssetCatalog Publish(string contentDirectory, BuildTracker? tracker = null)
    {
        var served = Path.Combine(contentDirectory, ServedFolder);
        var recordPath = Path.Combine(contentDirectory, RecordName);
        var stamp = BuilderStamp();
        if (File.Exists(recordPath)
            && JsonSerializer.Deserialize<PublishedRecord>(File.ReadAllText(recordPath), RecordForm) is { } record
            && record.Stamp == stamp
            && record.Catalog.Packs.All(pack => File.Exists(Path.Combine(served, pack.PackName))))
        {
            return record.Catalog;
        }

        var work = Path.Combine(contentDirectory, WorkName);
        if (Directory.Exists(work))
        {
            Directory.Delete(work, recursive: true);
        }

        var catalog = Build(work, tracker: tracker).ToCatalog();
        if (Directory.Exists(served))
        {
            Directory.Delete(served, recursive: true);
        }

        Directory.CreateDirectory(served);
        foreach (var (packName, _) in catalog.Packs)
        {
            File.Move(Path.Combine(work, "pkg" + packName[0], packName), Path.Combine(served, packName));
        }

        File.WriteAllText(recordPath, JsonSerializer.Serialize(new PublishedRecord(stamp, catalog), RecordForm));
        Directory.Delete(work, recursive: true);
        return catalog;
    }

    private static void CopyInto(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            if (File.Exists(target))
            {
                throw new InvalidOperationException($"\"{Path.GetRelativePath(from, file)}\" is a demo asset already; rename the file.");
            }

            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    // The builds are deterministic, so the assemblies that make the content name it.
    private static string BuilderStamp() => string.Join(
        '/',
        new[] { typeof(DemoPacks), typeof(DemoMovie), typeof(Tolvane.DM.DownloadDM) }.Select(type => type.Assembly.ManifestModule.ModuleVersionId.ToString("N")));

    private sealed record PublishedRecord(string Stamp, AssetCatalog Catalog);
}
