/*
 * Compares two views given the same text, settings and width, one free to take the one-pass route
 * and one held to the general steps. Pair builds them, a host frame lays them out, and
 * AssertSameLayout compares everything visible. Tests then resize, rewrite or move the pivot of
 * both views together, because a view can change route between layouts and must not show it.
 * Layout happens in StepFrame, so results are read after a frame has run.
 */
using System.Numerics;
using Engine.UI;
using Sulvex.Components;
using Sulvex.TextView;

namespace Game.Tests.TextView;

// A plain text placed in one pass against the same text through the compiler, the assembly and the line break, which a
// view with an extensibility provider always takes: every line, glyph, vertex and measure the same, to the bit.
public sealed partial class TextViewTests
{
    private const float Wide = 400f;
    /// <summary>
    /// Comes to 84, too tight for the ten-character text, which breaks there unless overflow is
    /// allowed.
    /// </summary>
    private const float Narrow = 24f * 3.5f;

    /// <summary>
    /// Test rows name an entry by its key, and Pair applies it to each view separately. "shrink"
    /// leaves the extension as created, with shrinking on, which is why the ellipsis and squeeze
    /// entries switch it off first. The view type is written in full because TextView alone means
    /// this namespace here.
    /// </summary>
    private static readonly Dictionary<string, Action<Sulvex.Components.TextView>> LayoutSettings = new()
    {
        ["left"] = _ => { },
        ["centre"] = view => view.Alignment = TextAlign.Center,
        ["right"] = view => view.Alignment = TextAlign.Right,
        ["justify all"] = view => view.Alignment = TextAlign.JustifyAll,
        ["size spacing"] = view => (view.CharacterSpacing, view.SpacingUnit) = (0.3f, SpacingUnit.FontSize),
        ["width spacing"] = view => (view.CharacterSpacing, view.SpacingUnit) = (0.15f, SpacingUnit.BeforeCharacterWidth),
        ["trimmed spacing"] = view => (view.CharacterSpacing, view.TrimLineTailSpacing) = (0.37f, true),
        ["narrowing spacing"] = view => (view.CharacterSpacing, view.SpacingUnit) = (-1.2f, SpacingUnit.BeforeCharacterWidth),
        ["overflow"] = view => view.HorizontalOverflow = HorizontalWrapMode.Overflow,
        ["truncate"] = view => view.VerticalOverflow = VerticalWrapMode.Truncate,
        ["bold, bottom"] = view => (view.IsBold, view.VerticalAlignment) = (true, TextVerticalAlign.Bottom),
        ["typewriter"] = view => view.VisibleLength = 3,
        ["fixed line height"] = view => view.IsLineHeightFixed = true,
        ["thai"] = view => view.LanguageType = TextLanguageType.Thai,
        ["ellipsis"] = view => Overflow(view, extension => (extension.ShrinkEnabled, extension.EllipsisEnabled) = (false, true)),
        ["shrink"] = view => Overflow(view, _ => { }),
        ["squeeze"] = view => Overflow(view, extension => (extension.ShrinkEnabled, extension.SqueezeEnabled) = (false, true)),
    };

    // The text, the settings of both views, the width, and whether the line is placed in one pass.
    public static TheoryData<string, string, float, bool> PlainLineCases => new()
    {
        { "SSR カード名 12", "left", Wide, true },
        { "0.0123%", "centre", Wide, true },
        { "Name", "right", Wide, true },
        { "a b c", "justify all", Wide, true },
        { "一二三四五六七八九十", "left", Narrow, false },
        { "a b c d e f g h", "centre", Narrow, false },
        { "一二三四五六七八九十", "overflow", Narrow, true },
        { "a<b>b</b>c", "left", Wide, false },
        { "a<ruby='る'>字</ruby>b", "left", Wide, false },
        { "a &amp; b", "left", Wide, false },
        { "ab\ncd", "left", Wide, false },
        { "𝄞x😀", "left", Wide, true },
        { "\uE000x\uE001", "right", Wide, true },
        { "สวัสดี", "left", Wide, true },
        { "สวัสดี", "thai", Wide, false },
        { "", "left", Wide, false },
        { "", "shrink", Wide, false },
        { "0.0123% SSR", "size spacing", Wide, true },
        { "0.0123% SSR", "width spacing", Wide, true },
        { "0.0123% SSR", "trimmed spacing", Wide, true },
        { "0.0123% SSR", "narrowing spacing", Wide, true },
        { "0.0123% SSR", "truncate", Wide, true },
        { "0.0123% SSR", "bold, bottom", Wide, true },
        { "0.0123% SSR", "typewriter", Wide, true },
        { "0.0123% SSR", "ellipsis", Wide, true },
        { "一二三四五六七八九十", "ellipsis", Narrow, false },
        { "0.0123% SSR", "shrink", Wide, false },
        { "一二三四五六七八九十", "shrink", Narrow, false },
        { "一二三四五六七八九十", "squeeze", Narrow, false },
    };

