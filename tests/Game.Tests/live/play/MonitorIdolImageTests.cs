/*
 * Checks how the stage monitor builds its idol cells, renders them into a texture and discards
 * them, by reading the draws that the test host records. The constructor starts a live and
 * installs it as the current state, so a test can change Performance before it makes a monitor.
 * From there the usual path is Make, then ShowIdols, then one Host.StepFrame, after which
 * LastDraws holds the frame to examine. Cells have to be inspected before that step, because the
 * frame that renders them also drops them.
 */
using System.Collections.Immutable;
using ContentBuilder.BuiltIn.LivePerformance;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Game.Tests.Live.State;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePerformance;
using static Tolvane.DM.LiveLogicDM;

namespace Game.Tests.Live.Play;

/// <summary>
/// The monitor of the built-in template over a started live of the sample deck: the cells are rendered once into the
/// idol texture, 512 x 256 on the 1280 x 720 test screen, whose camera sees 10.8 by 5.4 units, and then thrown away.
/// </summary>
public sealed class MonitorIdolImageTests : LiveStateTest
{
    /// <summary>The idols of the monitor's colour table, in its order.</summary>
    internal static readonly ImmutableArray<string> ColorTableIdols = ["belrin", "tavik", "jorell", "vessin", "kalt", "dumo", "faroh", "gisko", "hollet", "ynna", "liro"];

    /// <summary>
    /// One white sprite serves for every card; its texture is compared by identity, to recognise
    /// the draw that shows the picture.
    /// </summary>
    private readonly Sprite _picture = Sprite.Create(Texture2D.Solid(8, 8, Color32.White));

    /// <summary>The sample live has an intro movie; the tests show it only where they say so.</summary>
    public MonitorIdolImageTests()
    {
        Performance = Start();
        Performance.IntroMovieAssetPath = null;
        Wendrel.State.Inst!.LivePerformanceState = Performance;
    }

    private Wendrel.LivePerformanceState Performance { get; }

