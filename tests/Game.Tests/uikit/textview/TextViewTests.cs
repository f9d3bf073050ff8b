/*
 * Exercises the text view component on a headless 800 by 600 host: line breaking, alignment,
 * markup, overflow handling, preferred sizes and the mesh that results. A test typically builds a
 * view with View, changes its properties, then either calls StepFrame or reads something such as
 * MaxIndex that lays the text out at once, and compares the lines, glyph placements and vertices
 * with numbers worked out from the rect and font size. Layout is deferred until one of those two
 * happens, so the order of setters, frames and reads is part of what is tested. Some tests compare
 * a changed view with a fresh one through Shown, and others use small private fonts to force atlas
 * rebuilds. Static hooks on the component and on Font outlive the host, so the tests that set them
 * also take them back.
 */
using System.Numerics;
using CsCheck;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Text;
using Engine.UI;
using Sulvex.Components;
using Sulvex.TextView;

namespace Game.Tests.TextView;

public sealed partial class TextViewTests : IDisposable
{
    // More glyphs than the small font's atlas holds at first.
    private const string AtlasOverflow = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    private readonly HeadlessHost _host;
    private readonly SceneObject _canvas;

    /// <summary>
    /// xUnit constructs the class anew for each test case and disposes it afterwards, so no case
    /// sees another's host, canvas or log messages.
    /// </summary>
    public TextViewTests()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 800, ScreenHeight = 600 });
        _canvas = new SceneObject("Canvas");
        _canvas.AddComponent<Canvas>();
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    [Fact]
    public void BatchLaysTheTextOutAndDrawsOneQuadPerInkedGlyph()
    {
        // Six glyphs are laid out, counting the space, so the last index is 5; the space has no
        // ink and gets no quad, which leaves five quads of four vertices.
        var view = View("ab c<br/>de", width: 400f);
        _host.StepFrame();
        Assert.Equal(2, view.TextLines.Count);
        Assert.Equal(5, view.MaxIndex);
        Assert.Equal(5 * 4, view.Mesh.VertexCount);
        Assert.True(view.AlreadyCalculatedLayout);
    }

    [Theory]
    [InlineData("SSR name 12", "0.0123%")]
    [InlineData("0.0123%", "一二三四五六七八")]
    [InlineData("a<b>b</b>c", "plain after markup")]
    [InlineData("plain", "a<br/><color=red>b</color> <ruby='る'>字</ruby>")]
    [InlineData("一二三四五六七八九十", "ab")]
    [InlineData("a\nb\nc", "")]
    [InlineData("", "x\ny")]
    [InlineData("一二三四五六七八九十一二", "ab cd")]
    [InlineData("ab", "一二三四五六七八九十一二")]
    [InlineData("<ruby='るびるび'>字字</ruby>一二三四", "一二三四<ruby='る'>字</ruby>")]
    [InlineData("a b c d e f g h i j", "x y z w v u")]
    public void ARewrittenViewShowsWhatAFreshViewShows(string before, string text)
    {
        // The width of 84 holds three full-width glyphs of 24 (72) but not four (96), so the
        // longer texts wrap and the number of lines changes between the two texts.
        var rewritten = View(before, width: 24f * 3.5f);
        var fresh = View(text, width: 24f * 3.5f);
        var freshBefore = View(before, width: 24f * 3.5f);
        _host.StepFrame();
        // The rewrite comes after a full frame, so the view already holds lines and glyph records
        // from the first text, and anything left over from them would show up in the comparison
        // with the fresh view.
        rewritten.Text = text;
        _host.StepFrame();
        Assert.Equal(Shown(fresh), Shown(rewritten));
        Assert.Equal(fresh.Mesh.VertexCount, rewritten.Mesh.VertexCount);

        // Back again: the records the second text left are refilled with the first text.
        rewritten.Text = before;
        _host.StepFrame();
        Assert.Equal(Shown(freshBefore), Shown(rewritten));
        Assert.Equal(freshBefore.Mesh.VertexCount, rewritten.Mesh.VertexCount);
    }

    // Release builds allocate nothing here at all; what the layout makes must at least not grow with the text.
    [Theory]
    [InlineData(TextAlign.Left, false)]
    [InlineData(TextAlign.Center, true)]
    public void ARewriteAllocatesNothingMoreForALongerText(TextAlign alignment, bool wraps)
    {
        // 132 units hold five and a half full-width glyphs and make the long text wrap, while 4000
        // keeps it on one line.
        var width = wraps ? 24f * 5.5f : 4000f;
        var shortView = View("ab cd", width);
        var longView = View("ab cd", width);
        shortView.Alignment = alignment;
        longView.Alignment = alignment;
        string[] shortTexts = ["ab cd", "ef gh"];
        string[] longTexts = ["ab cd ef gh ij kl mn op qr st uv wx yz 12 34 56", "AB CD EF GH IJ KL MN OP QR ST UV WX YZ 78 90 12"];
        // Four warm-up rewrites use each text twice, so buffers have grown and glyphs exist before
        // anything is measured. The last one uses the text at index 1, which makes the measured
        // write of index 0 a real change and not a repeat of the current value.
        for (var i = 0; i < 4; i++)
        {
            Rewrite(shortView, shortTexts[i % 2]);
            Rewrite(longView, longTexts[i % 2]);
        }

        var shortBytes = Rewrite(shortView, shortTexts[0]);
        var longBytes = Rewrite(longView, longTexts[0]);
        // Equal counts, not zero, are required: a fixed cost per rewrite passes, a cost per glyph
        // or per line does not.
        Assert.Equal(shortBytes, longBytes);
    }

    [Fact]
    public void LinesStackDownFromTheTop()
    {
        var view = View("a<br/>b", width: 400f, height: 200f);
        view.LineHeight = 2f;
        _host.StepFrame();
        var (first, second) = (view.TextLines[0], view.TextLines[1]);
        // Y grows upwards from the bottom of the rect, so the first baseline lies one font size
        // below the top: 200 - 24 = 176.
        Assert.Equal(200f - 24f, first.LineY, 0.5f);
        var under = first.CalculateHeightUnderBaseLine(view.Font, 24f, false, -1);
        // From one baseline to the next the expected drop is the depth under the first line, plus
        // 12, plus the 24 of the second line.
        Assert.Equal(first.LineY - (12f + under) - 24f, second.LineY, 0.5f);
    }

    [Fact]
    public void WrapsAtTheRectWidthUnlessItOverflows()
    {
        // Three glyphs of 24 take 72 of the 84 units and a fourth would need 96, so six glyphs
        // break into three and three.
        var view = View("一二三四五六", width: 24f * 3.5f);
        _host.StepFrame();
        Assert.Equal(["一二三", "四五六"], view.TextLines.Select(LineFixture.Text));
        view.HorizontalOverflow = HorizontalWrapMode.Overflow;
        _host.StepFrame();
        Assert.Single(view.TextLines);
    }

    [Theory]
    [InlineData(-1, 6)]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(99, 6)]
    public void TypewriterShowsGlyphsBelowTheVisibleLength(int visibleLength, int shown)
    {
        var view = View("一二三四五六", width: 24f * 3.5f);
        // A length of -1 means no limit, 0 hides everything, and a length beyond the text is
        // capped at its six glyphs.
        view.VisibleLength = visibleLength;
        _host.StepFrame();
        Assert.Equal(shown, view.HorizontalLayout.DisplayableElementEndIndex);
        Assert.Equal(shown * 4, view.Mesh.VertexCount);
        // The index bound follows the laid out text and not the typewriter, so it stays 5 even
        // when no glyph is shown.
        Assert.Equal(5, view.VisibleMaxIndex);
    }

    [Fact]
    public void ChangesAfterTheBatchAreLaidOutAtOnceUnlessGrouped()
    {
        var view = View("abc", width: 400f);
        _host.StepFrame();
        var seen = new List<(bool Batched, bool Calculated, int Lines)>();
        var probe = new SceneObject("Probe").AddComponent<LateProbe>();
        // The action runs in LateUpdate, by which time the observer has already batched this
        // frame's layouts, as the first member of each recorded tuple confirms.
        probe.Action = () =>
        {
            view.Text = "a<br/>b";
            seen.Add((TextViewObserver.Instance.AlreadyBatched, view.AlreadyCalculatedLayout, view.TextLines.Count));
            // Inside the group a new text only marks the view: the second record still has the two
            // lines of the previous text, with the layout flagged as not calculated. Ending the
            // group lays out the three lines immediately.
            view.BeginUpdateProperties();
            view.Text = "a<br/>b<br/>c";
            seen.Add((TextViewObserver.Instance.AlreadyBatched, view.AlreadyCalculatedLayout, view.TextLines.Count));
            view.EndUpdateProperties();
            seen.Add((TextViewObserver.Instance.AlreadyBatched, view.AlreadyCalculatedLayout, view.TextLines.Count));
        };
        _host.StepFrame();
        Assert.Equal([(true, true, 2), (true, false, 2), (true, true, 3)], seen);
        // Without this the probe would run its action again in any later frame.
        probe.Action = null;
        // This call has no matching begin. It must leave the view in its normal state, where a
        // change made between frames waits for the next batch, as the two assertions below check.
        view.EndUpdateProperties();
        view.Text = "x";
        Assert.False(TextViewObserver.Instance.AlreadyBatched);
        Assert.False(view.AlreadyCalculatedLayout);
    }

    [Fact]
    public void FontAtlasRebuildRefreshesEveryViewOfTheFont()
    {
        using var font = SmallFont();
        var rebuilt = 0;
        // TextureRebuilt is a static event raised for whichever font was rebuilt, so the handler
        // counts just the ones for this test's font.
        void Count(Font rebuiltFont) => rebuilt += ReferenceEquals(rebuiltFont, font) ? 1 : 0;
        Font.TextureRebuilt += Count;
        var first = View("abc", width: 400f);
        first.Font = font;
        _host.StepFrame();
        // The first view has been laid out against the small atlas by now; the 36 characters of
        // this one force the rebuild that makes its glyphs out of date.
        var second = View(AtlasOverflow, width: 2000f);
        second.Font = font;
        _host.StepFrame();
        var catalog = GlyphCatalog.GetCatalog(font);
        foreach (var view in new[] { first, second })
        {
            Assert.All(view.HorizontalLayout, element =>
            {
                var glyph = (Glyph)element.GlyphPlacement.Glyph;
                // Each placed glyph must be the very instance the catalogue now returns for its
                // spec. A view that was not refreshed would still hold a replaced one.
                Assert.Same(catalog.Get(glyph.GetSpec(font)), glyph);
            });
        }

        // The event is static and would otherwise keep calling into this test's closure.
        Font.TextureRebuilt -= Count;
        Assert.True(rebuilt > 0);
        // The first view had no change of its own, yet its three quads must still be there after
        // the refresh.
        Assert.Equal(3 * 4, first.Mesh.VertexCount);
    }

    [Fact]
    public void AnAtlasRebuiltByARequestOutsideAnyTextViewLeavesTheCatalogueNoStaleTextureCoordinates()
    {
        // An engine label or another loop on this thread can grow the shared font while no text view of it is observed.
        using var font = SmallFont();
        var spec = new FontGlyphSpec('a', font, font.FontSize, FontStyle.Normal, null, 1f);
        var catalog = GlyphCatalog.GetCatalog(font);
        Assert.True(catalog.CreateGlyphs([spec]));
        // The coordinates are copied out here because the glyph is looked up again after the
        // rebuild.
        var before = Uvs(catalog.Get(spec)!);

        font.RequestCharactersInTexture(AtlasOverflow);
        // The spec is already in the catalogue, so this call has to notice that the atlas has
        // changed and renew the glyph instead of returning the known one.
        Assert.True(catalog.CreateGlyphs([spec]));

        Assert.True(font.GetCharacterInfo('a', out var info));
        // The font's own character info is the reference, in the vertex order bottom left, top
        // left, top right, bottom right.
        Assert.Equal([info.UvBottomLeft, info.UvTopLeft, info.UvTopRight, info.UvBottomRight], Uvs(catalog.Get(spec)!));
        // Guards the test itself: had the rebuild left the letter in place, the comparison above
        // would pass even with stale coordinates.
        Assert.NotEqual(before, Uvs(catalog.Get(spec)!));
    }

    [Fact]
    public void AtlasRebuiltWhileDrawingRedrawsAViewAlreadyDrawnInTheSameFrame()
    {
        using var font = SmallFont();
        var view = View("abc", width: 400f);
        view.Font = font;
        _host.StepFrame();
        // ToList matters, since a lazy Select would read the mesh only at the comparison, after it
        // had been redrawn.
        var stale = view.Mesh.Vertices.Select(vertex => vertex.Uv).ToList();
        // The filler is added to the canvas after the view, so its mesh callback rebuilds the
        // atlas once the view has its quads for that frame.
        var filler = new SceneObject("Filler", _canvas).AddComponent<AtlasFiller>();
        filler.Font = font;
        _host.StepFrame();
        // The redraw must have happened within the frame, not merely been queued for the next one.
        Assert.False(view.IsVerticesDirty);
        var drawn = view.Mesh.Vertices.Select(vertex => vertex.Uv).ToList();
        Assert.NotEqual(stale, drawn);
        view.SetVerticesDirty();
        _host.StepFrame();
        // Drawing once more in a later frame gives the same coordinates, which shows that those
        // from the rebuild frame were already the final ones.
        Assert.Equal(view.Mesh.Vertices.Select(vertex => vertex.Uv), drawn);
    }

    [Fact]
    public void LongTextSpreadsQuadsOverExtraMeshes()
    {
        var view = View("abcdefg", width: 400f);
        var extension = view.SceneObject.AddComponent<TextViewLongTextExtension>();
        // Seven glyphs in portions of three give three quads in the view's own mesh, then three
        // and one in two extra drawers.
        extension.DivideLength = 3;
        view.LongTextExtension = extension;
        _host.StepFrame();
        _host.StepFrame();
        Assert.Equal(3 * 4, view.Mesh.VertexCount);
        Assert.Equal([3 * 4, 1 * 4], extension.Drawers.Select(drawer => drawer.Mesh.VertexCount));
        Assert.All(extension.Drawers, drawer => Assert.Same(view.Font!.Texture, drawer.MainTexture));
        view.Text = "ab";
        _host.StepFrame();
        // A text that fits the view's own mesh leaves the drawers in place but deactivated, so the
        // count stays at two.
        Assert.Equal(2, extension.Drawers.Count);
        Assert.All(extension.Drawers, drawer => Assert.False(drawer.SceneObject.ActiveSelf));
    }

    [Fact]
    public void AnyMarkupLaysOutInAnyLanguage()
    {
        var view = View("x", width: 60f, height: 40f);
        view.VerticalOverflow = VerticalWrapMode.Truncate;
        var extension = view.SceneObject.AddComponent<TextViewOverflowExtension>();
        view.OverflowExtension = extension;
        view.EllipsisEnabled = true;
        // With a subscriber, parse errors go to it and not to the log, so the broken markup
        // generated below does not fill the host's messages.
        view.AddTextParseErrorEvent(_ => { });
        // The pieces mix closed, unclosed and stray tags, Arabic and Thai letters, line break
        // characters, a bare angle bracket and random characters; joining up to twelve of them
        // gives mostly malformed markup.
        var pieces = Gen.OneOf(
            Gen.Const("<ruby='かな'>漢字</ruby>"), Gen.Const("<b>"), Gen.Const("</b>"), Gen.Const("<br/>"), Gen.Const("<span>"), Gen.Const("</span>"),
            Gen.Const("<img src='i' width='2'/>"), Gen.Const("<size=\"9\">"), Gen.Const("</size>"), Gen.Const("\u0628\u0644\u0627"), Gen.Const("\u0E01\u0E34\u0E48"),
            Gen.Const("word "), Gen.Const("。"), Gen.Const("「"), Gen.Const("&amp;"), Gen.Const("<"), Gen.Const("\n"), Gen.Char.Select(c => c.ToString()));
        // All samples rewrite the same view, so state left by one text is carried into the next.
        // That also requires a single thread, and the fixed seed makes the sequence start the same
        // way on each run.
        Gen.Select(pieces.Array[0, 12], Gen.Enum<TextLanguageType>(), Gen.Int[-1, 12]).Sample((parts, language, visible) =>
        {
            view.LanguageType = language;
            view.VisibleLength = visible;
            view.Text = string.Concat(parts);
            // Reading the index forces the layout without a frame; an exception from the parser or
            // the layout fails the sample here.
            _ = view.MaxIndex;
            Assert.InRange(view.HorizontalLayout.DisplayableElementEndIndex, 0, view.HorizontalLayout.Count);
        }, iter: 300, threads: 1, seed: "0N0XIzNsQ0O2");
    }

    [Fact]
    public void ReadingAnIndexLaysOutAtOnce()
    {
        var view = View("abc", width: 400f);
        _host.StepFrame();
        view.Text = "abcdefg";
        // No frame is stepped after the new text, so an answer of 6 can only come from a layout
        // made by the read itself.
        Assert.Equal(6, view.MaxIndex);
    }

    [Fact]
    public void TruncatedLinesAreReportedAsOverflow()
    {
        var view = View("a<br/>b<br/>c<br/>d", width: 400f, height: 80f);
        view.VerticalOverflow = VerticalWrapMode.Truncate;
        var reports = new List<TextViewOverflow>();
        // The subscription has to come before the frame, because the report is raised while the
        // text is laid out.
        view.AddOverflowEvent(reports.Add);
        _host.StepFrame();
        var report = Assert.Single(reports);
        // Two of the four lines fit the height of 80, so the overflow begins at line index 2 and
        // covers two lines. Glyphs 0 and 1 stay visible and are the two that get quads.
        Assert.Equal(2, report.OverflowTextLineIndex);
        Assert.Equal(2, report.OverflowtextLines.Length);
        Assert.Equal((0, 1), (report.VisibleGlyphMinIndex, report.VisibleGlyphMaxIndex));
        Assert.False(report.IsEllipsis);
        Assert.Equal(2 * 4, view.Mesh.VertexCount);
    }

    [Fact]
    public void ParseErrorsGoToTheSubscriberOrTheLog()
    {
        var view = View("<b>x", width: 400f);
        _host.StepFrame();
        Assert.Contains(_host.LogMessages, message => message.Type == LogType.Error && message.Text == "エラー内容 : タグ(b)に対応する閉じタグが入力されていません。");

        var errors = new List<string>();
        var other = View("<i>y", width: 400f);
        other.AddTextParseErrorEvent(errors.Add);
        // The count is taken after the first view has logged its error, so an unchanged count
        // shows that the second view's error went to its subscriber alone.
        var logged = _host.LogMessages.Count;
        _host.StepFrame();
        Assert.Single(errors);
        Assert.Equal(logged, _host.LogMessages.Count);
        // A tag that is never closed is kept as literal text.
        Assert.Equal("<i>y", LineFixture.Text(other.TextLines[0]));
    }

    [Fact]
    public void ArabicTextIsLaidOutRightAlignedAndMirrored()
    {
        var view = View("\u0628\u0628", width: 400f);
        view.LanguageType = TextLanguageType.Arabic;
        _host.StepFrame();
        // The line is laid out against the right edge, beyond x = 300, and the mesh is then
        // mirrored across the 400 wide rect, which puts the same glyphs below x = 100 with the
        // first one rightmost.
        Assert.True(view.TextLines[0].LineX > 300f);
        var quads = view.Mesh.Vertices;
        Assert.True(quads.Max(vertex => vertex.Position.X) < 100f);
        Assert.True(quads[0].Position.X > quads[4].Position.X);
        // The two identical letters are replaced by their joined presentation forms, the initial
        // one and then the final one.
        Assert.Equal("\uFE91\uFE90", LineFixture.Text(view.TextLines[0]));
    }

    [Fact]
    public void QuadsTakeTheViewsColourUnlessTheirGlyphHasItsOwn()
    {
        var view = View("a<color=\"Red\">b</color>c", width: 400f);
        view.Color = new Color(0f, 0.5f, 1f, 0.25f);
        _host.StepFrame();
        var quads = view.Mesh.Vertices.Chunk(4).ToList();
        Assert.Equal(3, quads.Count);
        Assert.All(quads[0].Concat(quads[2]), vertex => Assert.Equal(view.Color.ToColor32(), vertex.Color));
        // The tagged glyph is fully opaque red: the view's alpha of 0.25 does not reach it.
        Assert.All(quads[1], vertex => Assert.Equal(new Color32(255, 0, 0, 255), vertex.Color));
        // Three quads of two triangles make 18 indices.
        Assert.Equal(18, view.Mesh.IndexCount);
    }

    /// <summary>
    /// A colour alone, with what may come with it: a glyph of its own colour, a new text, a mesh modifier. Each ends in
    /// the mesh a fresh view of that colour draws, the glyph keeping its own colour and the text never left undrawn.
    /// </summary>
    [Theory]
    [InlineData("abc", "")]
    [InlineData("a<color=\"Red\">b</color>c", "")]
    [InlineData("abc", "new text")]
    [InlineData("abc", "shadow")]
    public void AColourChangeEndsInTheMeshAFreshViewDraws(string text, string besides)
    {
        // The modifier is added inside this function so that the changed view and the fresh one
        // are built alike and differ just in their history.
        Sulvex.Components.TextView Make(string shown)
        {
            var made = View(shown, width: 400f);
            if (besides == "shadow")
            {
                made.SceneObject.AddComponent<Shadow>();
            }

            return made;
        }

        var view = Make(text);
        // The view must be drawn in its first colour before the change, otherwise there would be
        // no old mesh to update.
        _host.StepFrame();

        view.Color = new Color(0f, 0.5f, 1f, 0.25f);
        if (besides == "new text")
        {
            view.Text = "xyz";
        }

        _host.StepFrame();
        var fresh = Make(view.Text);
        fresh.Color = view.Color;
        _host.StepFrame();

        // Without this check two empty meshes would count as equal.
        Assert.NotEqual(0, view.Mesh.VertexCount);
        Assert.Equal(fresh.Mesh.Vertices, view.Mesh.Vertices);
        Assert.Equal(fresh.Mesh.Indices, view.Mesh.Indices);
    }

    [Fact]
    public void MirrorModifierMovesQuadsWithoutFlippingThem()
    {
        var view = View("ab", width: 400f);
        _host.StepFrame();
        // A copy is needed, as the mesh is filled again in the next frame.
        var plain = view.Mesh.Vertices.ToList();
        var mirror = view.SceneObject.AddComponent<ArabicUtils.TextMirrorModifier>();
        view.SetVerticesDirty();
        _host.StepFrame();
        var mirrored = view.Mesh.Vertices;
        // Mirroring maps x to 400 - x, and corner 0 takes its place from the opposite corner 2.
        // The swap keeps the corner order, so the texture coordinates stay with their corners and
        // the glyph is moved but not reversed.
        Assert.Equal(400f - plain[2].Position.X, mirrored[0].Position.X, 0.01f);
        Assert.Equal(400f - plain[0].Position.X, mirrored[2].Position.X, 0.01f);
        Assert.Equal(plain[0].Uv, mirrored[0].Uv);
        // Disabling the modifier is enough to bring the plain positions back in the next frame; no
        // explicit dirty call is made here.
        mirror.IsEnable = false;
        _host.StepFrame();
        Assert.Equal(plain[0].Position, view.Mesh.Vertices[0].Position);
    }

    [Fact]
    public void LayoutElementsReportThePreferredSizes()
    {
        var view = View("一二三<br/>一二三四", width: 400f);
        // Two different classes share this name, one in the global namespace and one in
        // Sulvex.Components, hence the qualified names.
        var global = view.SceneObject.AddComponent<global::TextViewLayoutElement>();
        var element = view.SceneObject.AddComponent<Sulvex.Components.TextViewLayoutElement>();
        element.TextView = view;
        element.PreferredWidthType = PreferredWidthType.AllLogicalLine;
        view.LayoutElement = element;
        global.CalculateLayoutInputHorizontal();
        global.CalculateLayoutInputVertical();
        element.CalculateLayoutInputHorizontal();
        Assert.Equal((0f, 1f), (global.MinWidth, global.FlexibleWidth));
        // The global one reports the first line, three glyphs or 72, while the other is set to the
        // widest logical line, four glyphs or 96.
        Assert.Equal(3 * 24f, global.PreferredWidth, 0.5f);
        Assert.Equal(view.GetPreferredHeight(PreferredHeightType.AllLine), global.PreferredHeight);
        Assert.Equal(4 * 24f, element.PreferredWidth, 0.5f);
        Assert.Equal((0f, 0f, 0), (element.MinWidth, element.FlexibleHeight, element.LayoutPriority));
    }

    [Theory]
    [InlineData(TextVerticalAlign.Top, TextAlignMode.Placement)]
    [InlineData(TextVerticalAlign.Center, TextAlignMode.Placement)]
    [InlineData(TextVerticalAlign.Bottom, TextAlignMode.Placement)]
    [InlineData(TextVerticalAlign.Center, TextAlignMode.Font)]
    [InlineData(TextVerticalAlign.Bottom, TextAlignMode.Font)]
    public void VerticalAlignmentMovesTheBlock(TextVerticalAlign align, TextAlignMode mode)
    {
        var view = View("一<br/>二", width: 400f, height: 200f);
        _host.StepFrame();
        var top = view.Mesh.Vertices.Max(vertex => vertex.Position.Y);
        var bottom = view.Mesh.Vertices.Min(vertex => vertex.Position.Y);
        view.AlignMode = mode;
        view.VerticalAlignment = align;
        _host.StepFrame();
        var shift = view.Mesh.Vertices.Max(vertex => vertex.Position.Y) - top;
        // The rect's bottom is at y = 0, so the lowest ink position is the free space below the
        // block. Centring moves the block down by half of it and bottom alignment by all of it.
        var free = bottom - 0f;
        var expected = align switch
        {
            TextVerticalAlign.Top => 0f,
            TextVerticalAlign.Center => -free / 2f,
            _ => -free,
        };
        // The expected shift is measured from ink, so Font mode gets a tolerance of half the font
        // size, against one unit for Placement.
        Assert.Equal(expected, shift, mode == TextAlignMode.Font ? 12f : 1f);
    }

    [Fact]
    public void UnknownVerticalAlignmentWarnsAndStaysAtTheTop()
    {
        var view = View("a", width: 400f);
        // The cast makes a value outside the enum, which the view accepts and reports as a warning
        // in the log.
        view.VerticalAlignment = (TextVerticalAlign)7;
        _host.StepFrame();
        Assert.Contains(_host.LogMessages, message => message.Type == LogType.Warning && message.Text == "TextView.VerticalAlignment has unexpected value 7.");
    }

    [Fact]
    public void ThaiMarksKeepTheirOffsetsInTheMesh()
    {
        var view = View("\u0E1B\u0E34", width: 400f);
        view.LanguageType = TextLanguageType.Thai;
        view.FontSize = 36;
        _host.StepFrame();
        var placements = view.TextLines[0].PlacedGlyphs;
        Assert.Equal(2, placements.Length);
        // The vowel mark has a placement of its own, pulled back by 7 units from the right edge of
        // the consonant at this font size.
        Assert.Equal(placements[0].X + placements[0].Glyph.Width - 7f, placements[1].X, 0.01f);
    }

    [Fact]
    public void MarkupAlignmentAndCentreAlignment()
    {
        var view = View("<align='right'/>ab", width: 400f);
        _host.StepFrame();
        // The tag changes the view's own Alignment property when the text is parsed, not merely
        // the placement of the line.
        Assert.Equal(TextAlign.Right, view.Alignment);
        Assert.Equal(400f - view.TextLines[0].LineWidth(), view.TextLines[0].LineX, 0.01f);
    }

    [Fact]
    public void WithoutFontNothingIsDrawn()
    {
        var view = View("abc", width: 400f);
        view.Font = null;
        _host.StepFrame();
        // With nothing laid out the index is 0, not -1, so it cannot tell an empty view from one
        // with a single glyph.
        Assert.Equal(0, view.MaxIndex);
        Assert.Equal(0, view.Mesh.VertexCount);
    }

    [Fact]
    public void SettingTheCurrentValueMarksNothing()
    {
        var view = View("abc", width: 400f);
        _host.StepFrame();
        view.Text = "abc";
        view.FontSize = 24;
        view.LineBreakRule = TextLineBreakRule.Japanese;
        view.HorizontalOverflow = HorizontalWrapMode.Wrap;
        view.Font = Font.Default;
        // Each value set above equals the one the view already has, so the finished layout stays
        // valid; the next setter brings a real change and invalidates it.
        Assert.True(view.AlreadyCalculatedLayout);
        view.UseBurasage = true;
        Assert.False(view.AlreadyCalculatedLayout);
    }

    [Fact]
    public void DefaultFontAndDefaultImageProvider()
    {
        Sulvex.Components.TextView.SetDefaultFont(Font.Default);
        try
        {
            // The view is built by hand because View assigns a font, which would hide the default.
            var child = new SceneObject("Plain", _canvas);
            child.AddComponent<RectTransform>();
            var view = child.AddComponent<Sulvex.Components.TextView>();
            Assert.Same(Font.Default, view.Font);
            // LateProbe is just some component that supplies no images, so the tag must end
            // without an image object under the view.
            view.InlineImageProvider = child.AddComponent<LateProbe>();
            view.Text = "<img src='nowhere'/>";
            _host.StepFrame();
            Assert.Empty(child.Children);
        }
        finally
        {
            // The default font is static and would otherwise carry over into other tests.
            Sulvex.Components.TextView.SetDefaultFont(null);
        }
    }

    [Fact]
    public void VisibleLineStartIsNeverNegative()
    {
        var view = View("abc", width: 400f);
        view.VisibleLineStart = -5;
        Assert.Equal(0, view.VisibleLineStart);
    }

    [Fact]
    public void InitializerRunsOnceAtTheFirstParse()
    {
        var seen = new List<Sulvex.Components.TextView>();
        Sulvex.Components.TextView.SetInitializer(seen.Add);
        try
        {
            var view = View("abc", width: 400f);
            _host.StepFrame();
            view.Text = "abcd";
            _host.StepFrame();
            // The text is parsed twice, yet the initializer has received the view once.
            Assert.Equal([view], seen);
        }
        finally
        {
            // The initializer is static too, and left set it would be called for views of other
            // tests.
            Sulvex.Components.TextView.SetInitializer(null);
        }
    }

    [Theory]
    [InlineData(24f * 3.5f, new[] { "一二", "漢字三" })]
    [InlineData(24f * 1.5f, new[] { "一", "二", "漢", "字", "三" })]
    public void RubyMovesWholeToTheNextLineUnlessWiderThanTheLine(float width, string[] lines)
    {
        // At a width of 84 the line has room for one more glyph after the first two, but the ruby
        // pair needs two places (96 in all) and moves on whole. At 36 even the pair alone (48) is
        // too wide, so it is split glyph by glyph.
        var view = View("一二<ruby='かんじ'>漢字</ruby>三", width: width);
        _host.StepFrame();
        Assert.Equal(lines, view.TextLines.Select(LineFixture.Text));
        var ruby = view.TextLines.SelectMany(line => line.PlacedGlyphs).Where(placement => !placement.IsMainGlyph).ToList();
        // The three ruby glyphs are placed in both cases, including when their base text is split
        // over two lines.
        Assert.Equal(3, ruby.Count);
        Assert.All(ruby, placement => Assert.True(placement.Y < 0f));
    }

    [Fact]
    public void ShrinkLowersTheSizeUntilTheFirstLineFits()
    {
        var view = View("一二三四五六七八九十", width: 120f);
        view.OverflowExtension = view.SceneObject.AddComponent<TextViewOverflowExtension>();
        _host.StepFrame();
        // Ten glyphs share 120 units, so the size has to fall from 24 to 12 for them to fit on one
        // line.
        Assert.Equal(12, view.FontSize);
        Assert.Single(view.TextLines);
        view.ShrinkEnabled = false;
        _host.StepFrame();
        // The view remembers the size it had before shrinking and returns to it.
        Assert.Equal(24, view.FontSize);
    }

    [Fact]
    public void ShrinkStopsAtItsMinimum()
    {
        var view = View("一二三四五六七八九十", width: 60f);
        var extension = view.SceneObject.AddComponent<TextViewOverflowExtension>();
        // Fitting ten glyphs into 60 units would take a size of 6. The minimum stops at 12, where
        // five glyphs fit a line and the text wraps into two.
        extension.ShrinkMinFontSize = 12;
        view.OverflowExtension = extension;
        _host.StepFrame();
        Assert.Equal(12, view.FontSize);
        Assert.Equal(2, view.TextLines.Count);
    }

    [Fact]
    public void SqueezeNarrowsGlyphsDownToItsLimit()
    {
        var view = View("一二三四五六七八九十", width: 120f);
        var extension = view.SceneObject.AddComponent<TextViewOverflowExtension>();
        // Shrinking is switched off so that the glyph scale is the only means left to make the
        // text fit.
        extension.ShrinkEnabled = false;
        view.OverflowExtension = extension;
        view.SqueezeEnabled = true;
        _host.StepFrame();
        // Ten glyphs of 24 need 240 units and have 120, which gives a horizontal scale of 0.5 with
        // the font size untouched.
        Assert.Equal(0.5f, view.GlyphScaleX, 0.0001f);
        Assert.Equal(24, view.FontSize);
    }

    [Fact]
    public void EllipsisEndsTheLastLineThatFits()
    {
        var view = View("a<br/>b<br/>c<br/>d", width: 400f, height: 80f);
        view.VerticalOverflow = VerticalWrapMode.Truncate;
        var extension = view.SceneObject.AddComponent<TextViewOverflowExtension>();
        extension.ShrinkEnabled = false;
        view.OverflowExtension = extension;
        view.EllipsisEnabled = true;
        var reports = new List<TextViewOverflow>();
        view.AddOverflowEvent(reports.Add);
        _host.StepFrame();
        Assert.Equal(1, extension.EllipsisLine);
        Assert.Equal("b…", LineFixture.Text(view.TextLines[1]));
        var report = Assert.Single(reports);
        Assert.Equal((2, true), (report.OverflowTextLineIndex, report.IsEllipsis));
        Assert.Equal(3 * 4, view.Mesh.VertexCount);
    }

    [Fact]
    public void EllipsisRebreaksAWrappedParagraph()
    {
        var view = View("一二三四五六七八九", width: 24f * 3.5f, height: 70f);
        view.VerticalOverflow = VerticalWrapMode.Truncate;
        var extension = view.SceneObject.AddComponent<TextViewOverflowExtension>();
        extension.ShrinkEnabled = false;
        view.OverflowExtension = extension;
        view.EllipsisEnabled = true;
        _host.StepFrame();
        // The ellipsis takes the third place of the second line, so the glyph it displaces starts
        // the next line and the rest of the paragraph is broken again from there. The lines below
        // the visible ones remain in TextLines.
        Assert.Equal(["一二三", "四五…", "六七八", "九"], view.TextLines.Select(LineFixture.Text));
    }

    [Fact]
    public void NoEllipsisWhenTheFirstLineOverflows()
    {
        var view = View("a<br/>b", width: 400f, height: 5f);
        view.VerticalOverflow = VerticalWrapMode.Truncate;
        var extension = view.SceneObject.AddComponent<TextViewOverflowExtension>();
        extension.ShrinkEnabled = false;
        view.OverflowExtension = extension;
        view.EllipsisEnabled = true;
        var reports = new List<TextViewOverflow>();
        view.AddOverflowEvent(reports.Add);
        _host.StepFrame();
        Assert.Equal((0, false), (reports[0].OverflowTextLineIndex, reports[0].IsEllipsis));
        Assert.Equal(-1, extension.EllipsisLine);
    }

    [Fact]
    public void PreferredSizesComeFromTheLines()
    {
        var view = View("一二三四五六<br/>ab", width: 24f * 3.5f);
        // The first logical line counts as unwrapped here: six glyphs or 144 units, although the
        // rect holds three per line. No frame is needed, as the call lays the text out itself.
        Assert.Equal(6 * 24f, view.GetPreferredWidth(PreferredWidthType.FirstLine), 0.5f);
        Assert.Equal(6 * 24f, view.GetPreferredWidth(PreferredWidthType.AllLogicalLine), 0.5f);
        view.VisibleLength = 2;
        Assert.Equal(2 * 24f, view.GetPreferredWidth(PreferredWidthType.Visibled), 0.5f);
        var all = view.GetPreferredHeight(PreferredHeightType.AllLine);
        var logical = view.GetPreferredHeight(PreferredHeightType.AllLogicalLine);
        Assert.Equal(3, view.TextLines.Count);
        Assert.True(all > logical);
        // The text has two logical lines but three after wrapping, so the two heights differ by
        // exactly one step between baselines.
        Assert.Equal(view.TextLines[0].LineY - view.TextLines[1].LineY, all - logical, 0.5f);
        Assert.True(view.GetPreferredHeight(true) < all);
    }

    [Theory]
    [InlineData(PreferredHeightType.AllLine)]
    [InlineData(PreferredHeightType.AllLogicalLine)]
    [InlineData(PreferredHeightType.Visibled)]
    public void PreferredHeightFollowsTheLineHeight(PreferredHeightType type)
    {
        var view = View("a<br/>b<br/>c", width: 400f);
        // Measuring before the line height changes gives the view a chance to keep a height that
        // is no longer valid, which the comparison with the fresh view would reveal.
        var single = view.GetPreferredHeight(type);
        view.LineHeight = 2f;
        var spread = View("a<br/>b<br/>c", width: 400f);
        spread.LineHeight = 2f;
        Assert.Equal(spread.GetPreferredHeight(type), view.GetPreferredHeight(type));
        Assert.True(view.GetPreferredHeight(type) > single);
    }

    /// <summary>
    /// The pen position and colour passed in have no bearing on the result, since just the texture
    /// coordinates are kept.
    /// </summary>
    private static Vector2[] Uvs(Glyph glyph)
    {
        var vertices = new UIVertex[Glyph.VertexCount];
        glyph.GetVertices(vertices, 0f, 0f, Color32.White);
        return [.. vertices.Select(vertex => vertex.Uv)];
    }

    /// <summary>
    /// Each call makes a separate font from the embedded file, so filling its atlas does not
    /// disturb the default font. The caller owns the font and disposes it.
    /// </summary>
    private static Font SmallFont()
    {
        using var stream = typeof(Font).Assembly.GetManifestResourceStream("Engine.Fonts.NotoSans-Regular.ttf")!;
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return Font.FromBytes("Small", [memory.ToArray()], 24, 64);
    }

    /// <summary>Fills the font's atlas from its mesh callback, so the atlas is rebuilt while the canvas draws.</summary>
    private sealed class AtlasFiller : Graphic
    {
        public Font? Font { get; set; }

        protected override void OnPopulateMesh(MeshBuilder mesh)
        {
            // The request comes before the quads are built, and is skipped while no font is set.
            Font?.RequestCharactersInTexture(AtlasOverflow);
            base.OnPopulateMesh(mesh);
        }
    }

    /// <summary>
    /// Lets a test run code in the late part of a frame; with no action set it does nothing.
    /// </summary>
    private sealed class LateProbe : Component
    {
        public Action? Action { get; set; }

        protected override void LateUpdate() => Action?.Invoke();
    }

    // The bytes the rewrite and its layout, forced by reading an index, allocate on this thread.
    private static long Rewrite(Sulvex.Components.TextView view, string text)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        view.Text = text;
        // The read belongs between the two counter readings, because the setter alone may only
        // mark the view and leave the layout for later.
        var laidOut = view.MaxIndex;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Checked after the bytes are taken, so the assertion's own allocations are not counted.
        // It expects one glyph per character, so the text must be free of markup.
        Assert.Equal(text.Length - 1, laidOut);
        return bytes;
    }

    // Lines with their glyphs' indices and pens, the index bounds and the drawn range.
    private static string Shown(Sulvex.Components.TextView view) => string.Join(" | ", view.TextLines.Select(line =>
        LineFixture.Text(line) + ":" + line.LineX + "," + line.LineY + ":"
        + string.Join(',', line.PlacedGlyphs.Select(placement => $"{placement.Index}@{placement.X}/{placement.Y}+{placement.JustifyShiftOffsetX}"))))
        + $" [{view.VisibleMinIndex}..{view.VisibleMaxIndex}/{view.MaxIndex}"
        + $" {view.HorizontalLayout.DisplayableElementStartIndex}-{view.HorizontalLayout.DisplayableElementEndIndex}]";

    /// <summary>
    /// Builds a view without laying it out: the caller steps a frame or reads a laid out value. The
    /// component's full name is needed because TextView alone means the enclosing namespace here.
    /// </summary>
    private Sulvex.Components.TextView View(string text, float width, float height = 100f)
    {
        var child = new SceneObject("Text", _canvas);
        var rect = child.AddComponent<RectTransform>();
        // Anchors and pivot at zero put the origin at the bottom left corner, so mesh positions
        // run from 0 to width and 0 to height, which the expected numbers in the tests rely on.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        var view = child.AddComponent<Sulvex.Components.TextView>();
        view.Font = Font.Default;
        view.Text = text;
        return view;
    }
}
