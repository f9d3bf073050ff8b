using System.Globalization;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM;

/// <summary>A background to show behind a screen: an image background or a system background picture.</summary>
public sealed class BackgroundTheme
{
    /// <summary>The format of a system background's path; the number is written with at least two digits.</summary>
    public const string SystemBackgroundPath = "Textures/Background/UI/ui_bg_0001_{0}";

    /// <summary>The system background shown where no idol's background can be resolved.</summary>
    private const int SystemCommonBackgroundId = 12;

    /// <summary>The favourite idol's home background.</summary>
    /// <remarks>
    /// A background id without a master row, or a user without a favourite idol, gives the common system background
    /// (logged), so every screen still names a picture.
    /// </remarks>
    public BackgroundTheme()
    {
        if (WendrelDM.UserDM.FavoriteIdol is not { } idol)
        {
            Fallback("the user has no favourite idol");
            return;
        }

        var backgroundId = BackgroundId(idol);
        if (BackgroundImageMaster.Get(backgroundId) is not { } row)
        {
            Fallback("background " + backgroundId.ToString(CultureInfo.InvariantCulture) + " has no m_background_image row");
        }
        else if (row.Type == BackgroundImageType.Image)
        {
            ImageBackgroundPath = row.BackgroundAssetPath;
        }
        else
        {
            SystemImageBackgroundPath = SystemPath(row.Id != 1 ? row.Id - 1 : idol.IdolId);
        }
    }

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

    private static string SystemPath(int number) =>
        string.Format(CultureInfo.InvariantCulture, SystemBackgroundPath, number.ToString("D2", CultureInfo.InvariantCulture));

    /// <summary>The idol's current background by its choice of kind; a time background follows the local hour.</summary>
    private static int BackgroundId(Wendrel.Structure.UserIdol idol) => idol.BackgroundType switch
    {
        BackgroundType.Normal => idol.SelectedBackgroundImageId,
        BackgroundType.Random => idol.SelectedBackgroundRandomImageId,
        BackgroundType.Time => WendrelDM.TimeDM.ToLocalTime(Clock.RequireTimestamp()).Hour switch
        {
            >= 3 and <= 10 => idol.SelectedBackgroundImageMorningId,
            >= 11 and <= 18 => idol.SelectedBackgroundImageDaytimeId,
            _ => idol.SelectedBackgroundImageNightId,
        },
        _ => 0,
    };

    private void Fallback(string reason)
    {
        Mirrane.Logger.Get(nameof(BackgroundTheme)).Warn("The common system background stands in: " + reason + ".");
        SystemImageBackgroundPath = SystemPath(SystemCommonBackgroundId);
    }
}
