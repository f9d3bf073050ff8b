using System.Collections.Frozen;
using System.Globalization;
using System.Text;

namespace Mirrane;

/// <summary>Finds and removes emoji in text, one text element (a base character with its combining marks) at a time.</summary>
/// <remarks>An element counts as an emoji when it takes more than three bytes in UTF-8 or begins with a listed code point.</remarks>
public static class EmojiExtensions
{
    private static readonly FrozenSet<int> EmojiList = BuildEmojiList(
    [
        (0x00A9, 0x00A9), (0x00AE, 0x00AE), (0x200D, 0x200D), (0x203C, 0x203C), (0x2049, 0x2049), (0x20E3, 0x20E3),
        (0x2122, 0x2122), (0x2139, 0x2139), (0x2194, 0x2199), (0x21A9, 0x21AA), (0x231A, 0x231B), (0x2328, 0x2328),
        (0x23CF, 0x23CF), (0x23E9, 0x23F3), (0x23F8, 0x23FA), (0x24C2, 0x24C2), (0x25AA, 0x25AB), (0x25B6, 0x25B6),
        (0x25C0, 0x25C0), (0x25FB, 0x25FE), (0x2600, 0x2604), (0x260E, 0x260E), (0x2611, 0x2611), (0x2614, 0x2615),
        (0x2618, 0x2618), (0x261D, 0x261D), (0x2620, 0x2620), (0x2622, 0x2623), (0x2626, 0x2626), (0x262A, 0x262A),
        (0x262E, 0x262F), (0x2638, 0x263A), (0x2648, 0x2653), (0x2660, 0x2660), (0x2663, 0x2663), (0x2665, 0x2666),
        (0x2668, 0x2668), (0x267B, 0x267B), (0x267F, 0x267F), (0x2692, 0x2694), (0x2696, 0x2697), (0x2699, 0x2699),
        (0x269B, 0x269C), (0x26A0, 0x26A1), (0x26AA, 0x26AB), (0x26B0, 0x26B1), (0x26BD, 0x26BE), (0x26C4, 0x26C5),
        (0x26C8, 0x26C8), (0x26CE, 0x26CF), (0x26D1, 0x26D1), (0x26D3, 0x26D4), (0x26E9, 0x26EA), (0x26F0, 0x26F5),
        (0x26F7, 0x26FA), (0x26FD, 0x26FD), (0x2702, 0x2702), (0x2705, 0x2705), (0x2708, 0x270D), (0x270F, 0x270F),
        (0x2712, 0x2712), (0x2714, 0x2714), (0x2716, 0x2716), (0x271D, 0x271D), (0x2721, 0x2721), (0x2728, 0x2728),
        (0x2733, 0x2734), (0x2744, 0x2744), (0x2747, 0x2747), (0x274C, 0x274C), (0x274E, 0x274E), (0x2753, 0x2755),
        (0x2757, 0x2757), (0x2763, 0x2764), (0x2795, 0x2797), (0x27A1, 0x27A1), (0x27B0, 0x27B0), (0x27BF, 0x27BF),
        (0x2934, 0x2935), (0x2B05, 0x2B07), (0x2B1B, 0x2B1C), (0x2B50, 0x2B50), (0x2B55, 0x2B55), (0x3030, 0x3030),
        (0x303D, 0x303D), (0x3297, 0x3297), (0x3299, 0x3299), (0xFE00, 0xFE0F), (0xFFFD, 0xFFFD),
    ]);

    /// <summary>Whether any text element of <paramref name="source"/> is an emoji.</summary>
    public static bool HasEmoji(this string source) => TextElements(source).Any(IsEmoji);

    /// <summary><paramref name="source"/> without the text elements that are emoji.</summary>
    public static string RejectEmoji(this string source)
    {
        var result = new StringBuilder(source?.Length ?? 0);
        foreach (var element in TextElements(source!))
        {
            if (!IsEmoji(element))
            {
                result.Append(element);
            }
        }

        return result.ToString();
    }

    // An unpaired surrogate decodes as U+FFFD, a listed code point, so it goes with the emoji.
    private static bool IsEmoji(string ch) =>
        Encoding.UTF8.GetByteCount(ch) > 3 || EmojiList.Contains(Rune.DecodeFromUtf16(ch, out var first, out _) == System.Buffers.OperationStatus.Done ? first.Value : Rune.ReplacementChar.Value);

    /// <summary>Base characters with the combining marks (Mn, Mc, Me) that follow them.</summary>
    /// <remarks>
    /// Not the grapheme clusters of the platform's text-element enumerator: those also join a letter to a following
    /// joiner, conjoining jamo into one syllable and regional indicators into flags, which would strip plain text.
    /// </remarks>
    private static IEnumerable<string> TextElements(string source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return Walk(source);

        static IEnumerable<string> Walk(string text)
        {
            var start = 0;
            var i = 0;
            while (i < text.Length)
            {
                var length = char.IsSurrogatePair(text, i) ? 2 : 1;
                if (i > start && !IsCombiningMark(text, i))
                {
                    yield return text[start..i];
                    start = i;
                }

                i += length;
            }

            if (i > start)
            {
                yield return text[start..];
            }
        }
    }

    private static bool IsCombiningMark(string text, int index) => CharUnicodeInfo.GetUnicodeCategory(text, index) is
        UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    private static FrozenSet<int> BuildEmojiList((int First, int Last)[] ranges)
    {
        var set = new HashSet<int>();
        foreach (var (first, last) in ranges)
        {
            for (var codePoint = first; codePoint <= last; codePoint++)
            {
                set.Add(codePoint);
            }
        }

        return set.ToFrozenSet();
    }
}
