/*
 * Builds a small canvas of three overlapping pictures, changes one thing about it, steps a frame
 * and compares what was drawn and what a raycast hits with the expected names. The constructor
 * already steps one frame, so each test changes a canvas that has been drawn once. Changes are
 * looked at only after another StepFrame, since the helpers read the renderer's last commands,
 * vertices and indices. xUnit makes and disposes an instance per case, so no change carries over
 * to the next.
 */
using System.Numerics;
using Engine.Events;
using Engine.Rendering;
using Engine.UI;
using Tests.Shared;

namespace Engine.Tests.UI;

/// <summary>A canvas keeps its drawing between frames: every change of its hierarchy shows in the next frame's drawing and raycasts.</summary>
public sealed class RetainedCanvasTests : IDisposable
{
    /// <summary>
    /// Lies inside all three pictures at the start, whereas (150, 150) lies only in the part of
    /// Inner that reaches past the 100x100 panel.
    /// </summary>
    private static readonly Vector2 Middle = new(50, 50);
    private readonly UiScene _ui = new();
    private readonly RawImage _panel;
    private readonly RawImage _inner;
    private readonly RawImage _front;

    // A panel with a picture inside that reaches past it, and a picture in front of both.
    public RetainedCanvasTests()
    {
        _panel = Raw(_ui.CanvasObject, "Panel", new Vector2(100, 100));
        _inner = Raw(_panel.SceneObject, "Inner", new Vector2(200, 200));
        _front = Raw(_ui.CanvasObject, "Front", new Vector2(100, 100));
        _ui.Host.StepFrame();
    }

