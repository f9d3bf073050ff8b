/*
 * Checks which UI graphics a screen point hits and in what order, topmost first. Two images of
 * size 100 overlap from 50 to 100 on both axes, and "Above", added later, is drawn over "Below".
 * Most tests change one setting or add one object and compare the names that Hits returns from
 * EventSystem.RaycastAll, without pointer input or frames.
 */
using System.Numerics;
using Engine.Events;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Events;

public sealed class RaycastTests : IDisposable
{
    private readonly UiScene _ui = new();
    private readonly Image _below;
    private readonly Image _above;

    public RaycastTests()
    {
        _below = _ui.Add<Image>("Below", new Vector2(0, 0), new Vector2(100, 100));
        _above = _ui.Add<Image>("Above", new Vector2(50, 50), new Vector2(100, 100));
    }

    [Fact]
    public void TopMostGraphicInDrawOrderComesFirst()
    {
        // (75, 75) lies in the overlap, (25, 25) only on the lower image and (300, 300) on
        // neither.
        Assert.Equal(["Above", "Below"], Hits(new Vector2(75, 75)));
        Assert.Equal(["Below"], Hits(new Vector2(25, 25)));
        Assert.Empty(Hits(new Vector2(300, 300)));
    }

    [Fact]
    public void RaycastTargetOffLetsTheHitThrough()
    {
        _above.RaycastTarget = false;

        Assert.Equal(["Below"], Hits(new Vector2(75, 75)));
    }

    [Fact]
    public void CanvasGroupThatDoesNotBlockLetsTheHitThrough()
    {
        _above.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        Assert.Equal(["Below"], Hits(new Vector2(75, 75)));
    }

    [Fact]
    public void FiltersOnTheObjectOrAnAncestorDecide()
    {
        var filter = _ui.CanvasObject.AddComponent<TestFilter>();
        // The filter sits on the canvas, an ancestor of both images, so a refused point removes
        // both hits at once: x 55 passes and x 75 does not.
        filter.Accept = point => point.X < 60;

        Assert.Equal(["Above", "Below"], Hits(new Vector2(55, 55)));
        Assert.Empty(Hits(new Vector2(75, 75)));
    }

    [Fact]
    public void HigherSortingOrderCanvasWinsOverHierarchy()
    {
        var overlay = new SceneObject("Overlay").AddComponent<Canvas>();
        overlay.SortingOrder = 10;
        // Covers 60 to 70, so (65, 65) lies on all three images, and its canvas's sorting order of
        // 10 puts it first.
        _ui.Add<Image>("Popup", new Vector2(60, 60), new Vector2(10, 10), overlay.SceneObject);

        Assert.Equal(["Popup", "Above", "Below"], Hits(new Vector2(65, 65)));
    }

    [Fact]
    public void ClippedPartsOfAGraphicAreNotHit()
    {
        var viewport = UiScene.Child(_ui.CanvasObject, "Viewport", new Vector2(200, 0), new Vector2(50, 50));
        viewport.AddComponent<RectMask>();
        // The content is 200 wide but its viewport only 50, from x 200 to 250. The point at x 300
        // is on the content's rectangle, yet the mask cuts that part away.
        _ui.Add<Image>("Content", new Vector2(0, 0), new Vector2(200, 50), viewport);

        Assert.Equal(["Content"], Hits(new Vector2(210, 10)));
        Assert.Empty(Hits(new Vector2(300, 10)));
    }

    public void Dispose() => _ui.Dispose();

    private static List<string> Hits(Vector2 point)
    {
        var results = new List<RaycastResult>();
        EventSystem.RaycastAll(point, results);
        return [.. results.Select(r => r.SceneObject.Name)];
    }

    private sealed class TestFilter : Component, IRaycastFilter
    {
        /// <summary>
        /// Accepts every point until a test assigns its own rule.
        /// </summary>
        public Func<Vector2, bool> Accept { get; set; } = _ => true;

        public bool IsRaycastLocationValid(Vector2 screenPoint) => Accept(screenPoint);
    }
}
