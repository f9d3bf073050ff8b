/*
 * Checks how a text style turns its enumerations into colours and sizes and applies them to the
 * label beside it. The first tests call the static conversions directly. The others build a label
 * through the Style helper, which fills the fields on an inactive template, adds the language
 * overrides and then activates the object, so the style wakes with its data complete. After that,
 * tests change properties and read the label or its outline straight away.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Hosting;
using Engine.UI;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Graphic;
using static Tolvane.Extends.TextStyle;

namespace Game.Tests.View.Widgets.Text;

/// <summary>The style's vocabulary, its per-language override and the outline it adds and removes.</summary>
public sealed class TextStyleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The expected channels are the hex pairs divided by 255, so 0x66 is 102 / 255 = 0.4. The last
    /// two rows, 36 and -1, name no member and fall back to white.
    /// </summary>
    [Theory]
    [InlineData((int)FontColorType.RGB006699, 0x00, 0x66, 0x99)]
    [InlineData((int)FontColorType.RGB745345, 0x74, 0x53, 0x45)]
    [InlineData(36, 0xFF, 0xFF, 0xFF)]
    [InlineData(-1, 0xFF, 0xFF, 0xFF)]
    public void AFontColourIsTheHexItsNameSpellsAndAnUnknownNumberWhite(int number, int r, int g, int b) =>
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, 1f), ToColor((FontColorType)number));

    /// <summary>
    /// 58 equals the number of members counted in the next test and lies outside the enumeration,
    /// so it gives white.
    /// </summary>
    [Theory]
    [InlineData((int)OutlineColorType.RGBFFB22B, 0xFF, 0xB2, 0x2B)]
    [InlineData((int)OutlineColorType.RGB62BE42, 0x62, 0xBE, 0x42)]
    [InlineData(58, 0xFF, 0xFF, 0xFF)]
    public void AnOutlineColourIsTheHexItsNameSpellsAndAnUnknownNumberWhite(int number, int r, int g, int b) =>
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, 1f), ToColor((OutlineColorType)number));

    [Fact]
    public void TheEnumerationsHaveTheirMemberCountsAndEveryNameSpellsItsValue()
    {
        Assert.Equal(36, Enum.GetValues<FontColorType>().Length);
        Assert.Equal(58, Enum.GetValues<OutlineColorType>().Length);
        // Ties the size table to the names: a member whose table entry is wrong or shifted, such
        // as SIZE24 giving 23, fails here.
        Assert.All(Enum.GetValues<FontSizeType>(), size => Assert.Equal("SIZE" + ToSize(size), size.ToString()));
    }

    /// <summary>
    /// The table does not rise with the number: 12 gives 23 while 14 gives 12. So the order of the
    /// members matters, and inserting one would change the sizes stored as numbers.
    /// </summary>
    [Theory]
    [InlineData(0, 14)]
    [InlineData(12, 23)]
    [InlineData(14, 12)]
    [InlineData(15, 18)]
    [InlineData(99, 18)]
    public void SizesComeFromTheTableAndNumbersAboveItGive18(int number, int size) => Assert.Equal(size, ToSize((FontSizeType)number));

    /// <summary>
    /// Null and empty names give SIZE14, which is also what number 0 stands for in the size table.
    /// </summary>
    [Theory]
    [InlineData(null, FontSizeType.SIZE14)]
    [InlineData("", FontSizeType.SIZE14)]
    [InlineData("size24", FontSizeType.SIZE24)]
    [InlineData("SIZE10", FontSizeType.SIZE10)]
    public void AnOverrideNamesItsSizeWithoutRegardToCase(string? name, FontSizeType size) =>
        Assert.Equal(size, LocalizedTextStyle.ParseFontSizeType(name));

    /// <summary>
    /// Master shares its colour with Normal, and the unknown difficulty 9 falls back to that same
    /// colour.
    /// </summary>
    [Theory]
    [InlineData(LiveDifficulty.Easy, OutlineColorType.RGB62BE42)]
    [InlineData(LiveDifficulty.Normal, OutlineColorType.RGBD4A105)]
    [InlineData(LiveDifficulty.Hard, OutlineColorType.RGBFA4164)]
    [InlineData(LiveDifficulty.Pro, OutlineColorType.RGBA342F6)]
    [InlineData(LiveDifficulty.Master, OutlineColorType.RGBD4A105)]
    [InlineData((LiveDifficulty)9, OutlineColorType.RGBD4A105)]
    public void EachDifficultyHasItsOutlineColour(LiveDifficulty difficulty, OutlineColorType color) =>
        Assert.Equal(color, LiveDifficultyExt.ColorType(difficulty));

    [Fact]
    public void CreatedItPaintsSizesAndSpacesTheLabelAndTakesTheOutlineThere()
    {
        var (style, label) = Style(FontColorType.RGBFF4089, FontSizeType.SIZE24, freeLineSpace: false, withOutline: true);

        Assert.Equal(ToColor(FontColorType.RGBFF4089), label.Color);
        Assert.Equal(24, label.FontSize);
        // The style replaces the 1.5 that the helper set on the label, because freeLineSpace is
        // false.
        Assert.Equal(0.67f, label.LineSpacing);
        Assert.True(style.WithOutline);
        // The outline already on the object is taken over, not doubled.
        Assert.Same(label.GetComponent<FullOutline>(), style.Outline);
        Assert.Equal(new Vector2(2f, -2f), style.Outline!.EffectDistance);
        Assert.Equal(ToColor(OutlineColorType.RGB0061AB), style.Outline.EffectColor);
    }

    [Fact]
    public void AFreeLineSpaceKeepsTheLabelsSpacingAndSettersReapply()
    {
        var (style, label) = Style(FontColorType.RGBFFFFFF, FontSizeType.SIZE14, freeLineSpace: true, withOutline: false);
        Assert.Equal(1.5f, label.LineSpacing);

        // The label is painted black behind the style's back. Setting the style's colour to the
        // value it already has must turn it white again, so the setter has to apply even an
        // unchanged value.
        label.Color = Color.Black;
        style.FontColor = FontColorType.RGBFFFFFF;
        // Number 15 lies above the size table and gives 18.
        style.FontSize = (FontSizeType)15;
        // Turning the free spacing off applies 0.67 at once in place of the label's own 1.5.
        style.FreeLineSpace = false;

        Assert.Equal(Color.White, label.Color);
        Assert.Equal(18, label.FontSize);
        Assert.Equal(0.67f, label.LineSpacing);
    }

    [Fact]
    public void TheFirstOverrideOfTheLanguageInAnyCaseWins()
    {
        // The first entry is for another language and is passed over. "JA" and "ja" both match,
        // and the earlier one decides: size 30, and its free line spacing overrules the style's
        // false, so 1.5 stays.
        var (style, label) = Style(FontColorType.RGBFFFFFF, FontSizeType.SIZE14, freeLineSpace: false, withOutline: false, [
            new LocalizedTextStyle("EN", "SIZE36", freeLineSpace: false),
            new LocalizedTextStyle("JA", "SIZE30", freeLineSpace: true),
            new LocalizedTextStyle("ja", "SIZE10", freeLineSpace: false),
        ]);

        Assert.Equal("JA", style.LocalizeStyle!.Language);
        Assert.Equal(30, label.FontSize);
        Assert.Equal(1.5f, label.LineSpacing);
    }

    [Fact]
    public void AnOverrideNamingNoSizeRaisesTheParseErrorWhenTheStyleWakes()
    {
        // Waking happens inside this call, yet the error does not come out here.
        Style(FontColorType.RGBFFFFFF, FontSizeType.SIZE14, false, false, [new LocalizedTextStyle("ja", "HUGE", false)]);

        // The host raises errors from callbacks at the next frame, wrapped in its own exception,
        // with the parse error as the inner one.
        var error = Assert.Throws<CallbackExceptionsException>(() => _host.StepFrame());
        Assert.IsType<ArgumentException>(error.InnerException);
    }

    [Fact]
    public void TheOutlineIsAddedAndDestroyedAtOnceAndAColourSetWithoutItIsForgotten()
    {
        var (style, label) = Style(FontColorType.RGBFFFFFF, FontSizeType.SIZE14, freeLineSpace: false, withOutline: false);
        Assert.False(style.WithOutline);

        // There is no outline to paint yet, so this colour is lost: the outline added on the next
        // line gets the template's 0061AB. The same assignment takes effect once the outline
        // exists.
        style.OutlineColor = OutlineColorType.RGBFF1D6D;
        style.WithOutline = true;

        var outline = label.GetComponent<FullOutline>()!;
        Assert.Equal(new Vector2(2f, -2f), outline.EffectDistance);
        Assert.Equal(ToColor(OutlineColorType.RGB0061AB), outline.EffectColor);
        style.OutlineColor = OutlineColorType.RGBFF1D6D;
        Assert.Equal(ToColor(OutlineColorType.RGBFF1D6D), outline.EffectColor);

        style.WithOutline = false;
        // No frame runs between switching the outline off and this check, so the component has to
        // be destroyed immediately.
        Assert.Null(label.GetComponent<FullOutline>());
        Assert.Null(style.Outline);
        Assert.True(outline.IsDestroyed);
    }

    /// <summary>A styled label as scene data makes it: its fields set before it wakes, its outline colour 0061AB.</summary>
    private static (TextStyle Style, Label Label) Style(FontColorType color, FontSizeType size, bool freeLineSpace, bool withOutline, List<LocalizedTextStyle>? overrides = null)
    {
        var template = new SceneObjectTemplate("Label");
        template.Root.UseTransform(typeof(RectTransform));
        // 1.5 differs from the style's own 0.67, so a test can tell whether the style touched the
        // spacing.
        template.Root.AddComponent<Label>().Set(nameof(Label.LineSpacing), TemplateValue.Of(1.5f));
        // Added to the template so that the outline is already there when the style wakes.
        if (withOutline)
        {
            template.Root.AddComponent<FullOutline>();
        }

        template.Root.AddComponent<TextStyle>()
            .Set("_fontColor", TemplateValue.Of(color))
            .Set("_fontSize", TemplateValue.Of(size))
            .Set("_freeLineSpace", TemplateValue.Of(freeLineSpace))
            .Set("_outlineColor", TemplateValue.Of(OutlineColorType.RGB0061AB));
        // Keeps the instance asleep until the overrides are set. Without it the style would wake
        // during Instantiate and miss them.
        template.Root.Active = false;
        var made = template.Instantiate();
        var style = made.GetComponent<TextStyle>()!;
        // Set on the instance rather than the template, after creation and before activation; null
        // means no overrides.
        style.LocalizedTextStyleList = overrides;
        made.SetActive(true);
        return (style, made.GetComponent<Label>()!);
    }
}
