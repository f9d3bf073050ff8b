namespace ContentBuilder;

/// <summary>Builds the demo content the game and its tests read: packs, cue sheets and databases.</summary>
public static class Program
{
    public const string Usage = "usage: ContentBuilder OUTPUT_DIR";

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        Directory.CreateDirectory(args[0]);
        return 0;
    }
}
