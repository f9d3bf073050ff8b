/*
 * Supplies the Japanese characters to the sets of LineBreakRuleCJK and adds hanging, which
 * AutoLineBreakRule asks about when the last unit added is a single glyph that overflows the line.
 */
using System.Collections.Frozen;

namespace Sulvex.TextView;

/// <summary>Japanese kinsoku: closing brackets, small kana, marks and stops never begin a line; "、" and "。" may hang.</summary>
public sealed class LineBreakRuleJapanese() : LineBreakRuleCJK(
    ")]\uFF5D\uFF09\u3015\u3009\u300B\u300D\u300F\u3011\u3019\u3017\u301F\u2019\u201D\uFF60\u00BB\u30FD\u30FE\u30FC"
    + "\u30A1\u30A3\u30A5\u30A7\u30A9\u30C3\u30E3\u30E5\u30E7\u30EE\u30F5\u30F6\u3041\u3043\u3045\u3047\u3049\u3063\u3083\u3085\u3087\u308E\u3095\u3096"
    + "\u31F0\u31F1\u31F2\u31F3\u31F4\u31F5\u31F6\u31F7\u31F8\u31F9\u31FA\u31FB\u31FC\u31FD\u31FE\u31FF"
    + "\u3005\u303B\u2010\u30A0\u2013\u301C?!\uFF01\uFF1F\u203C\u2047\u2048\u2049\u3001\u30FB:;,\u3002.",
    "([\uFF5B\uFF08\u3014\u3008\u300A\u300C\u300E\u3010\u3018\u3016\u301D\u2018\u201C\uFF5F\u00AB")
{
    /// <summary>
    /// Both are also barred from beginning a line, so when hanging is off the search for a cut
    /// moves further back.
    /// </summary>
    private static readonly FrozenSet<char> CanBurasageChars = ['\u3001', '\u3002'];

    public override bool CanBurasage(IGlyph? glyph) => glyph is Glyph font && CanBurasageChars.Contains(font.Character);
}
