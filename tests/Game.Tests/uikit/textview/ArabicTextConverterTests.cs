/*
 * Checks the conversion of Arabic text into joined letter forms, with left-to-right stretches
 * reversed while the Arabic letters keep their order. The first tests call ArabicTextConverter on
 * plain strings, and the last two go through MarkupParser to see which text runs are converted. A
 * letter's form depends on whether its neighbours join to it, so expected strings are written as
 * code points.
 */
using ArabicUtils;
using CsCheck;
using Sulvex.TextView;
using Sulvex.TextView.Markup;

namespace Game.Tests.TextView;

public sealed class ArabicTextConverterTests
{
    // ب U+0628 (isolated FE8F, final FE90, initial FE91, medial FE92); ل U+0644 (FEDD..FEE0); ا U+0627 (FE8D, FE8E).
    [Theory]
    [InlineData("\u0628", "\uFE8F")]
    [InlineData("\u0628\u0628", "\uFE91\uFE90")]
    [InlineData("\u0628\u0628\u0628", "\uFE91\uFE92\uFE90")]
    [InlineData("\u0628\u06A9\u0628", "\uFE91\uFB91\uFE90")]
    [InlineData("\u0644\u0627", "\uFEFB")]
    [InlineData("\u0644\u064E\u0627", "\uFEFB")]
    [InlineData("\u0628\u0644\u0627", "\uFE91\uFEFC")]
    [InlineData("\u0628\u0649", "\uFE91\uFEF0")]
    [InlineData("\u0649\u0628", "\uFEEF\uFE8F")]
    [InlineData("\u0627\u0628", "\uFE8D\uFE8F")]
    [InlineData("\u0628\u0640\u0628", "\uFE8F\u0640\uFE8F")]
    public void LettersJoinTheirNeighbours(string source, string shaped) => Assert.Equal(shaped, ArabicTextConverter.Convert(source));

    /// <summary>
    /// A Latin stretch is reversed as a whole, spaces included: "ab cd" becomes "dc ba". Numbers
    /// are reversed one by one and keep their places: "12 34" becomes "21 43". Brackets change
    /// places but are not swapped for their mirror images, so "(cd)" gives ")dc(".
    /// </summary>
    [Theory]
    [InlineData("\u0628 abc", "\uFE8F cba")]
    [InlineData("\u0628 ab cd \u0628", "\uFE8F dc ba \uFE8F")]
    [InlineData("\u0628 12 34", "\uFE8F 21 43")]
    [InlineData("\u0628 ab (cd) \u0628", "\uFE8F )dc( ba \uFE8F")]
    [InlineData("\u0628 (\u0628)", "\uFE8F )\uFE8F(")]
    [InlineData("\u0628\u0661\u0662", "\uFE8F\u0662\u0661")]
    public void LeftToRightStretchesAreReversed(string source, string converted) => Assert.Equal(converted, ArabicTextConverter.Convert(source));

    [Theory]
    [InlineData(null, null)]
    [InlineData("", "")]
    public void EmptyTextIsUnchanged(string? source, string? converted) => Assert.Equal(converted, ArabicTextConverter.Convert(source));

    /// <summary>
    /// Random mixes of Arabic characters, Latin letters, digits and brackets, up to 30 long, need
    /// only convert without an exception and give a result.
    /// </summary>
    [Fact]
    public void EveryTextConverts() =>
        Gen.String[Gen.OneOf(Gen.Char['\u0600', '\u06FF'], Gen.Char["ab1 ()[]<>\u00AB\u00BB"]), 0, 30].Sample(text =>
            Assert.NotNull(ArabicTextConverter.Convert(text)), threads: 1, seed: "0N0XIzNsQ0O2");

    [Fact]
    public void ArabicModeShapesEveryRunAndReversesOverriddenOnes()
    {
        var source = new MarkupParser().ParseTextSource("ab<b>\u0628\u0628</b><bdo dir='ltr'/>cd<bdo dir='auto'/>ef", TextLanguageType.Arabic);
        // ArabicTextCharacters is a TextCharacters too, so OfType lets both through and the type
        // name is needed to tell them apart.
        var texts = source.TextRuns.OfType<TextCharacters>().Select(run => (run.GetType().Name, run.RawCharacters)).ToList();
        // Under the ltr override "cd" is still reversed but stays a plain run; dir='auto' brings
        // the Arabic run type back for "ef".
        Assert.Equal(
            [("ArabicTextCharacters", "ba"), ("ArabicTextCharacters", "\uFE91\uFE90"), ("TextCharacters", "dc"), ("ArabicTextCharacters", "fe")],
            texts);
    }

    /// <summary>
    /// IsType demands the exact type, so an Arabic run would fail. Arabic mode alone converts
    /// nothing: without an Arabic letter in the source, the runs stay plain.
    /// </summary>
    [Fact]
    public void LatinOnlyTextIsNotConverted() =>
        Assert.All(new MarkupParser().ParseTextSource("ab<b>cd</b>", TextLanguageType.Arabic).TextRuns.OfType<TextCharacters>(),
            run => Assert.IsType<TextCharacters>(run));
}
