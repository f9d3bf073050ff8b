using System.Globalization;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A background to show behind a screen: an image background or a system background picture.</summary>
public sealed class BackgroundTheme
{
    private const string SystemBackgroundPathFormat = "Textures/Background/UI/ui_bg_0001_{0:D2}";

    /// <summary>The theme of the favourite idol's home background.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in, or the user has no favourite idol.</exception>
    public BackgroundTheme()
        : this(HomeDM.HomeIdolId, false)
    {
    }

    /// <inheritdoc cref="BackgroundTheme(Idol, bool)"/>
    public BackgroundTheme(int idolId, bool isForceSystembackground)
        : this(new Idol(idolId), isForceSystembackground)
    {
    }

    /// <summary>
    /// The theme of the idol's background now: a picture background's texture, or a system background picture, that
    /// of idol k − 1 for background k and the idol's own for the multi-colour background or when forced. A background
    /// id without a row shows the idol's own system background and is logged.
    /// </summary>
    public BackgroundTheme(Idol idol, bool isForceSystembackground)
    {
        ArgumentNullException.ThrowIfNull(idol);
        if (isForceSystembackground)
        {
            SystemImageBackgroundPath = SystemPath(idol.IdolId);
            return;
        }

        var backgroundId = HomeBackgroundDM.GetBackgroundId(idol);
        switch (BackgroundImageMaster.Get(backgroundId))
        {
            case { Type: BackgroundImageType.Image } picture:
                ImageBackgroundPath = picture.BackgroundAssetPath;
                break;
            case { Id: not HomeBackgroundDM.MultiColorBackgroundId } system:
                SystemImageBackgroundPath = SystemPath(system.Id - 1);
                break;
            case null when backgroundId != HomeBackgroundDM.MultiColorBackgroundId:
                TnLogger.Error(string.Create(CultureInfo.InvariantCulture, $"m_background_image has no row {backgroundId}; idol {idol.IdolId} shows her own system background."));
                SystemImageBackgroundPath = SystemPath(idol.IdolId);
                break;
            default:
                SystemImageBackgroundPath = SystemPath(idol.IdolId);
                break;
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

    private static string SystemPath(int idolId) => string.Format(CultureInfo.InvariantCulture, SystemBackgroundPathFormat, idolId);
}
