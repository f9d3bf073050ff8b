/*
 * Checks the sample master content's display texts and guide pages without building a database.
 * The markup test runs the dictionaries' texts through the text view's parser, while the two
 * theories look up particular shop texts and help-button pages.
 */
using System.Text.RegularExpressions;
using ContentBuilder.Master;
using Sulvex.TextView;
using Tolvane.DM.Dbapi;
using Sulvex.TextView.Markup;

namespace ContentBuilder.Tests.Master;

public sealed partial class MasterContentTests
{
    [Fact]
    public void EveryDemoTextParsesAsTheTextViewParsesIt()
    {
        var parser = new MarkupParser();
        var texts = MasterContent.Sample().Dictionaries.SelectMany(tag => tag.Value.Select(text => (Name: tag.Key + "/" + text.Key, Text: text.Value))).ToList();

        // A placeholder stands for a plain word: the markup checked is the text's own, an argument's is its own text's.
        var failures = texts
            .Select(text => (text.Name, parser.ParseTextSource(Placeholder().Replace(text.Text, "a"), TextLanguageType.Default).ErrorMessage))
            .Where(parsed => !string.IsNullOrEmpty(parsed.ErrorMessage))
            .Select(parsed => parsed.Name + ": " + parsed.ErrorMessage);

        Assert.Empty(failures);
        // Shows that the texts include a real image tag, so the parser was tried on more than
        // plain words.
        Assert.Contains(texts, text => text.Text.Contains("<img src=\"Sprites/Inline/item/sns_coin_inline\"/>", StringComparison.Ordinal));
    }

    /// <summary>
    /// A missing key becomes null and fails with its tag and key in the message; a missing tag
    /// throws at the indexer.
    /// </summary>
    [Theory]
    [InlineData("shop", "ui_View_Shop_BillingUserItem")]
    [InlineData("shop", "ui_View_Purchase_Confirm_Dialog_1")]
    [InlineData("shop", "ui_View_Purchase_Confirm_Dialog_2")]
    public void TheTextsTheShopLooksUpAreWritten(string tag, string key) =>
        Assert.False(string.IsNullOrEmpty(MasterContent.Sample().Dictionaries[tag].GetValueOrDefault(key)), tag + "/" + key);

    /// <summary>
    /// The cells are boxed, so Equals matches the guide only if the row holds the enum value
    /// itself, not its number.
    /// </summary>
    [Theory]
    [InlineData("GachaTop", GuideScene.GachaTopHelpButton)]
    [InlineData("BailoutShop", GuideScene.BailoutShopHelpButton)]
    public void EveryHelpButtonHasAGuidePage(string key, GuideScene guide) =>
        Assert.Contains(GuideSample.GuidePages().Rows, row => Equals(row[0], key) && Equals(row[1], guide));

    /// <summary>
    /// Matches "{0}" and "{0:N0}", but leaves "{name}" and "{0,5}" in the text.
    /// </summary>
    [GeneratedRegex(@"\{[0-9]+(:[^{}]*)?\}")]
    private static partial Regex Placeholder();
}
