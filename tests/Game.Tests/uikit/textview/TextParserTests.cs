/*
 * Pins down what the markup parser accepts, the tree it builds and the exact messages it gives on
 * failure. Tokenizer errors quote an excerpt of the text with the faulty character marked, while
 * errors about tag pairing carry the message alone. Tests of valid markup go through Parse, which
 * asserts success first; tests of failures call TryParse and read the result. Two tests feed
 * generated strings on one thread, so samples do not enter the parser in parallel.
 */
using CsCheck;
using Sulvex.TextView.Markup;
using Sulvex.TextView.ParserV2;

namespace Game.Tests.TextView;

public sealed class TextParserTests
{
    /// <summary>
    /// A reference makes a text node of its own, so a&amp;amp;b gives three. Names ignore case, but
    /// the hex marker must be a small x. Numbers are cut to 16 bits: -65 becomes 65536 - 65 =
    /// 0xFFBF, and 0x1F600 becomes 0xF600. An unknown name or a number too large gives an empty
    /// node, not an error.
    /// </summary>
    public static TheoryData<string, string[]> TextNodeCases => new()
    {
        { "abc", ["abc"] },
        { "a&amp;b", ["a", "&", "b"] },
        { "&shy;", [""] },
        { "&nosuch;", [""] },
        { "&#65;", ["A"] },
        { "&#x41;", ["A"] },
        { "&# 65 ;", ["A"] },
        { "&#-65;", ["\uFFBF"] },
        { "&#X41;", [""] },
        { "&#x1F600;", ["\uF600"] },
        { "&#99999999999;", [""] },
        { "&LT;&Gt;&quot;&apos;", ["<", ">", "\"", "'"] },
        { "a > b \"'\n", ["a > b \"'\n"] },
    };

    /// <summary>
    /// The message depends on where scanning stopped, not just on the character: a slash at the end
    /// of the input is reported one way after a bare tag name and another way after an attribute.
    /// In "a &lt; b" the &lt; opens a tag that runs to the end of the text.
    /// </summary>
    public static TheoryData<string, string> TokenizerErrorCases => new()
    {
        { "a < b", "> が入力されていないため、タグが正しく閉じられませんでした。" },
        { "<", "> が入力されていないため、タグが正しく閉じられませんでした。" },
        { "x</b", "> が入力されていないため、閉じタグが正しく閉じられませんでした。" },
        { "<1>", "数字、記号からは開始出来ません。" },
        { "</ 1>", "数字、記号からは開始出来ません。" },
        { "<a 1=\"\">", "数字、記号からは開始出来ません。" },
        { "<a.>", "属性名には、文字、数字、 - 、 _ 以外の文字は入力できません。" },
        { "<a x=\"1\".>", "属性名には、文字、数字、 - 、 _ 以外の文字は入力できません。" },
        { "<a/x", "/ の後に > が入力されなかったため、タグを正しく閉じられませんでした。" },
        { "<a x=\"1\"/x", "/ の後に > が入力されなかったため、タグを正しく閉じられませんでした。" },
        { "<a x=\"1\"/", "> がないため、タグが正しく閉じられませんでした。" },
        { "<a/", "> が入力されていないため、タグが正しく閉じられませんでした。" },
        { "<a>x</a b>", "> 以外の文字が入力されたため、閉じタグを正しく閉じられませんでした。" },
        { "<a x>", "属性名の後に = が入力されなかったため、属性の値を設定できませんでした。" },
        { "<a x= ", "属性の値の先頭には、 ' か \" を入力しなければいけません。" },
        { "<a x=1>", "属性の値の先頭は、 ' 、 \" 以外入力できません。" },
        { "<img src='a\\\"b'/>", "属性の値は、クォーテーションのエスケープの目的以外で \\ は使えません。" },
        { "<a x=\"1\\", "属性の値の指定が閉じられていないため、値を正しく設定できませんでした。" },
        { "<a x=\"1\"", "属性の値の指定が閉じられていないため、値を正しく設定できませんでした。" },
        { "<a x", "属性名以降の入力がないため、タグが正しく閉じられませんでした。" },
        { "&;", "文字参照を行うための識別用の文字列が入力されていません。" },
        { "a&amp", "; が入力されていないため、文字参照が正しく行われませんでした。" },
    };

