namespace Tolvane.DM;

/// <summary>A background to show behind a screen: an image background or a system background picture.</summary>
public sealed class BackgroundTheme
{
    /// <summary>A theme that shows that single image.</summary>
    public BackgroundTheme(string backgroundAssetPath)
    {
        ArgumentNullException.ThrowIfNull(backgroundAssetPath);
        ImageBackgroundPath = backgroundAssetPath;
    }

    /// <summary>The asset path of an image background; empty or null for a system background.</summary>
    public string? ImageBackgroundPath { get; set; }

    /// <summary>The asset path of a system background; null for an image background.</summary>
    public string? SystemImageBackgroundPath { get; set; }

    /// <summary>Whether the theme shows a system background (no image background path).</summary>
    public bool IsSystemBackground => string.IsNullOrEmpty(ImageBackgroundPath);

    /// <summary>The picture to load: the image background, else the system background.</summary>
    public string? PicturePath => IsSystemBackground ? SystemImageBackgroundPath : ImageBackgroundPath;
}
