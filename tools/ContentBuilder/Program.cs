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
        var result = Packs.PackBuilder.Build(args.Length == 2 ? args[1] : null, args[0], Sound.SampleSounds.Sheets(Master.SampleSong.All));
        Console.WriteLine($"{result.Assets.Count} assets and {result.Sounds.Count} cue sheets in {result.PackSizes.Count} packs; package version file {result.VersionFileName}");
        Console.WriteLine($"demo movie {ContentBuilder.Sound.DemoMovie.Write(args[0])}");

        // The database key is a deployment secret: it comes from the same variable the client's settings read.
        if (Environment.GetEnvironmentVariable(Wendrel.ServerSettings.EnvironmentNames[nameof(Wendrel.ServerSettings.CipherKey)]) is { Length: > 0 } cipherKey)
        {
            var (version, folder) = Master.MasterDataBuilder.Build(args[0], cipherKey, Master.MasterContent.Sample());
            Console.WriteLine($"master data {version} in {folder}");
        }

        return 0;
    }
}
