using Tolvane.DM;

namespace Tolvane.View.Card;

/// <summary>One item a crown challenge spends: its thumbnail and the amount held, smaller when the number grows long.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class CrownChallengeRequiredItemCell : CrownItemCellBase
{
    /// <summary>Above this amount held the text shrinks in every language.</summary>
    public static readonly int ChangeFontSizeBoundaryContentUnlock = 99999;

    /// <summary>Above this amount held the English text shrinks.</summary>
    public static readonly int ChangeFontSizeBoundaryRequiredAmountEn = 9999;

    public const int EnglishLongFontSize = 14;

    public const int LongFontSize = 16;

    /// <summary>The font size a long amount held takes in the language; null keeps the template's.</summary>
    public static int? HoldingFontSize(string language, int holdingAmount) =>
        language == "en" && holdingAmount > ChangeFontSizeBoundaryRequiredAmountEn ? EnglishLongFontSize
        : holdingAmount > ChangeFontSizeBoundaryContentUnlock ? LongFontSize
        : null;

    public void Setup(CrownChallengeDM.RequiredItem item, bool grayOut)
    {
        ArgumentNullException.ThrowIfNull(item);
        ShowItem(item, grayOut);
        if (HoldingFontSize(SettingsDM.GetCurrentLanguage(), item.HoldingAmount) is { } size)
        {
            HoldingAmountText?.FontSize = size;
        }
    }
}
