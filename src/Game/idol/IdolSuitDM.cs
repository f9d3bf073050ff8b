using System.Globalization;

namespace Tolvane.DM;

/// <summary>The download packages of suits.</summary>
public static class IdolSuitDM
{
    /// <summary>The key of the package that holds the suit's model.</summary>
    public static string GetSuitPackageName(int suitId) => string.Format(CultureInfo.InvariantCulture, DownloadDM.PackageNameSelectedSuit, suitId);
}
