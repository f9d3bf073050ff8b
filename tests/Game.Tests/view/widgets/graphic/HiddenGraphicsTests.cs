/*
 * Tests HiddenGraphics, which hides a whole branch of the UI by its graphics instead of switching
 * the object off. The constructor puts a mark and its label on a small canvas and wraps the mark.
 * The tests then call SetHidden, step a frame where drawing matters, and check the pixel in the
 * middle, the raycast hits there and the two graphics' RaycastTarget flags.
 */
using System.Numerics;
using Engine;
using Engine.Events;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Tolvane.View.Graphic;
using static Game.Tests.View.Widgets.Graphic.SmallScreen;

namespace Game.Tests.View.Widgets.Graphic;

/// <summary>A white mark that catches taps, with a child that lets them through, over a black screen of 100 x 100.</summary>
public sealed class HiddenGraphicsTests : IDisposable
{
    private static readonly Vector2 Middle = new(50, 50);

    private readonly HeadlessHost _host = new(new HeadlessHostOptions { ScreenWidth = 100, ScreenHeight = 100 });
    private readonly SceneObject _mark;
    private readonly RawImage _face;
    private readonly RawImage _label;
    private readonly HiddenGraphics _hidden;

    public HiddenGraphicsTests()
    {
        // Against black, the white mark is either plainly there or plainly gone in the pixel
        // check.
        RenderSettings.ClearColor = Color.Black;
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        _mark = Place(canvas, "Mark", new Vector2(25, 25), new Vector2(50, 50));
        _face = Picture(_mark);
        _label = Picture(Place(_mark, "Label", new Vector2(10, 10), new Vector2(30, 30)));
        // The two graphics start with different flags, so a restore that simply turned both on
        // would be noticed.
        _label.RaycastTarget = false;
        _hidden = new HiddenGraphics(_mark.Transform);
        _host.StepFrame();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AHiddenMarkDrawsNothingAndLetsTapsThroughWhileStayingSwitchedOn()
    {
        _hidden.SetHidden(true);
        _host.StepFrame();

        Assert.Equal(new Color32(0, 0, 0), PixelAt((int)Middle.X, (int)Middle.Y));
        Assert.Empty(Hits());
        // Neither the active flag nor the scale is used for hiding, so code that reads them sees
        // no change.
        Assert.True(_mark.ActiveSelf);
        Assert.Equal(Vector3.One, _mark.Transform.LocalScale);
    }

    [Fact]
    public void AMarkShownAgainDrawsAndCatchesTapsAsBeforeWithEachGraphicsOwnTapFlag()
    {
        _hidden.SetHidden(true);
        _host.StepFrame();
        _hidden.SetHidden(false);
        // Showing a mark that is already shown must leave the restored flags alone.
        _hidden.SetHidden(false);
        _host.StepFrame();

        Assert.Equal(Color32.White, PixelAt((int)Middle.X, (int)Middle.Y));
        Assert.Equal([_mark], Hits());
        Assert.Equal((true, false), (_face.RaycastTarget, _label.RaycastTarget));
    }

    [Fact]
    public void HidingTwiceKeepsTheTapFlagsItHeldTheFirstTime()
    {
        _hidden.SetHidden(true);
        // If the second call saved the flags again, it would save them as switched off, and
        // showing would then leave the face deaf to taps.
        _hidden.SetHidden(true);
        _hidden.SetHidden(false);

        Assert.Equal((true, false), (_face.RaycastTarget, _label.RaycastTarget));
        Assert.False(_face.Cull);
    }

    private static RawImage Picture(SceneObject node)
    {
        var picture = node.AddComponent<RawImage>();
        picture.Texture = DefaultTextures.White;
        return picture;
    }

    /// <summary>
    /// Names the objects hit at the middle of the screen, each once, so a test can compare owners
    /// instead of raw hits.
    /// </summary>
    private static SceneObject[] Hits()
    {
        var hits = new List<RaycastResult>();
        EventSystem.RaycastAll(Middle, hits);
        return [.. hits.Select(hit => hit.Graphic!.SceneObject).Distinct()];
    }
}