    /// <summary>
    /// Closing tags must match in case, and an element with opening and closing tags needs a child.
    /// With several tags open, the one reported is the one still unclosed: a, once b has been
    /// closed.
    /// </summary>
    public static TheoryData<string, string> ParserErrorCases => new()
    {
        { "<b>x</B>", "タグ(b)に対応する閉じタグが入力される前に別な閉じタグ(B)が入力されました。" },
        { "<b></b>", "タグ(b)内に要素が存在しません。" },
        { "<br>", "タグ(br)に対応する閉じタグが入力されていません。" },
        { "<a><b>x</b>", "タグ(a)に対応する閉じタグが入力されていません。" },
        { "x</b>", "閉じタグ(b)に対応するタグが存在しません。" },
    };

    [Theory]
    [MemberData(nameof(TextNodeCases))]
    public void TextAndReferencesBecomeTextNodes(string markup, string[] texts)
    {
        var root = Parse(markup);
        Assert.Equal(texts, root.Children.Select(child => Assert.IsType<TextNode>(child).TextContent));
    }

    [Theory]
    [MemberData(nameof(TokenizerErrorCases))]
    public void TokenizerErrorsQuoteTheText(string markup, string error)
    {
        var result = TextParser.TryParse(markup);
        Assert.False(result.WasSuccessful);
        Assert.Null(result.Node);
        Assert.StartsWith("テキスト(", result.Message);
        Assert.EndsWith("\nエラー内容 : " + error, result.Message);
        Assert.Contains("<color=red>", result.Message);
    }

    [Theory]
    [MemberData(nameof(ParserErrorCases))]
    public void ParserErrorsNameTheTags(string markup, string error)
    {
        var result = TextParser.TryParse(markup);
        Assert.False(result.WasSuccessful);
        Assert.Equal("エラー内容 : " + error, result.Message);
    }

    /// <summary>
    /// The first number is the zero-based index where scanning failed, or the text's length if the
    /// input ran out. In the latter case the mark goes on the character that opened the unfinished
    /// part, such as the &lt; at index 2 of "a &lt; b". The excerpt keeps ten characters on either
    /// side and shows dots where it cuts.
    /// </summary>
    [Theory]
    [InlineData("a < b", "テキスト(5/5) : a <color=red><</color> b\nエラー内容 : > が入力されていないため、タグが正しく閉じられませんでした。")]
    [InlineData("ab&cd", "テキスト(5/5) : ab<color=red>&</color>cd\nエラー内容 : ; が入力されていないため、文字参照が正しく行われませんでした。")]
    [InlineData("<a x>", "テキスト(4/5) : <a x<color=red>></color>\nエラー内容 : 属性名の後に = が入力されなかったため、属性の値を設定できませんでした。")]
    [InlineData("<a x='", "テキスト(6/6) : <a x=<color=red>'</color>\nエラー内容 : 属性の値の指定が閉じられていないため、値を正しく設定できませんでした。")]
    [InlineData("abcdefghijkl&;mnopqrstuvwxyz", "テキスト(13/28) : ...defghijkl&<color=red>;</color>mnopqrstuv...\nエラー内容 : 文字参照を行うための識別用の文字列が入力されていません。")]
    public void ExcerptMarksTheFaultyCharacter(string markup, string message) =>
        Assert.Equal(message, TextParser.TryParse(markup).Message);

    [Fact]
    public void ElementsNestWithAttributes()
    {
        var root = Parse("a<b c=\"1\" D='x y'>t<i>u</i><br/></b>v");
        Assert.Equal(3, root.ChildrenCount);
        var b = Assert.IsType<Element>(root.Children[1]);
        Assert.Equal("b", b.TagName);
        Assert.Same(root, b.Parent);
        // Lookup ignores case in both directions, and the fallback is returned for a missing name.
        Assert.Equal("1", b.GetAttribute("C", "none"));
        Assert.Equal("x y", b.GetAttribute("d", "none"));
        Assert.Equal("none", b.GetAttribute("e", "none"));
        // The element's text joins that of its descendants in order: t, then u from the nested
        // tag, and nothing from br.
        Assert.Equal("tu", b.TextContent);
        var br = Assert.IsType<Element>(b.Children[2]);
        Assert.Equal(0, br.ChildrenCount);
        Assert.Equal("v", Assert.IsType<TextNode>(root.Children[2]).TextContent);
    }

