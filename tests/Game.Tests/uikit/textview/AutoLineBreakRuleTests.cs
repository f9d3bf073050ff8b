/*
 * Checks how one long line is split into lines that fit a width, under the rules of each language,
 * with marks that may hang past the end and with room kept free for an ellipsis. LineFixture turns
 * a string into a line of glyphs and a resulting line back into a string, so expected lines can be
 * written as text. The glyphs advance by 10 units, so a width of 30 holds three. The last tests
 * ask the rule objects about single glyphs.
 */
using Sulvex.TextView;

namespace Game.Tests.TextView;

public sealed class AutoLineBreakRuleTests
{
    /// <summary>
    /// Each row holds the rule, whether marks may hang, the text, the width and the expected lines.
    /// The first text is 11 glyphs, 110 units against 100: without hanging, the glyph before the
    /// full stop moves down with it, with hanging the stop stays at the end. Square brackets mark a
    /// span and do not appear in the result. A span that fits on a line of its own moves down
    /// whole, as in the row of width 30; "[abcdef]" needs 60 against 40 and is cut.
    /// </summary>
    public static TheoryData<TextLineBreakRule, bool, string, float, string[]> Cases => new()
    {
        // Kinsoku: a full stop never begins a line, unless it may hang past the end.
        { TextLineBreakRule.Japanese, false, "一二三四五六七八九十。", 100f, ["一二三四五六七八九", "十。"] },
        { TextLineBreakRule.Japanese, true, "一二三四五六七八九十。", 100f, ["一二三四五六七八九十。"] },
        { TextLineBreakRule.Japanese, false, "一二三「四", 40f, ["一二三", "「四"] },
        { TextLineBreakRule.Japanese, false, "一二三ょ四", 30f, ["一二", "三ょ四"] },
        { TextLineBreakRule.Japanese, false, "一二三ー四", 30f, ["一二", "三ー四"] },
        { TextLineBreakRule.SimplifiedChinese, false, "一二三，四", 30f, ["一二", "三，四"] },
        { TextLineBreakRule.TraditionalChinese, false, "一二三、四", 30f, ["一二", "三、四"] },
        { TextLineBreakRule.Japanese, false, "一二三、四", 30f, ["一二", "三、四"] },
        { TextLineBreakRule.Japanese, true, "一二三、四", 30f, ["一二三、", "四"] },

        // Latin words break at spaces; leading spaces of the next line are skipped.
        { TextLineBreakRule.Japanese, false, "abc def", 50f, ["abc ", "def"] },
        { TextLineBreakRule.Japanese, false, "abc def", 30f, ["abc", "def"] },
        { TextLineBreakRule.Japanese, false, "abc   def", 40f, ["abc ", "def"] },
        { TextLineBreakRule.Japanese, false, "abcdefgh", 50f, ["abcde", "fgh"] },
        { TextLineBreakRule.Japanese, false, "ab", 5f, ["a", "b"] },
        { TextLineBreakRule.Japanese, false, "ab-cd ef", 60f, ["ab-cd ", "ef"] },
        { TextLineBreakRule.Japanese, false, "ab-cd ef", 40f, ["ab-c", "d ef"] },
        { TextLineBreakRule.Japanese, false, "12,345 67", 60f, ["12,345", "67"] },
        { TextLineBreakRule.Japanese, false, "abc ", 30f, ["abc", ""] },
        { TextLineBreakRule.Japanese, false, "", 30f, [""] },

        // Korean never ends a line with a space, so the break comes before it.
        { TextLineBreakRule.Korean, false, "가나 다라", 30f, ["가나", "다라"] },
        { TextLineBreakRule.Japanese, false, "가나 다라", 30f, ["가나 ", "다라"] },

        // Spans and images.
        { TextLineBreakRule.Japanese, false, "一二[三四]五", 30f, ["一二", "三四五"] },
        { TextLineBreakRule.Japanese, false, "[abcdef]g", 40f, ["abcd", "efg"] },
        { TextLineBreakRule.Japanese, false, "ab□cd", 30f, ["ab□", "cd"] },
        { TextLineBreakRule.Japanese, false, "ab□cd", 25f, ["ab", "□", "cd"] },

        // Arabic letters keep together like Latin ones; Thai letters allow a break anywhere.
        { TextLineBreakRule.Japanese, false, "ﺍﺑﺝ ﺩﻫﻭ", 50f, ["ﺍﺑﺝ ", "ﺩﻫﻭ"] },
        { TextLineBreakRule.Japanese, false, "ﺍﺑﺝﺩﻫﻭ", 50f, ["ﺍﺑﺝﺩﻫ", "ﻭ"] },
        { TextLineBreakRule.Japanese, false, "สวัสดีครับ", 40f, ["สวัส", "ดีคร", "ับ"] },
    };

