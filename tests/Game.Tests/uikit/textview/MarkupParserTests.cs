/*
 * Tests the markup parser from raw text to a flat list of text runs, covering tags, attributes,
 * line feeds, errors, nesting depth, threads and damaged input. Most tests parse with a fresh
 * parser and compare a short string, written by Describe with one code per run, against the
 * expected sequence. Text that cannot be parsed is not lost: it comes back whole as plain
 * characters along with an error message. Tests that reuse one parser do so to show that nothing
 * carries over between parses, or that an unchanged line costs no allocation.
 */
using System.Text;
using Engine;
using Engine.Text;
using Sulvex.TextView;
using Sulvex.TextView.Markup;
using Sulvex.TextView.ParserV2;
using Tests.Shared;

namespace Game.Tests.TextView;

public sealed class MarkupParserTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void EmptyTextGivesNoRuns(string? text)
    {
        var source = new MarkupParser().ParseTextSource(text, TextLanguageType.Default);
        Assert.Empty(source.TextRuns);
        Assert.False(source.HasError);
    }

    /// <summary>
    /// Opening tags give a modifier closed by E, and tag names ignore case. Unknown tags vanish but
    /// keep their content, while align and img drop theirs; ruby flattens nested tags into its base
    /// text.
    /// </summary>
    [Theory]
    [InlineData("a<b>b</b>c", "C:a M C:b E C:c")]
    [InlineData("<B>x</B>", "M C:x E")]
    [InlineData("<foo>x</foo>", "C:x")]
    [InlineData("<align=\"center\">text</align>", "A")]
    [InlineData("x<br/>y", "C:x L C:y")]
    [InlineData("<ruby=\"かんじ\">漢字</ruby>", "M R:漢字/かんじ E")]
    [InlineData("<ruby>漢<i>字</i></ruby>", "M R:漢字/ E")]
    [InlineData("<span>a<ruby='b'>c</ruby></span>", "S C:a M R:c/b E E")]
    [InlineData("<img src=\"a\">dropped</img>", "I")]
    [InlineData("<bdo dir=\"ltr\"/>", "D")]
    public void TagsBecomeRuns(string markup, string runs)
    {
        var source = Parse(markup);
        Assert.False(source.HasError);
        Assert.Equal(runs, Describe(source));
    }

    /// <summary>
    /// Compares the parser's result with the long way round, where the text is tokenized into a
    /// tree and the tree converted. The samples mix plain text, unknown tags at either end,
    /// entities, line feeds, and Arabic and Thai, so a shortcut taken for simple texts must give
    /// the same runs and error state.
    /// </summary>
    [Theory]
    [InlineData(TextLanguageType.Default, false)]
    [InlineData(TextLanguageType.Default, true)]
    [InlineData(TextLanguageType.Arabic, true)]
    [InlineData(TextLanguageType.Thai, false)]
    [InlineData(TextLanguageType.Thai, true)]
    public void EveryTextGivesTheRunsOfItsTokenizedTree(TextLanguageType language, bool treat)
    {
        string[] texts =
        [
            "SSR name 12", "0.0123%", "a > b", "a\nb", "a\r\nb\n", "\n", "名前「ア」", "مرحبا world", "สวัสดีครับ", "x;y#z",
            "a<b>b</b>c", "a &amp; b", "<ruby='r'>漢</ruby>\nx", "<B>x</b>", "a & b", "<bdo dir=\"ltr\"/>مرحبا",
            "<inline_element_star_l/>Idol Card", "Idol<x/>", "<a/><B-c/>x y<d_e/>", "<x/>", "<x/><y/>", "<x/>a<y/>b",
            "<x />a", "<1x/>a", "<x/>a > b", "<x/>a\nb", "<x/>a &amp; b", "<br/>x", "x<br/>", "<bdo/>x", "<img/>x",
            "<span/>x", "<ruby/>x", "<x/>a</x>", "<x>a<y/>", "<x/>مرحبا", "<x/>สวัสดี",
        ];
        var parser = new MarkupParser { TreatNewLineAsLineBreak = treat };

        // Twice over one parser, plain and marked-up texts in turn, so nothing of one parse leaks into the next.
        foreach (var text in texts.Concat(texts))
        {
            var tree = TextParser.TryParse(text);
            var root = tree.Node;
            // A failed parse has no tree, so the raw text is wrapped as the only child of a new
            // root and converted together with the error message.
            if (root is null)
            {
                root = new MarkupNode();
                root.AppendChild(new TextNode(text));
            }

            var expected = parser.ConvertNodeToTextSource(root, tree.Message, language);
            var source = parser.ParseTextSource(text, language);
            Assert.Equal(expected.HasError, source.HasError);
            Assert.Equal(Typed(expected), Typed(source));
        }
    }

    [Fact]
    public void ALineBetweenPassedOverTagsParsesWithoutAllocatingUnlessItsCharactersChange()
    {
        var parser = new MarkupParser();
        // Warms the parser up with the same visible characters, so the measured calls only repeat
        // a line it has already seen.
        parser.ParseTextSource("<inline_element_star_l/>Idol Card<warm/>", TextLanguageType.Default);

        // Counts the bytes of this thread alone, so tests running in parallel do not disturb the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var source = parser.ParseTextSource("<inline_element_star_l/>Idol Card", TextLanguageType.Default);
        var again = parser.ParseTextSource("<warm/>Idol Card<warm/>", TextLanguageType.Default);
        var same = GC.GetAllocatedBytesForCurrentThread() - before;
        // Parsed after the measurement, since new characters may allocate; it shows that the
        // earlier result is not returned for a different line.
        var other = parser.ParseTextSource("<warm/>Other Card", TextLanguageType.Default);

        Assert.Equal(0, same);
        Assert.Same(source, again);
        Assert.Equal("C:Other Card", Describe(other));
    }

    /// <summary>
    /// The closing tag differs in case from the opening one, which counts as a mismatch even though
    /// either case is accepted as a tag name.
    /// </summary>
    [Fact]
    public void TextThatDoesNotParseIsShownWhole()
    {
        var source = Parse("<B>x</b>");
        Assert.True(source.HasError);
        Assert.StartsWith("エラー内容 : タグ(B)", source.ErrorMessage);
        Assert.Equal("C:<B>x</b>", Describe(source));
    }

    /// <summary>
    /// Without the setting, both \n and \r are removed. With it, each \n becomes a break, two in a
    /// row leave an empty run between them, and a lone \r stays in the text.
    /// </summary>
    [Theory]
    [InlineData(false, "a\nb\r", "C:ab")]
    [InlineData(true, "a\n\nb\r", "C:a L C: L C:b\r")]
    [InlineData(true, "<b>a\nb</b>", "M C:a L C:b E")]
    public void LineFeedsBreakOrVanish(bool treat, string text, string runs)
    {
        var parser = new MarkupParser { TreatNewLineAsLineBreak = treat };
        Assert.Equal(runs, Describe(parser.ParseTextSource(text, TextLanguageType.Default)));
    }

    /// <summary>
    /// A line feed inside ruby is an error, so the markup is shown literally. The line feed setting
    /// still applies to that literal text: it is dropped in the first case and becomes a break in
    /// the second.
    /// </summary>
    [Theory]
    [InlineData(false, "<ruby='r'>a\nb</ruby>", "C:<ruby='r'>ab</ruby>")]
    [InlineData(true, "x<b><ruby='r'>a\nb</ruby></b>", "C:x<b><ruby='r'>a L C:b</ruby></b>")]
    public void RubyWithALineFeedIsShownWholeWithTheError(bool treat, string markup, string runs)
    {
        var source = new MarkupParser { TreatNewLineAsLineBreak = treat }.ParseTextSource(markup, TextLanguageType.Default);

        Assert.Equal("Should not include new line in the text. Use LineBreak", source.ErrorMessage);
        Assert.Equal(runs, Describe(source));
    }

    /// <summary>
    /// Nesting exactly at the bound still parses; 10,000 levels must end in an error that names the
    /// tag, not in exhausted stack.
    /// </summary>
    [Fact]
    public void TagsNestedDeeperThanTheBoundAreShownWhole()
    {
        string Nested(int depth) => string.Concat(Enumerable.Repeat("<b>", depth)) + "x" + string.Concat(Enumerable.Repeat("</b>", depth));
        var deepest = Parse(Nested(TextParser.MaxDepth));
        var text = Nested(10_000);

        var source = Parse(text);

        Assert.False(deepest.HasError);
        Assert.Equal($"エラー内容 : Tag (b) nests deeper than {TextParser.MaxDepth} levels.", source.ErrorMessage);
        Assert.Equal("C:" + text, Describe(source));
    }

    /// <summary>
    /// Each parse uses its own parser, so a wrong result could only come from state shared between
    /// parsers.
    /// </summary>
    [Fact]
    public void ThreadsParseSideBySideWithoutSeeingEachOthersTokens()
    {
        string[] texts = ["a<b>b</b>c<br/>d", "<span>x<ruby='b'>漢字</ruby></span><i>y</i>"];
        var expected = texts.Select(text => Describe(Parse(text))).ToArray();
        // Releases both threads at the same moment so that their parses overlap from the first
        // round.
        using var start = new Barrier(texts.Length);
        var seen = new string?[texts.Length];

        var threads = texts.Select((text, i) => new Thread(() =>
        {
            start.SignalAndWait();
            // Stops at the first wrong result and keeps it in the thread's own slot, so a failure
            // shows the runs that were seen; null means that all rounds matched.
            for (var round = 0; round < 2_000 && seen[i] is null; round++)
            {
                var runs = Describe(Parse(text));
                seen[i] = runs == expected[i] ? null : runs;
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => Waits.ForEnd(thread, "a parsing thread's end"));

        Assert.All(seen, Assert.Null);
    }

    /// <summary>
    /// Requires only that damaged markup returns runs without throwing and within the allocation
    /// limit; the source may still report an error. Decoding replaces invalid UTF-8 bytes, so each
    /// mutation gives a string to parse.
    /// </summary>
    [Fact]
    public void DamagedMarkupIsShownWithoutAnError()
    {
        var sample = Encoding.UTF8.GetBytes(
            "<size=\"30\"><b>開催中</b></size>のイベント<br/><ruby=\"かんじ\" color='red' scale='0.5'>漢字</ruby>と"
            + "<color=\"#FF8800\">報酬</color><img src=\"icon_star\" width=\"40px\" margin-left='2px'/>&amp;<span spacing='1.5'>x<i>y</i></span>");

        Mutations.Check(sample, bytes =>
        {
            var source = new MarkupParser { TreatNewLineAsLineBreak = true }.ParseTextSource(Encoding.UTF8.GetString(bytes), TextLanguageType.Default);
            Assert.NotNull(source.TextRuns);
        }, maxAllocatedBytes: 1 << 20, iterations: 2_000);
    }

    /// <summary>
    /// Preset names ignore case and yellow has its own preset value. Hex colours may have three
    /// digits, each doubled, or eight, where the last two are alpha: 80 is 128 of 255.
    /// </summary>
    [Theory]
    [InlineData("<color=\"Red\">x</color>", 1f, 0f, 0f, 1f)]
    [InlineData("<color=\"yellow\">x</color>", 1f, 235f / 255f, 4f / 255f, 1f)]
    [InlineData("<color=\"clear\">x</color>", 0f, 0f, 0f, 0f)]
    [InlineData("<color=\"#FF000080\">x</color>", 1f, 0f, 0f, 128f / 255f)]
    [InlineData("<color=\"#0f0\">x</color>", 0f, 1f, 0f, 1f)]
    [InlineData("<span color='navy'>x</span>", 0f, 0f, 128f / 255f, 1f)]
    public void ColoursArePresetsOrHtmlColours(string markup, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), Head(markup).Color);

    /// <summary>
    /// A name that is not known, a hex colour of five digits and a missing attribute all leave the
    /// colour null.
    /// </summary>
    [Theory]
    [InlineData("<color=\"nonsense\">x</color>")]
    [InlineData("<color=\"#12345\">x</color>")]
    [InlineData("<b>x</b>")]
    public void UnknownColourStaysUnset(string markup) => Assert.Null(Head(markup).Color);

    /// <summary>
    /// Sizes are trimmed but take no unit, so "20px" gives null. On ruby, color sets the ruby's
    /// colour and leaves the base text's unset, while size still applies to the base.
    /// </summary>
    [Fact]
    public void HeadsReadTheirAttributes()
    {
        var size = Head("<size=\" 20 \" color='blue' spacing='1.5'>x</size>");
        Assert.Equal((20, 1.5f), (size.FontSize, size.Spacing));
        Assert.Equal(Color.Blue, size.Color);
        Assert.Null(Head("<size=\"20px\">x</size>").FontSize);
        var ruby = Head("<ruby='r' color='red' scale='0.5' offset='-1e-1' size='30'>x</ruby>");
        Assert.Equal((Color.Red, 0.5f, -0.1f, 30), (ruby.RubyColor!.Value, ruby.RubyFontScale!.Value, ruby.RubyOffset!.Value, ruby.FontSize!.Value));
        Assert.Null(ruby.Color);
        Assert.Equal(FontStyle.Bold, Head("<b size='12'>x</b>").FontStyle);
        Assert.Equal(12, Head("<i size='12'>x</i>").FontSize);
        Assert.Equal(FontStyle.Italic, Head("<I>x</I>").FontStyle);
        Assert.IsType<TextCharactersSpanGroup>(Head("<span size='9'>x</span>"));
    }

    /// <summary>
    /// A whole number followed by "px", in either case and with spaces around the number, is a
    /// pixel width; a plain number is a magnification. Whatever fails to parse, including a number
    /// too large for an int, falls back to magnification 1.
    /// </summary>
    [Theory]
    [InlineData("width=\"40px\"", 40, null)]
    [InlineData("width=\" 40 PX \"", 40, null)]
    [InlineData("width=\"-3px\"", -3, null)]
    [InlineData("width=\"1.5\"", null, 1.5f)]
    [InlineData("width=\"abc\"", null, 1f)]
    [InlineData("width=\"px\"", null, 1f)]
    [InlineData("width=\"4 0px\"", null, 1f)]
    [InlineData("width=\"99999999999px\"", null, 1f)]
    [InlineData("", null, 1f)]
    public void ImageWidthIsPixelsOrMagnification(string attribute, int? pixels, float? magnification)
    {
        var image = Assert.IsType<InlineImage>(Assert.Single(Parse($"<img src=\"a\" {attribute}/>").TextRuns));
        Assert.Equal((pixels, magnification), (image.Width.PixelValue, image.Width.MagnificationValue));
    }

    /// <summary>
    /// Attribute names ignore case, as Margin-Right shows, and a margin that is not in pixels stays
    /// null instead of becoming 0.
    /// </summary>
    [Fact]
    public void ImageReadsItsMargins()
    {
        var image = Assert.IsType<InlineImage>(Assert.Single(
            Parse("<img src='s' name='n' height='2' margin-left='3px' Margin-Right='x' offsety='-4px'/>").TextRuns));
        Assert.Equal(("s", "n", 2f), (image.Source, image.Name, image.Height.MagnificationValue!.Value));
        Assert.Equal((3, null, -4), (image.MarginLeftWithPixel, image.MarginRightWithPixel, image.OffsetYWithPixel));
    }

    private static TextSource Parse(string markup) => new MarkupParser().ParseTextSource(markup, TextLanguageType.Default);

    /// <summary>
    /// Returns the first run, which must be a modifier, so the markup has to begin with a styling
    /// tag.
    /// </summary>
    private static TextModifier Head(string markup) => Assert.IsAssignableFrom<TextModifier>(Parse(markup).TextRuns[0]);

    /// <summary>
    /// Puts the run's type name before its text, so runs that hold the same characters as different
    /// types compare as unequal, which Describe would not notice.
    /// </summary>
    private static string Typed(TextSource source) => string.Join(' ', source.TextRuns.Select(run => run switch
    {
        ThaiTextCharacters thai => "Thai:" + string.Concat(thai.Texts.SelectMany(unit => unit.Data)),
        TextCharacters text => run.GetType().Name + ":" + text.RawCharacters,
        _ => Describe(new TextSource([run], null)),
    }));

    /// <summary>
    /// The order of the arms matters: a span group is itself a modifier, so it has to be matched
    /// before the general modifier arm.
    /// </summary>
    private static string Describe(TextSource source) => string.Join(' ', source.TextRuns.Select(run => run switch
    {
        TextCharactersRubyGroup ruby => $"R:{ruby.RawCharacters}/{ruby.RawRubyCharacters}",
        TextCharacters text => "C:" + text.RawCharacters,
        TextCharactersSpanGroup => "S",
        TextModifier => "M",
        TextEndOfSegment => "E",
        LineBreak => "L",
        TextAlignModifier => "A",
        TextBiDirectionOverride => "D",
        InlineImage => "I",
        _ => "?",
    }));
}