    /// <summary>
    /// A value given straight to the tag is stored under "Value". References and angle brackets
    /// inside quotes stay as typed; a backslash is consumed when it escapes a quote. Attributes
    /// need no space between them, and a repeated name takes the last value.
    /// </summary>
    [Theory]
    [InlineData("<size=\"20\">x</size>", "Value", "20")]
    [InlineData("<size = '20'>x</size>", "Value", "20")]
    [InlineData("<img src=\"a\\\"b\"/>", "src", "a\"b")]
    [InlineData("<img src='a\\'b' />", "src", "a'b")]
    [InlineData("<a x=\"<&amp;>\n\">t</a>", "x", "<&amp;>\n")]
    [InlineData("<a x=\"1\"y=\"2\">t</a>", "y", "2")]
    [InlineData("<a x=\"1\" X=\"2\">t</a>", "x", "2")]
    [InlineData("<漢字 属性='値'>x</漢字>", "属性", "値")]
    [InlineData("< a-b_c x='1' >x</ a-b_c >", "x", "1")]
    public void AttributeValuesAreLiteralExceptEscapedQuotes(string markup, string name, string value)
    {
        var element = Assert.IsType<Element>(Assert.Single(Parse(markup).Children));
        Assert.Equal(value, element.Attributes[name]);
    }

    [Fact]
    public void RepeatedNameKeepsOneAttribute()
    {
        var element = Assert.IsType<Element>(Assert.Single(Parse("<a x=\"1\" X=\"2\">t</a>").Children));
        // X replaces x instead of standing beside it.
        Assert.Equal(1, element.AttributesCount);
    }

    /// <summary>
    /// A soft hyphen yields an empty text node, which still counts as a child, so the last case
    /// passes where &lt;b&gt;&lt;/b&gt; fails.
    /// </summary>
    [Theory]
    [InlineData("<b/>")]
    [InlineData("<b />")]
    [InlineData("<b x='1'/>")]
    [InlineData("<b>&shy;</b>")]
    public void SelfClosingOrEmptyTextChildIsAccepted(string markup) =>
        Assert.Equal("b", Assert.IsType<Element>(Assert.Single(Parse(markup).Children)).TagName);

    [Fact]
    public void EachParseStartsOver()
    {
        // The failed parse leaves a tag open, which must not carry over into the next one.
        Assert.False(TextParser.TryParse("<b>").WasSuccessful);
        Assert.Equal("ok", Assert.IsType<TextNode>(Assert.Single(Parse("ok").Children)).TextContent);
    }

    /// <summary>
    /// Half the choice goes to characters with meaning in markup, so that broken tags and
    /// references turn up often. Whatever the input, exactly one of node and message is set.
    /// </summary>
    [Fact]
    public void AnyMarkupEndsInATreeOrAMessage() =>
        Gen.String[Gen.OneOf(Gen.Char["<>/=&;#x'\"\\ \nab1漢-_"], Gen.Char), 1, 40].Sample(markup =>
        {
            var result = TextParser.TryParse(markup);
            Assert.Equal(result.WasSuccessful, result.Node is not null);
            Assert.Equal(result.WasSuccessful, result.Message is null);
        }, iter: 20_000, threads: 1, seed: "0N0XIzNsQ0O2");

    /// <summary>
    /// Only &lt; and &amp; end a run of text; &gt;, quotes and line feeds stay inside the single
    /// node.
    /// </summary>
    [Fact]
    public void PlainTextIsOneTextNode() =>
        Gen.String[Gen.Char.Where(c => c is not ('<' or '&')), 1, 60].Sample(text =>
            Assert.Equal(text, Assert.IsType<TextNode>(Assert.Single(Parse(text).Children)).TextContent), threads: 1, seed: "0N0XIzNsQ0O2");

    private static MarkupNode Parse(string markup)
    {
        var result = TextParser.TryParse(markup);
        // Passes the parser's message on, so a failing test shows the reason, and guards the
        // non-null Node below.
        Assert.True(result.WasSuccessful, result.Message);
        return result.Node!;
    }
}
