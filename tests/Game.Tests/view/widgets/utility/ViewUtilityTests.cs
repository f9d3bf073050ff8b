using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Core;
using Sulvex.Components;
using static Tolvane.View.Common.ViewUtility;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.View.Widgets.Utility;

/// <summary>The tree operations in their renderer order, the sorting records, the proportion rules and the finders.</summary>
public sealed class ViewUtilityTests : CoreHostTest
{
    [Fact]
    public void ATreeWithAParticleSystemCountsItsRendererTwiceAndAMismatchChangesNothing()
    {
        var (root, particles, sprite) = Effect();
        var crashes = StartCrashReports();

        SetSortingOrderRecursively(root, new SortingOrderData([1, 2, 3]), 100);
        Assert.Equal([102, 103], new[] { particles.SortingOrder, sprite.SortingOrder });
        Assert.Equal([102, 102, 103], GetSortingOrderData(root).SortOrder);

        SetSortingOrderRecursively(root, new SortingOrderData([7, 8]), 100);

        Assert.Equal([102, 103], new[] { particles.SortingOrder, sprite.SortingOrder });
        Assert.Equal(["指定されたSortingOrderDataとRendererの数が一致しません"], CrashMessages(crashes));
    }

    [Fact]
    public void TreeSettersReachInactiveObjects()
    {
        var (root, particles, sprite) = Effect();
        var image = new SceneObject("Image", sprite.SceneObject).AddComponent<Image>();
        SortingLayers.SetLayers("Default", "Overlay");

        SetSortingOrderRecursively(root, 5);
        SetSortingLayerRecursively(root, 1);
        SetLayerRecursively(root, 9);
        SetRaycastEnabledRecursively(root, false);

        Assert.Equal([5, 5], new[] { particles.SortingOrder, sprite.SortingOrder });
        Assert.Equal(["Overlay", "Overlay"], new[] { particles.SortingLayerName, sprite.SortingLayerName });
        Assert.Equal([9, 9, 9], new[] { root.Layer, sprite.SceneObject.Layer, image.SceneObject.Layer });
        Assert.False(image.RaycastTarget);
        Assert.Throws<ArgumentOutOfRangeException>(() => SetSortingLayerRecursively(root, 2));
    }

    [Theory]
    [InlineData(new int[0], new int[0])]
    [InlineData(new[] { 5, 5 }, new[] { 0, 0 })]
    [InlineData(new[] { 3, 10, 10, 7 }, new[] { 0, 2, 2, 1 })]
    public void FittingReplacesEachEntryByItsRank(int[] orders, int[] ranks)
    {
        var data = new SortingOrderData([.. orders]);

        data.Fit();

        Assert.Equal(ranks, data.SortOrder);
    }

    [Fact]
    public void SeparatingRaisesOnlyTheEntriesAboveTheThresholdInACopy()
    {
        var data = new SortingOrderData([5, 10, 11]);

        var separated = data.ConvertSeparatedData(10, 100);

        Assert.Equal([5, 10, 111], separated.SortOrder);
        Assert.Equal([5, 10, 11], data.SortOrder);
    }

    [Theory]
    [InlineData(16f / 9f, 2f, 4f / 3f, 2f * 16f / 9f / (4f / 3f))]
    [InlineData(16f / 9f, 2f, 0f, 2f)]
    [InlineData(0f, 2f, 4f / 3f, 2f)]
    public void TheScreenAspectScaleFollowsTheAspectOverTheBase(float aspect, float baseScale, float baseAspect, float scale) =>
        Assert.Equal(scale, GetScreenAspectScale(aspect, baseScale, baseAspect), 5);

    [Fact]
    public void TheCameraAspectScaleFallsBackToTheBaseWithoutCameraOrBase()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();

        Assert.Equal(2f * camera.Aspect, GetScreenAspectScale(camera, 2f, 1f), 5);
        Assert.Equal(2f, GetScreenAspectScale(camera, 2f, 0f));
        Assert.Equal(2f, GetScreenAspectScale((Camera?)null, 2f, 1f));
    }

    [Fact]
    public void TheParentCanvasIsTheOutermostAndTheEntryPointIsFoundByItsRoot()
    {
        var outer = new SceneObject("Outer");
        var outerCanvas = outer.AddComponent<Engine.UI.Canvas>();
        var inner = new SceneObject("Inner", outer);
        inner.AddComponent<Engine.UI.Canvas>();
        var leaf = new SceneObject("Leaf", inner);

        Assert.Same(outerCanvas, GetParentCanvas(leaf.Transform));
        Assert.Null(GetParentCanvas(new SceneObject("Alone").Transform));
        Assert.Null(GetCurrentEntryPoint());

        var entryPoint = new SceneObject("EntryPoint").AddComponent<Tolvane.View.LivePerformance.EntryPoint>();
        Assert.Same(entryPoint, GetCurrentEntryPoint());
    }

    [Fact]
    public void TriggeringRunsTheFirstEntryOfTheTypeWithoutTheCompanions()
    {
        var placed = new SceneObject("Button");
        placed.AddComponent<RectTransform>();
        var button = placed.AddComponent<BasicButton>();
        var calls = new List<string>();
        button.AddEvent(InputEventType.OnClick, () => calls.Add("click"));
        button.AddEvent(InputEventType.OnPress, () => calls.Add("press"));

        TriggerButtonEvents(button, InputEventType.OnClick);
        TriggerButtonEvents(button, InputEventType.OnLongPress);

        Assert.Equal(["click"], calls);
        Assert.False(button.Colleague.IsEnable);
    }

    [Fact]
    public void OverlayingPlacesOneRectangleOverAnotherAsTheCameraSeesIt()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Engine.UI.Canvas>();
        Host.StepFrame();
        var to = Rect(canvas, "To", new Vector2(120f, -40f), new Vector2(80f, 30f), new Vector2(0f, 1f));
        var holder = Rect(canvas, "Holder", new Vector2(-200f, 100f), new Vector2(300f, 300f), new Vector2(0.5f));
        var from = Rect(holder.SceneObject, "From", Vector2.Zero, new Vector2(10f, 10f), new Vector2(0.5f));
        // A camera that sees the overlay canvas's world, which is screen pixels.
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = Screen.Height / 2f;
        camera.Transform.Position = new Vector3(Screen.Width / 2f, Screen.Height / 2f, -10f);
        Host.StepFrame();

        OverlayRectTransform(camera, to, from);

        Assert.Equal(to.Pivot, from.Pivot);
        Assert.Equal(new Vector2(80f, 30f), from.Rect.Size);
        Assert.Equal(to.Position.X, from.Position.X, 2);
        Assert.Equal(to.Position.Y, from.Position.Y, 2);
    }

    private static RectTransform Rect(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2 pivot)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>An effect root with a particle system under it and an inactive sprite renderer.</summary>
    private static (SceneObject Root, ParticleSystemRenderer Particles, SpriteRenderer Sprite) Effect()
    {
        var root = new SceneObject("Effect");
        var sparks = new SceneObject("Sparks", root);
        sparks.AddComponent<ParticleSystem>();
        var particles = sparks.GetComponent<ParticleSystemRenderer>() ?? sparks.AddComponent<ParticleSystemRenderer>();
        var glow = new SceneObject("Glow", root);
        glow.SetActive(false);
        return (root, particles, glow.AddComponent<SpriteRenderer>());
    }
}