    // Plain texts whose width is set to their own unbroken width and a hair either side of it.
    public static TheoryData<string, string, int> EdgeWidths => new()
    {
        { "0.0123% SSR カード", "size spacing", 0 },
        { "0.0123% SSR カード", "size spacing", -1 },
        { "0.0123% SSR カード", "width spacing", -1 },
        { "0.0123% SSR カード", "width spacing", 1 },
        { "0.0123% SSR カード", "trimmed spacing", 0 },
        { "0.0123% SSR カード", "trimmed spacing", -1 },
        { "abcdefghijklmnop", "narrowing spacing", 0 },
        { "abcdefghijklmnop", "narrowing spacing", -1 },
    };

    /// <summary>
    /// The one-pass route is refused for markup, a reference, a line feed, empty text, the Thai
    /// language setting, enabled shrinking, or a line that would break. Thai letters under the
    /// default language still take it, so the setting decides, not the script. An ellipsis is no
    /// obstacle while the line fits.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlainLineCases))]
    public void APlainLineIsLaidOutAsTheGeneralSteps(string text, string settings, float width, bool onePass)
    {
        var (fast, general) = Pair(text, settings, width);
        _host.StepFrame();
        // Without this check a row could pass with both views on the general route, which would
        // prove nothing about the fast one.
        Assert.Equal(onePass, fast.IsPlacedInOnePass);
        AssertSameLayout(general, fast);

        // Narrower and back: a deferred line is compiled where it no longer fits, and laid out the general way from then on.
        Resize(Narrow / 2f, fast, general);
        AssertSameLayout(general, fast);
        Resize(width, fast, general);
        AssertSameLayout(general, fast);
    }

    /// <summary>
    /// The number counts steps between neighbouring floats: 0 is the line's own width, -1 the
    /// largest float below it and 1 the smallest above. A rounding difference between the two ways
    /// of summing advances would make one view break the line and the other not.
    /// </summary>
    [Theory]
    [MemberData(nameof(EdgeWidths))]
    public void ALineAtItsOwnWidthFitsExactlyWhenTheGeneralStepsTakeIt(string text, string settings, int ulps)
    {
        var (fast, general) = Pair(text, settings, Wide);
        _host.StepFrame();
        // Taken from the general view at the wide setting, where the line is unbroken, so the
        // limit tested is the one the general steps work out.
        var width = general.GetPreferredWidth(PreferredWidthType.FirstLine);
        for (var i = 0; i < Math.Abs(ulps); i++)
        {
            width = ulps < 0 ? MathF.BitDecrement(width) : MathF.BitIncrement(width);
        }

        Resize(width, fast, general);
        AssertSameLayout(general, fast);
    }

    // A shrink switched on in the extension itself is first looked at when the rect changes, against the width the line was placed at.
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void AShrinkTurnedOnUnderALinePlacedInOnePassWeighsTheLineAsTheGeneralSteps(int ulps)
    {
        var (fast, general) = Pair("0.0123% SSR カード", "trimmed spacing", Wide);
        var extensions = new[] { fast, general }.Select(view =>
        {
            var extension = view.SceneObject.AddComponent<TextViewOverflowExtension>();
            // Shrinking is off before the first frame; left on, it would keep the fast view from
            // the one-pass route.
            extension.ShrinkEnabled = false;
            view.OverflowExtension = extension;
            // Select is lazy, so ToArray is what attaches the extensions now, before the frame.
            // Without it they would be created first in the later loop, and again on any further
            // pass.
            return extension;
        }).ToArray();
        _host.StepFrame();

        // Laid out again without new glyphs, so the general view holds its assembled line.
        Resize(Wide - 1f, fast, general);
        Assert.True(fast.IsPlacedInOnePass);
        var width = general.GetPreferredWidth(PreferredWidthType.FirstLine);
        if (ulps < 0)
        {
            width = MathF.BitDecrement(width);
        }

        // Set on the extension alone, with no call on the view; the resize below is what makes the
        // views weigh the line again.
        foreach (var extension in extensions)
        {
            extension.ShrinkEnabled = true;
        }

        Resize(width, fast, general);
        AssertSameLayout(general, fast);
    }

