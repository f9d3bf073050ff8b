/*
 * Checks where a label's text comes from and how its escapes are shown. A label reads the
 * dictionary in its first frame, so whatever a test does between Label and StepFrame counts as
 * happening before the start. Text set in that gap wins, even when it is null or empty. Missing
 * dictionary texts are reported in the crash log, which the tests read back.
 */
using Engine.Bundles;
using Game.Tests.State;
using Tolvane.Extends;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.View.Widgets.Text;

/// <summary>The label fills itself from the dictionary when it starts, unless code gave it a text, and shows escaped line breaks as real ones.</summary>
public sealed class LocalizedTextTests : MasterDbTest
{
    [Theory]
    [InlineData("a<br>b\\nc", "a\nb\nc")]
    [InlineData("<br>\\n", "\n\n")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void SanitizingTurnsBothEscapedFormsIntoNewlines(string? text, string expected) =>
        Assert.Equal(expected, LocalizedText.Sanitize(text));

    [Fact]
    public void TheDictionaryTextShowsAfterTheLabelStarts()
    {
        Db.OpenDictionary("lt", ("ui_title", "上<br>下"));
        var label = Label("ui_title");
        // No frame has run yet, so the dictionary text is not there, although the label already
        // has its id.
        Assert.Equal(string.Empty, label.Text);

        Host.StepFrame();

        Assert.Equal("上\n下", label.Text);
        Assert.Equal("ui_title", label.TextId);
    }

    [Fact]
    public void AMissingTextIsReportedAndShownEmpty()
    {
        // The dictionary is open but lacks the id, so the report is about the missing text and not
        // a missing dictionary.
        Db.OpenDictionary("lt", ("ui_other", "x"));
        var reports = StartCrashReports();
        var label = Label("ui_missing");

        Host.StepFrame();

        Assert.Equal(string.Empty, label.Text);
        Assert.Equal(["[LocalizedText] text not found : textId = ui_missing"], CrashMessages(reports));
    }

    [Fact]
    public void ATextGivenBeforeTheStartIsKeptAndTheDictionaryIsNotRead()
    {
        Db.OpenDictionary("lt", ("ui_title", "from the dictionary"));
        var reports = StartCrashReports();
        var label = Label("ui_title");
        var missing = Label("ui_missing");

        label.Text = "a<br>b\\nc";
        // Null counts as a given text: it shows as empty, and the unknown id is not looked up, so
        // nothing is reported.
        missing.Text = null!;
        Host.StepFrame();

        Assert.Equal("a\nb\nc", label.Text);
        Assert.Equal(string.Empty, missing.Text);
        Assert.Empty(CrashMessages(reports));
    }

    // Texts whose escapes sit against each other: sanitising what sanitising gave changes nothing more, so a label
    // given the text it shows may keep it as it stands.
    [Theory]
    [InlineData("a\\<br>nb")]
    [InlineData("<b\\nr>")]
    [InlineData("<<br>br>>")]
    [InlineData("\\\\nn")]
    [InlineData("上<br>下")]
    public void ATextShownGivenAgainStaysAsSanitisedOnce(string text)
    {
        var once = LocalizedText.Sanitize(text);
        // Same checks the reference: with nothing left to replace, Sanitize returns the string it
        // was given. In "<<br>br>>" the inner tag becomes a newline, which stands between "<" and
        // "br>>" and keeps them from forming a new tag.
        Assert.Same(once, LocalizedText.Sanitize(once));

        var label = Label("ui_title");
        label.Text = text;
        label.Text = label.Text;
        Assert.Equal(once, label.Text);
    }

    [Fact]
    public void TheTextShownGivenAgainBeforeTheStartIsKeptOverTheDictionary()
    {
        Db.OpenDictionary("lt", ("ui_title", "from the dictionary"));
        var label = Label("ui_title");

        // The text is still empty here, and assigning it back counts as giving one. A setter that
        // skipped equal values without noting this would let the dictionary text appear.
        label.Text = label.Text;
        Host.StepFrame();

        Assert.Equal(string.Empty, label.Text);
    }

    [Fact]
    public void TheTextsSizeMarkupStylesTheLabelInsteadOfShowing()
    {
        var marked = Label("ui_marked");
        var plain = Label("ui_plain");
        // Both labels start at 24, so a narrower marked text can only come from its size tag.
        marked.FontSize = plain.FontSize = 24;

        marked.Text = Tolvane.DM.TitleDM.GetDataRecoveryButton()!;
        plain.Text = "キャッシュクリア";
        // The yardstick: the plain text at a real font size of 18 must be as wide as the text
        // marked with size 18.
        var small = Label("ui_small");
        small.FontSize = 18;
        small.Text = plain.Text;

        // Text still returns the markup; it is the measured width that shows the tag being
        // applied.
        Assert.StartsWith("<size=18>", marked.Text, StringComparison.Ordinal);
        Assert.Equal(small.PreferredWidth, marked.PreferredWidth, 3);
        Assert.True(marked.PreferredWidth < plain.PreferredWidth);
    }

    /// <summary>A label as scene data makes it: the text id is an editor field.</summary>
    private static LocalizedText Label(string textId)
    {
        // The id goes into the template's private field, so it is in place as soon as the label is
        // instantiated.
        var template = new SceneObjectTemplate("Label");
        template.Root.UseTransform(typeof(Engine.UI.RectTransform));
        template.Root.AddComponent<LocalizedText>().Set("_textId", TemplateValue.Of(textId));
        return template.Instantiate().GetComponent<LocalizedText>()!;
    }
}
