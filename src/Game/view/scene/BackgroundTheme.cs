using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.View;

namespace Tolvane.DM;

/// <summary>A background to show behind a screen: an image background or a system background picture.</summary>
public sealed class BackgroundTheme
{
    /// <summary>The format of a system background's path; the number is written with at least two digits.</summary>
    public const string SystemBackgroundPath = "Textures/Background/UI/ui_bg_0001_{0}";

    /// <summary>The system background shown where no idol's background can be resolved.</summary>
    private const int SystemCommonBackgroundId = 12;

    /// <summary>The favourite idol's home background.</summary>
    /// <remarks>As <see cref="BackgroundTheme(bool)"/> with false.</remarks>
    public BackgroundTheme()
        : this(false)
    {
    }

    /// <summary>The default system background picture when asked for; otherwise the favourite idol's home background.</summary>
    /// <remarks>
    /// A background id without a master row, or a user without a favourite idol, gives the common system background
    /// (logged), so every screen still names a picture.
    /// </remarks>
    public BackgroundTheme(bool isDefaultSystemBackground)
    {
        if (isDefaultSystemBackground)
        {
            SystemImageBackgroundPath = SystemPath(SystemCommonBackgroundId);
            return;
        }

        if (WendrelDM.UserDM.FavoriteIdol is not { } idol)
        {
            Fallback("the user has no favourite idol");
            return;
        }

        Resolve(idol.IdolId, FeatureProviders.IdolRules.UserIdolBackgroundId(idol));
    }

    /// <inheritdoc cref="BackgroundTheme(Idol, bool)"/>
    public BackgroundTheme(int idolId, bool isForceSystembackground)
        : this(new Idol(idolId), isForceSystembackground)
    {
    }

    /// <summary>
    /// The theme of the idol's background now: a picture background's texture, or a system background picture, that
    /// of idol k − 1 for background k and the idol's own for the multi-colour background or when forced. A background
    /// id without a row gives the common system background (logged).
    /// </summary>
    public BackgroundTheme(Idol idol, bool isForceSystembackground)
    {
        ArgumentNullException.ThrowIfNull(idol);
        if (isForceSystembackground)
        {
            SystemImageBackgroundPath = SystemPath(idol.IdolId);
            return;
        }

        Resolve(idol.IdolId, FeatureProviders.IdolRules.BackgroundId(idol));
    }

    /// <summary>
    /// The theme of one background as the idol would show it, never forced: a picture background's texture, system
    /// background k − 1 for background k, the idol's own for the multi-colour background. An id without a row gives
    /// the common system background (logged).
    /// </summary>
    public BackgroundTheme(int backgroundImageId, Idol idol)
    {
        ArgumentNullException.ThrowIfNull(idol);
        Resolve(idol.IdolId, backgroundImageId);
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

    private void Resolve(int idolId, int backgroundId)
    {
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
            SystemImageBackgroundPath = SystemPath(row.Id != FeatureProviders.IdolRules.MultiColorBackgroundId ? row.Id - 1 : idolId);
        }
    }

    private void Fallback(string reason)
    {
        Mirrane.Logger.Get(nameof(BackgroundTheme)).Warn("The common system background stands in: " + reason + ".");
        SystemImageBackgroundPath = SystemPath(SystemCommonBackgroundId);
    }
}
