/*
 * Builds one set at type initialization from U+0670, U+064B to U+065F and U+FC5E to U+FC63;
 * GetPresentationFormText skips each character that IsShakl finds in it.
 */
using System.Collections.Frozen;

namespace ArabicUtils;

/// <summary>The Arabic vowel and other marks, which shaping drops.</summary>
public static class ShaklTable
{
    private static readonly FrozenSet<char> Shakl = BuildShakl().ToFrozenSet();

    public static bool IsShakl(char c) => Shakl.Contains(c);

    private static HashSet<char> BuildShakl()
    {
        var marks = new HashSet<char> { '\u0670' };
        for (var c = '\u064B'; c <= '\u065F'; c++)
        {
            marks.Add(c);
        }

        for (var c = '\uFC5E'; c <= '\uFC63'; c++)
        {
            marks.Add(c);
        }

        return marks;
    }
}
