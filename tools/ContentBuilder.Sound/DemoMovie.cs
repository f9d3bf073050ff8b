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

    /// <summary>The demo movie of the UI's movie screens.</summary>
    public const string UiFileName = "ui_demo.usm";

    public const int UiWidth = 256;
    public const int UiHeight = 144;
    public const int UiFrameCount = 60;

    /// <summary>The demo movie of a gacha group's banner, in the banner's proportion.</summary>
    public const string GachaBannerFileName = "gacha_banner_demo.usm";

    public const int GachaBannerWidth = 320;
    public const int GachaBannerHeight = 128;
    public const int GachaBannerFrameCount = 60;

    /// <summary>Writes the movie and returns its path.</summary>
    public static string Write(string outputFolder) => Write(outputFolder, FileName, Width, Height, FrameCount);

    /// <summary>Writes the UI's demo movie and returns its path.</summary>
    public static string WriteUi(string outputFolder) => WriteUi(outputFolder, UiFileName);

    /// <summary>Writes a movie of the UI's demo size under <paramref name="fileName"/> and returns its path.</summary>
    public static string WriteUi(string outputFolder, string fileName) => Write(outputFolder, fileName, UiWidth, UiHeight, UiFrameCount);

    /// <summary>Writes the gacha banner's demo movie and returns its path.</summary>
    public static string WriteGachaBanner(string outputFolder) => Write(outputFolder, GachaBannerFileName, GachaBannerWidth, GachaBannerHeight, GachaBannerFrameCount);

    private static string Write(string outputFolder, string fileName, int width, int height, int frameCount)
    {
        var folder = Directory.CreateDirectory(Path.Combine(outputFolder, Folder)).FullName;
        var path = Path.Combine(folder, fileName);
        File.WriteAllBytes(path, SynthesizedMovie.Encode(width, height, FramesPerSecond, frameCount));
        return path;
    }
}