    /// <summary>
    /// A word moves down whole if it fits on a line: in "abc def" at 50, "def" would end at 70 and
    /// goes to the next line. A word wider than the line is cut where the width ends: "ab-cd" needs
    /// 50, so at 40 it gives "ab-c" and "d ef". A width below one glyph still places one glyph per
    /// line, which keeps the split from going on without end.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void LinesBreakWhereTheRuleAllows(TextLineBreakRule rule, bool burasage, string text, float width, string[] lines) =>
        Assert.Equal(lines, AutoLineBreakRule.Apply(LineFixture.Line(text), width, LineBreakRule.GetLineBreakRule(rule), burasage, null).Select(LineFixture.Text));

    [Fact]
    public void SkippedSpacesKeepIndicesContinuous()
    {
        var lines = AutoLineBreakRule.Apply(LineFixture.Line("abc def"), 30f, LineBreakRule.GetLineBreakRule(TextLineBreakRule.Japanese), false, null);
        Assert.Equal([0, 1, 2], lines[0].PlacedGlyphs.Select(placement => placement.Index));
        // The space would open the second line and is dropped, so six glyphs remain of seven
        // characters. "d" takes index 3, right after "c", and starts at 0.
        Assert.Equal([3, 4, 5], lines[1].PlacedGlyphs.Select(placement => placement.Index));
        Assert.Equal([0f, 10f, 20f], lines[1].PlacedGlyphs.Select(placement => placement.X));
    }

    [Fact]
    public void EllipsisLineKeepsItsOffsetFree()
    {
        var rule = LineBreakRule.GetLineBreakRule(TextLineBreakRule.Japanese);
        // The ellipsis takes 10 units from the line with index 1 only: 20 are left there, enough
        // for two glyphs, while the lines before and after it use the full 30.
        var lines = AutoLineBreakRule.Apply(LineFixture.Line("一二三四五六"), 30f, rule, false, new AutoLineEllipsisParameter(1, 10f));
        Assert.Equal(["一二三", "四五", "六"], lines.Select(LineFixture.Text));
    }

    // An ellipsis wider than the line leaves that line empty, first or after a line ending in a mark that may hang.
    [Theory]
    [InlineData("一二三", 5f, 0, new[] { "", "一", "二", "三" })]
    [InlineData("一二。三四", 30f, 1, new[] { "一二。", "", "三四" })]
    public void EllipsisWiderThanTheLineLeavesItsLineEmpty(string text, float width, int ellipsisLine, string[] lines)
    {
        var rule = LineBreakRule.GetLineBreakRule(TextLineBreakRule.Japanese);
        // The 40 units kept free exceed both widths, so nothing fits beside the ellipsis. Other
        // lines take at least one glyph even when it is too wide, as the width of 5 shows; the
        // ellipsis line is the exception, and the text goes on below it.
        var result = AutoLineBreakRule.Apply(LineFixture.Line(text), width, rule, true, new AutoLineEllipsisParameter(ellipsisLine, 40f));
        Assert.Equal(lines, result.Select(LineFixture.Text));
    }