    [Fact]
    public void ARewriteBetweenPlainAndMarkedUpTextsKeepsToTheGeneralSteps()
    {
        var (fast, general) = Pair("ab", "left", Narrow);
        // The texts alternate between short plain ones and ones that need the general steps: too
        // long, marked up or empty. Anything left over from the previous text would show in the
        // next comparison, and each gets its own frame so that none is skipped.
        foreach (var text in new[] { "一二三四五六七八九十", "cd", "a<b>b</b>", "ef", "", "gh" })
        {
            fast.Text = text;
            general.Text = text;
            _host.StepFrame();
            AssertSameLayout(general, fast);
        }
    }

    // A rect off its origin puts the line's start and top off zero; a pivot moved later reruns only the offset steps.
    [Theory]
    [InlineData("left", "SSR カード名 12")]
    [InlineData("centre", "SSR カード名 12")]
    [InlineData("right", "SSR カード名 12")]
    [InlineData("justify all", "SSR カード名 12")]
    [InlineData("bold, bottom", "SSR カード名 12")]
    [InlineData("typewriter", "SSR カード名 12")]
    [InlineData("fixed line height", "𝄞x😀 gÿ")]
    public void ALinePlacedInOnePassOffItsRectsOriginStandsAsTheGeneralSteps(string settings, string text)
    {
        var (fast, general) = Pair(text, settings, Wide);
        var views = new[] { fast, general };
        foreach (var view in views)
        {
            // Set before the first frame, so the line is first placed with its offsets in effect.
            view.RectTransform.Pivot = new Vector2(0.5f, 0.75f);
        }

        _host.StepFrame();
        Assert.True(fast.IsPlacedInOnePass);
        AssertSameLayout(general, fast);
        // Rewrites the text while the pivot stays put, so new glyphs must land at the same
        // offsets.
        foreach (var rewrite in new[] { "0.05%", "a longer card name" })
        {
            fast.Text = rewrite;
            general.Text = rewrite;
            _host.StepFrame();
            AssertSameLayout(general, fast);
        }

        foreach (var view in views)
        {
            // Only the pivot changes here, with the text untouched, so the placed line has to be
            // moved correctly.
            view.RectTransform.Pivot = new Vector2(0.25f, 0.3f);
        }

        _host.StepFrame();
        AssertSameLayout(general, fast);
    }

    /// <summary>
    /// Called once per view, so the two never share an extension, and setup runs before the view
    /// receives it.
    /// </summary>
    private static void Overflow(Sulvex.Components.TextView view, Action<TextViewOverflowExtension> setup)
    {
        var extension = view.SceneObject.AddComponent<TextViewOverflowExtension>();
        setup(extension);
        view.OverflowExtension = extension;
    }

    /// <summary>
    /// The general view is the expected side. Values are compared without tolerance, since a small
    /// difference in width can decide a line break. Font size and horizontal scale are included
    /// because shrinking and squeezing change them.
    /// </summary>
    private static void AssertSameLayout(Sulvex.Components.TextView expected, Sulvex.Components.TextView actual)
    {
        Assert.Equal(Shown(expected), Shown(actual));
        Assert.Equal((expected.FontSize, expected.GlyphScaleX), (actual.FontSize, actual.GlyphScaleX));
        Assert.Equal(expected.Mesh.Vertices, actual.Mesh.Vertices);
        // Walking the enum's values brings in any member added later.
        foreach (var type in Enum.GetValues<PreferredWidthType>())
        {
            Assert.Equal(expected.GetPreferredWidth(type), actual.GetPreferredWidth(type));
        }

        foreach (var type in Enum.GetValues<PreferredHeightType>())
        {
            Assert.Equal(expected.GetPreferredHeight(type), actual.GetPreferredHeight(type));
        }
    }

    /// <summary>
    /// Settings go on before any frame has run, so the first layout already uses them. The provider
    /// is the sole difference between the two views. An unknown settings key throws here.
    /// </summary>
    private (Sulvex.Components.TextView Fast, Sulvex.Components.TextView General) Pair(string text, string settings, float width)
    {
        var fast = View(text, width);
        var general = View(text, width);
        general.ExtensibilityProvider = general.SceneObject.AddComponent<ExtensibilityProvider>();
        LayoutSettings[settings](fast);
        LayoutSettings[settings](general);
        return (fast, general);
    }

    /// <summary>
    /// Sets the width with a height of 100 and runs one frame after all views have changed, so
    /// callers can compare at once.
    /// </summary>
    private void Resize(float width, params Sulvex.Components.TextView[] views)
    {
        foreach (var view in views)
        {
            view.RectTransform.SizeDelta = new Vector2(width, 100f);
        }

        _host.StepFrame();
    }
}