    /// <summary>
    /// Each row gives the change, the names in drawing order (back to front) and the names hit at
    /// Middle (front to back). The two lists mirror each other except for "unblock", where Front is
    /// still drawn but no longer hit.
    /// </summary>
    public static TheoryData<string, string[], string[]> Changes => new()
    {
        { "deactivate", ["Panel", "Inner"], ["Inner", "Panel"] },
        { "reparent", ["Panel", "Front", "Inner"], ["Inner", "Front", "Panel"] },
        { "reorder", ["Front", "Panel", "Inner"], ["Inner", "Panel", "Front"] },
        { "disable", ["Panel", "Inner"], ["Inner", "Panel"] },
        { "flatten", ["Panel", "Inner"], ["Inner", "Panel"] },
        { "unblock", ["Panel", "Inner", "Front"], ["Inner", "Panel"] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeOfTheHierarchyShowsInTheNextFrame(string change, string[] drawn, string[] hit)
    {
        Assert.Equal(["Panel", "Inner", "Front"], Drawn());
        Assert.Equal(["Front", "Inner", "Panel"], Hits(Middle));

        Apply(change);
        _ui.Host.StepFrame();

        Assert.Equal(drawn, Drawn());
        Assert.Equal(hit, Hits(Middle));
    }

    [Fact]
    public void APartHiddenByItsScaleTakesItsChildrenAndComesBackWithThemWhereTheyMovedMeanwhile()
    {
        // A zero on one axis is enough to hide the panel, and Inner with it.
        _panel.RectTransform.LocalScale = new Vector3(1f, 0f, 1f);
        _ui.Host.StepFrame();
        Assert.Equal(["Front"], Drawn());
        Assert.Empty(Hits(new Vector2(150, 150)));

        // The move gets a frame of its own while the panel is hidden, so it must not be lost by
        // the time the scale returns. Inner then spans 300 to 500 across: (450, 150) hits it and
        // its old place at (150, 150) is empty.
        _inner.RectTransform.AnchoredPosition = new Vector2(300, 0);
        _ui.Host.StepFrame();
        _panel.RectTransform.LocalScale = Vector3.One;
        _ui.Host.StepFrame();

        Assert.Equal(["Panel", "Inner", "Front"], Drawn());
        Assert.Equal(["Inner"], Hits(new Vector2(450, 150)));
        Assert.Empty(Hits(new Vector2(150, 150)));
    }

    [Fact]
    public void AGroupsAlphaChangeShowsInTheNextFrame()
    {
        var group = _front.SceneObject.AddComponent<CanvasGroup>();
        _ui.Host.StepFrame();
        Assert.Equal(255, FrontAlpha());

        group.Alpha = 0.5f;
        _ui.Host.StepFrame();

        // Half of 255 is 127.5, and the fraction is dropped.
        Assert.Equal(127, FrontAlpha());
    }

    [Fact]
    public void AMaskEnabledLaterClipsWhatLiesBelowIt()
    {
        var mask = _panel.SceneObject.AddComponent<Mask>();
        mask.Enabled = false;
        _ui.Host.StepFrame();
        Assert.Equal(["Inner"], Hits(new Vector2(150, 150)));

        mask.Enabled = true;
        _ui.Host.StepFrame();

        Assert.Empty(Hits(new Vector2(150, 150)));
        // The raycast alone would not show that drawing is clipped too; a command that increments
        // the stencil shows the mask being written.
        Assert.Contains(_ui.Host.Renderer.LastCommands, command => command.State.Stencil is { PassOperation: StencilOp.IncrementSaturate });
    }

    [Fact]
    public void AMovedParentCarriesItsChildrenInDrawingAndRaycasts()
    {
        _panel.RectTransform.AnchoredPosition += new Vector2(300, 0);
        _ui.Host.StepFrame();

        Assert.Equal(["Inner", "Panel"], Hits(new Vector2(350, 50)));
        Assert.Equal(["Front"], Hits(Middle));
        var inner = _ui.Host.Renderer.LastCommands.Single(command => command.State.Texture == _inner.Texture);
        // Inner starts at x = 0, so its first indexed vertex, on the left edge, follows the panel
        // to 300.
        Assert.Equal(300f, _ui.Host.Renderer.LastVertices[_ui.Host.Renderer.LastIndices[inner.FirstIndex]].Position.X, 3);
    }

    [Fact]
    public void ARectMaskFollowsItsRectangleWhenOnlyItsSizeChanges()
    {
        _panel.SceneObject.AddComponent<RectMask>();
        _ui.Host.StepFrame();
        Assert.Empty(Hits(new Vector2(150, 150)));

        _panel.RectTransform.SizeDelta = new Vector2(200, 200);
        _ui.Host.StepFrame();

        Assert.Equal(["Inner", "Panel"], Hits(new Vector2(150, 150)));
    }

    [Fact]
    public void SteadyAndMovedFramesAllocateNothing()
    {
        var nudged = false;
        // Lets the frames settle before allocations are measured.
        _ui.Host.StepFrames(3);

        var allocated = Allocations.Quietest(() =>
        {
            for (var i = 0; i < 20; i++)
            {
                // Flipping between 0 and 1 makes every measured frame a moved one. Twenty flips
                // end where they began, so a repeated run would start with a move too.
                nudged = !nudged;
                _panel.RectTransform.AnchoredPosition = new Vector2(nudged ? 1 : 0, 0);
                _ui.Host.StepFrame();
            }
        });

        Assert.Equal(0, allocated);
    }

    public void Dispose() => _ui.Dispose();

    private static RawImage Raw(SceneObject parent, string name, Vector2 size)
    {
        var raw = UiScene.Child(parent, name, Vector2.Zero, size).AddComponent<RawImage>();
        // Each picture gets a texture of its own, because Drawn, FrontAlpha and the moved-parent
        // test tell the pictures' commands apart by texture.
        raw.Texture = Texture2D.Solid(1, 1, Color32.White);
        return raw;
    }

    private static List<string> Hits(Vector2 point)
    {
        var results = new List<RaycastResult>();
        EventSystem.RaycastAll(point, results);
        return [.. results.Select(r => r.SceneObject.Name)];
    }

    private void Apply(string change)
    {
        switch (change)
        {
            case "deactivate":
                _front.SceneObject.SetActive(false);
                break;
            case "reparent":
                // Index 0 puts Front before Inner among the panel's children, so it is drawn
                // between the two.
                _front.SceneObject.SetParent(_panel.SceneObject, 0);
                break;
            case "reorder":
                _front.SceneObject.SetAsFirstSibling();
                break;
            case "disable":
                _front.Enabled = false;
                break;
            case "flatten":
                _front.RectTransform.LocalScale = new Vector3(0f, 1f, 1f);
                break;
            case "unblock":
                _front.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
        }
    }

    private List<string> Drawn()
    {
        RawImage[] images = [_panel, _inner, _front];
        // Single throws when a command's texture belongs to none of the three pictures, so an
        // unexpected command fails the test.
        return [.. _ui.Host.Renderer.LastCommands.Select(command => images.Single(image => image.Texture == command.State.Texture).Name)];
    }

    private byte FrontAlpha()
    {
        var front = _ui.Host.Renderer.LastCommands.Single(command => command.State.Texture == _front.Texture);
        // The command's first index leads to one vertex, whose alpha stands for the whole picture.
        return _ui.Host.Renderer.LastVertices[_ui.Host.Renderer.LastIndices[front.FirstIndex]].Color.A;
    }
}