    /// <summary>
    /// The value 7 shows the fallback: a value without a rule of its own gets the Japanese one.
    /// </summary>
    [Theory]
    [InlineData(TextLineBreakRule.Japanese, typeof(LineBreakRuleJapanese))]
    [InlineData(TextLineBreakRule.SimplifiedChinese, typeof(LineBreakRuleSimplifiedChinese))]
    [InlineData(TextLineBreakRule.TraditionalChinese, typeof(LineBreakRuleTraditionalChinese))]
    [InlineData(TextLineBreakRule.Korean, typeof(LineBreakRuleKorean))]
    [InlineData((TextLineBreakRule)7, typeof(LineBreakRuleJapanese))]
    public void RulesAreSharedPerLanguage(TextLineBreakRule value, Type type)
    {
        Assert.IsType(type, LineBreakRule.GetLineBreakRule(value));
        // The same object is returned on each call, so a rule that kept something from one text
        // would carry it into the next.
        Assert.Same(LineBreakRule.GetLineBreakRule(value), LineBreakRule.GetLineBreakRule(value));
    }

    /// <summary>
    /// The two flags say whether the character is barred from beginning and from ending a line. A
    /// space is free in Japanese, barred from the beginning in Traditional Chinese and from the end
    /// in Korean. The corner bracket U+300C is barred from the end in Japanese but from the
    /// beginning in Korean, so one language's set cannot stand in for another's.
    /// </summary>
    [Theory]
    [InlineData(TextLineBreakRule.Japanese, '\u3063', true, false)]
    [InlineData(TextLineBreakRule.Japanese, '\u31F5', true, false)]
    [InlineData(TextLineBreakRule.Japanese, '\u300C', false, true)]
    [InlineData(TextLineBreakRule.Japanese, ' ', false, false)]
    [InlineData(TextLineBreakRule.TraditionalChinese, ' ', true, false)]
    [InlineData(TextLineBreakRule.Korean, ' ', false, true)]
    [InlineData(TextLineBreakRule.Korean, '\u300C', true, false)]
    [InlineData(TextLineBreakRule.Korean, '\u300D', false, true)]
    [InlineData(TextLineBreakRule.SimplifiedChinese, '$', false, true)]
    [InlineData(TextLineBreakRule.SimplifiedChinese, ')', true, false)]
    public void KinsokuSetsDifferPerLanguage(TextLineBreakRule value, char c, bool notAtBegin, bool notAtEnd)
    {
        var rule = LineBreakRule.GetLineBreakRule(value);
        var glyph = LineFixture.Glyph(c);
        Assert.Equal((notAtBegin, notAtEnd), (rule.IsNotAllowAtBeginOfLine(glyph), rule.IsNotAllowAtEndOfLine(glyph)));
    }

    /// <summary>
    /// Letters, digits and the hyphen offer no break, which is what holds a word such as "ab-cd"
    /// together; kana, the space and the ellipsis mark do.
    /// </summary>
    [Theory]
    [InlineData('a', false)]
    [InlineData('Z', false)]
    [InlineData('7', false)]
    [InlineData('-', false)]
    [InlineData('\u0628', false)]
    [InlineData('\u3042', true)]
    [InlineData(' ', true)]
    [InlineData('\u2026', true)]
    public void BreakOpportunities(char c, bool canWrap)
    {
        var rule = (LineBreakRuleCJK)LineBreakRule.GetLineBreakRule(TextLineBreakRule.Japanese);
        Assert.Equal(canWrap, rule.CanWrapInternal(LineFixture.Glyph(c)));
        // The same ellipsis mark that allows a break under the Japanese rule allows none under the
        // Korean one.
        Assert.False(((LineBreakRuleCJK)LineBreakRule.GetLineBreakRule(TextLineBreakRule.Korean)).CanWrapInternal(LineFixture.Glyph('\u2026')));
        // A missing glyph is accepted and counts as not barred, so a caller may ask without a null
        // check.
        Assert.False(rule.IsNotAllowAtBeginOfLine(null));
        // The Korean rule does not let even the ideographic full stop hang past the end.
        Assert.False(LineBreakRule.GetLineBreakRule(TextLineBreakRule.Korean).CanBurasage(LineFixture.Glyph('\u3002')));
    }
}
