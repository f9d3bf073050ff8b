namespace ContentBuilder;

/// <summary>Builds the demo content the game and its tests read: packs, cue sheets and databases.</summary>
public static class Program
{
    public const string Usage = "usage: ContentBuilder OUTPUT_DIR [ASSET_SOURCE_DIR]";

    public static int Main(string[] args)
    {
        if (args.Length is < 1 or > 2)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        Directory.CreateDirectory(args[0]);
        var result = WithBar("Building the demo packs", tracker => Packs.DemoPacks.Build(args[0], args.Length == 2 ? args[1] : null, tracker));

        Console.WriteLine($"{result.Assets.Count} assets, {result.Sounds.Count} cue sheets and {result.Movies.Count} movie in {result.PackSizes.Count} packs of {result.Packages.Count} packages; package version file {result.VersionFileName}");

        // The database key is a deployment secret: it comes from the same variable the client's settings read.
        if (Environment.GetEnvironmentVariable(Wendrel.ServerSettings.EnvironmentNames[nameof(Wendrel.ServerSettings.CipherKey)]) is { Length: > 0 } cipherKey)
        {
            var (version, folder) = WithBar(
                "Building the master data",
                tracker => Master.MasterDataBuilder.Build(args[0], cipherKey, Master.MasterContent.Sample().WithAssets(result.ToCatalog()), tracker));
            Console.WriteLine($"master data {version} in {folder}");
        }

        return 0;
    }

    // The bar's line ends before the summary follows on standard output.
    private static T WithBar<T>(string title, Func<BuildTracker, T> build)
    {
        using var bar = TerminalProgressBar.OnStandardError(title);
        var result = build(new BuildTracker(bar));
        bar.Complete();
        return result;
    }
}
