namespace ContentBuilder.Sound;

/// <summary>The demo movie: a few seconds of generated frames with a tone, small enough for every build.</summary>
public static class DemoMovie
{
    /// <summary>The folder of movies under the output folder, as movie paths name it.</summary>
    public const string Folder = "Movie";

    public const string FileName = "demo.usm";

    public const int Width = 320;
    public const int Height = 180;
    public const int FramesPerSecond = 30;
    public const int FrameCount = 90;

    /// <summary>Writes the movie and returns its path.</summary>
    public static string Write(string outputFolder)
    {
        var folder = Directory.CreateDirectory(Path.Combine(outputFolder, Folder)).FullName;
        var path = Path.Combine(folder, FileName);
        File.WriteAllBytes(path, SynthesizedMovie.Encode(Width, Height, FramesPerSecond, FrameCount));
        return path;
    }
}
