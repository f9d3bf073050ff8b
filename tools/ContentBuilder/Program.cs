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
        if (args.Length == 2)
        {
            var result = Packs.PackBuilder.Build(args[1], args[0]);
            Console.WriteLine($"{result.Assets.Count} assets in {result.PackSizes.Count} packs; package version file {result.VersionFileName}");
        }

        var sheets = Sound.SampleSounds.Write(Path.Combine(args[0], "sound"), Master.SampleSong.All);
        Console.WriteLine($"{sheets.Count} cue sheets in {Path.Combine(args[0], "sound")}");

        // The database key is a deployment secret: it comes from the same variable the client's settings read.
        if (Environment.GetEnvironmentVariable(Wendrel.ServerSettings.EnvironmentNames[nameof(Wendrel.ServerSettings.CipherKey)]) is { Length: > 0 } cipherKey)
        {
            var (version, folder) = Master.MasterDataBuilder.Build(args[0], cipherKey, Master.MasterContent.Sample());
            Console.WriteLine($"master data {version} in {folder}");
        }

        return 0;
    }
}
