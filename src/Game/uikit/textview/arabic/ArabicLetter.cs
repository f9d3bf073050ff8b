/*
 * Classifies single characters by fixed ranges, which IsExistArabic applies along a string until
 * the first hit.
 */
namespace ArabicUtils;

/// <summary>The Arabic code ranges.</summary>
public static class ArabicLetter
{
    public const char BlockBegin = '\u0600';
    public const char BlockEnd = '\u06FF';
    /// <summary>
    /// This range runs from the start of Presentation Forms-A to the end of Forms-B, including
    /// everything between them.
    /// </summary>
    public const char PresentationBlockBegin = '\uFB50';
    public const char PresentationBlockEnd = '\uFEFF';
    /// <summary>
    /// A Unicode noncharacter outside both ranges, so it cannot be mistaken for a letter form.
    /// </summary>
    public const char InvalidUnicodeCharacter = '\uFFFF';
    public const char ArabicDigitZero = '\u0660';
    public const char ArabicDigitNine = '\u0669';

    public static bool IsArabic(char c) => c is >= BlockBegin and <= BlockEnd or >= PresentationBlockBegin and <= PresentationBlockEnd;

    /// <summary>Arabic, except the Arabic-Indic digits U+0660 to U+0669.</summary>
    public static bool IsArabicWithoutNumber(char c) => IsArabic(c) && c is not (>= ArabicDigitZero and <= ArabicDigitNine);

    /// <summary>
    /// Null and empty text give false; a single Arabic-Indic digit is enough for true.
    /// </summary>
    public static bool IsExistArabic(string? text)
    {
        if (text is null)
        {
            return false;
        }

        foreach (var c in text)
        {
            if (IsArabic(c))
            {
                return true;
            }
        }

        return false;
    }
}
