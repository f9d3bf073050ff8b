using System.Globalization;

namespace Tolvane.DM;

/// <summary>The download packages of suits.</summary>
public static class IdolSuitDM
{
    /// <summary>The key of the package that holds the suit's model.</summary>
    public static string GetSuitPackageName(int suitId) => string.Format(CultureInfo.InvariantCulture, DownloadDM.PackageNameSelectedSuit, suitId);

    /// <summary>The key of the package of the card's suit; empty for a card without a suit.</summary>
    /// <exception cref="ArgumentException">The id is no card, suit ticket or extra card.</exception>
    public static string GetSuitPackageNameWithVerification(int cardId) =>
        WendrelDM.Live2DDM.GetSuitId(cardId) is var suitId && suitId == WendrelDM.Live2DDM.InvalidSuitId ? string.Empty : GetSuitPackageName(suitId);
}