    /// <summary>
    /// At high quality the width doubles from 512 while the screen has room: 1136 takes 1024,
    /// whereas 1000 falls short of it and stays at 512. A screen of 8000 could hold 4096, yet the
    /// expected width stops at 2048.
    /// </summary>
    public static TheoryData<LiveEffectQualityType, int, int, int, int> Sizes => new()
    {
        { LiveEffectQualityType.High, 1920, 1080, 1024, 512 },
        { LiveEffectQualityType.Middle, 1920, 1080, 512, 256 },
        { LiveEffectQualityType.Low, 1920, 1080, 512, 256 },
        { LiveEffectQualityType.High, 1136, 640, 1024, 512 },
        { LiveEffectQualityType.High, 1000, 1000, 512, 256 },
        { LiveEffectQualityType.High, 8000, 4000, 2048, 1024 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheTexturesDoubleWithTheScreenOnlyAtHighQualityUpToTheWidest(LiveEffectQualityType quality, int screenWidth, int screenHeight, int width, int height) =>
        Assert.Equal((width, height), MonitorIdolImage.TextureSize(quality, screenWidth, screenHeight));

    [Fact]
    public void OneCardFillsTheMonitorsWidthWithItsPanelAtTwoPointOneTimesTheHeightInItsIdolsColour()
    {
        var monitor = Make();
        var card = MonitorIdolCards[0]!;

        monitor.ShowIdols([card], [_picture]);

        var cell = Assert.Single(monitor.Cells!);
        // The panel is 5.4 x 2.1 = 11.34 units wide, more than the 10.8 the camera sees, so the
        // stencil has to cut it to the cell. The scale is read before the frame is stepped, while
        // the cell still exists.
        Assert.Equal(5.4f * 2.1f, cell.Background!.Transform.LocalScale.X, 4);
        Host.StepFrame();

        var idolImage = IdolImage(monitor);
        var draws = Host.Renderer.LastDraws.Where(draw => draw.Command.State.Target == idolImage).ToList();
        // The order of the three draws matters: the first writes 60 into the stencil, and the
        // panel and the picture after it pass where that 60 stands.
        Assert.Equal([new StencilState(60, CompareFunction.Always, StencilOp.Replace), new StencilState(60, CompareFunction.Equal), new StencilState(60, CompareFunction.Equal)], draws.Select(draw => draw.Stencil));
        var (left, right) = Span(draws[0]);
        // The mask leaves 0.1 units free at either side of the 10.8: 512 x 0.1 / 10.8 is about 4.7
        // px on the left, and 512 x 10.7 / 10.8 about 507.3 px on the right.
        Assert.Equal(512 * 0.1f / 10.8f, left, 1);
        Assert.Equal(512 * 10.7f / 10.8f, right, 1);
        // PanelColors is indexed by the idol's place in ColorTableIdols, so the two tables must
        // keep the same order.
        Assert.Equal(MonitorFamily.PanelColors[ColorTableIdols.IndexOf(card.IdolName)], draws[1].Uniforms[Material.ColorProperty]);
        Assert.Same(_picture.Texture, draws[2].Command.State.Texture);
    }

    [Fact]
    public void TheCellsAreRenderedOnceThenOnlyTheTexturesRemain()
    {
        var monitor = Make();
        // OfType drops the null entries of the card list, so cards and pictures have equal counts.
        MonitorIdolInfo[] cards = [.. MonitorIdolCards.OfType<MonitorIdolInfo>()];
        monitor.ShowIdols(cards, [.. cards.Select(_ => _picture)]);
        Assert.Equal(7, monitor.Cells!.Count);
        var idolImage = IdolImage(monitor);

        Host.StepFrame();

        // Seven cells with three draws apiece, the mask, the panel and the picture, make 21 draws
        // into the idol texture.
        Assert.Equal(7 * 3, Host.Renderer.LastDraws.Count(draw => draw.Command.State.Target == idolImage));
        Assert.Contains(Host.Renderer.LastDraws, draw => draw.Command.State.Target == monitor.MonitorImage && draw.Command.State.Texture == idolImage.Texture);
        Assert.Null(monitor.Cells);
        Assert.Null(monitor.IdolCamera);
        Assert.False(monitor.MonitorCamera!.Enabled);
        Host.StepFrame();
        // The second frame proves that the rendering has stopped: neither texture is drawn into
        // again, so both keep what the first frame left.
        Assert.DoesNotContain(Host.Renderer.LastDraws, draw => draw.Command.State.Target == idolImage || draw.Command.State.Target == monitor.MonitorImage);
        Assert.Null(SceneObject.Find("Cell"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APauseTurnsTheMonitorCameraOffAndTheResumeRestoresIt(bool duringACutIn)
    {
        var monitor = Make();
        monitor.ShowIdols([], []);
        Host.StepFrame();
        if (duringACutIn)
        {
            monitor.StartRendering();
        }

        // The expected end state is the one before the pause. Without a cut-in the camera is
        // already off, so a resume that simply switched it on would fail the false case.
        monitor.PauseRenderingState();
        Assert.False(monitor.MonitorCamera!.Enabled);
        monitor.ResumeRenderingState();

        Assert.Equal(duringACutIn, monitor.MonitorCamera.Enabled);
    }

    [Fact]
    public void WithTheIntroMovieShownNoCellIsBuiltAndTheMonitorCameraRendersThroughout()
    {
        Performance.IntroMovieAssetPath = "demo";
        Assert.True(ShowMovie);
        var monitor = Make();

        monitor.ShowIdols([MonitorIdolCards[0]!], [_picture]);
        Host.StepFrame();
        // StopRendering must leave the camera on here, since the movie needs the monitor drawn in
        // every frame.
        monitor.StopRendering();

        Assert.Empty(monitor.Cells!);
        Assert.True(monitor.MonitorCamera!.Enabled);
        Assert.DoesNotContain(Host.Renderer.LastDraws, draw => draw.Command.State.Target == IdolImage(monitor));
    }

    [Fact]
    public void DestroyingTheMonitorDisposesBothTextures()
    {
        var monitor = Make();
        // Both textures are fetched before the destruction, because IdolImage reaches its texture
        // through the monitor's own background material.
        var (idolImage, monitorImage) = (IdolImage(monitor), monitor.MonitorImage!);

        monitor.SceneObject.Destroy();
        Host.StepFrame();

        Assert.True(idolImage.IsDisposed);
        Assert.True(monitorImage.IsDisposed);
    }

    /// <summary>A monitor from its template, past the frame that clears its textures.</summary>
    private MonitorIdolImage Make()
    {
        var monitor = Resources.Load<SceneObjectTemplate>(MonitorFamily.MonitorPath)!.Instantiate().GetComponent<MonitorIdolImage>()!;
        Host.StepFrame();
        return monitor;
    }

    /// <summary>
    /// Goes from the background's material to the render target behind its texture, and throws when
    /// the texture belongs to none, so a wrongly wired template fails here with a clear message.
    /// </summary>
    private static RenderTexture IdolImage(MonitorIdolImage monitor) =>
        RenderTexture.TryGetTarget(monitor.MonitorBackground!.SharedMaterial!.MainTexture!, out var target) ? target : throw new InvalidOperationException("The monitor background shows no render texture.");

    /// <summary>The least and greatest x, in pixels of the target, of a draw's vertices.</summary>
    private (float Left, float Right) Span(RecordedDraw draw)
    {
        // Looks up the draw's index range in the frame's vertex buffer. The buffers are those of
        // the last frame, so call this before stepping again; a draw without indices makes Min
        // throw.
        var renderer = Host.Renderer;
        var xs = Enumerable.Range(draw.Command.FirstIndex, draw.Command.IndexCount).Select(i => renderer.LastVertices[renderer.LastIndices[i]].Position.X).ToList();
        return (xs.Min(), xs.Max());
    }
}
