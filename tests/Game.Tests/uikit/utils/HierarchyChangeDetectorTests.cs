/*
 * Checks when a HierarchyChangeDetector on a root object reports changes below it, and how
 * GraphicComponentInfo profits from that. The constructor builds Canvas, Root and Child, adds the
 * detector last and counts its callbacks in _reports. Tests then change the tree and call Frame,
 * because reports normally come at the end of a frame.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.UIControl;

namespace Game.Tests.UiKit.Utils;

public sealed class HierarchyChangeDetectorTests : UiKitTest
{
    private readonly SceneObject _root;
    private readonly HierarchyChangeDetector _detector;
    private int _reports;

    public HierarchyChangeDetectorTests()
    {
        _root = Rect(Canvas, "Root", Vector2.Zero, new Vector2(100, 100));
        Rect(_root, "Child", Vector2.Zero, new Vector2(10, 10));
        _detector = _root.AddComponent<HierarchyChangeDetector>();
        _detector.AddHierarchyChangedCallback(() => _reports++);
    }

    [Fact]
    public void SeveralChangesInAFrameGiveOneReportAtItsEnd()
    {
        var child = _root.Children[0];
        new SceneObject("A", _root);
        new SceneObject("B", child);
        Assert.Equal(0, _reports);

        Frame();

        Assert.Equal(1, _reports);
        // The four are Root itself, Child, A and B, so the list includes the detector's own object
        // and reaches grandchildren.
        Assert.Equal(4, _detector.GetHierarchyObjects().Count);
        // A frame without changes must not repeat the report.
        Frame();
        Assert.Equal(1, _reports);
    }

    [Fact]
    public void DestroyedDescendantIsDropped()
    {
        var child = _root.Children[0];

        // Deferred destruction comes after this frame's end-of-frame step, so the report comes a frame later.
        child.Destroy();
        Frame();
        Frame();

        Assert.Equal(1, _reports);
        Assert.DoesNotContain(child.Transform, _detector.GetHierarchyObjects());
    }

    [Fact]
    public void DisabledDetectorReportsWhenEnabledAgain()
    {
        _detector.Enabled = false;
        new SceneObject("Late", _root);
        Frame();
        Assert.Equal(0, _reports);

        // No Frame follows, so the change missed while disabled has to be reported during the
        // assignment itself.
        _detector.Enabled = true;

        Assert.Equal(1, _reports);
    }

    [Fact]
    public void SnapshotOnADetectorRootPicksUpNewGraphics()
    {
        var info = new GraphicComponentInfo();
        info.FindGraphicComponents(_root, isValidOwn: true);
        Assert.Empty(info.GetGraphics());

        var image = Rect(_root.Children[0], "Image", Vector2.Zero, new Vector2(5, 5)).AddComponent<Image>();
        // The frame lets the detector notice the new Image. The snapshot taken earlier then
        // includes it without a second FindGraphicComponents call, and white times 0.5 gives 0.5.
        Frame();
        info.SetColorMultiply(new Color(0.5f, 0.5f, 0.5f, 1f));

        Assert.Equal([image], info.GetGraphics());
        Assert.Equal(0.5f, image.Color.R, 5);
    }
}
