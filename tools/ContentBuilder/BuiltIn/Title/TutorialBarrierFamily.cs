using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View.Tutorial;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Title;

/// <summary>The guide steps' barrier: the hole, its four bands, the input-only full cover, the framed focus area and the pointer.</summary>
/// <remarks>
/// The left and right bands stretch over the full height from their edges; the top and bottom bands hang from the
/// middle of their edges and grow away from them, as the barrier's layout expects.
/// </remarks>
public sealed class TutorialBarrierFamily : IBuiltInFamily
{
    /// <summary>Where the barrier is found: the master's <c>TutorialGuideBarrierPath</c> names it.</summary>
    public const string BarrierPath = "Default/Prefabs/2DGUI/Tutorial/TutorialGuideBarrier";

    /// <summary>The pointer's template.</summary>
    public const string CursorPath = "Default/Prefabs/2DGUI/Tutorial/TutorialGuideCursor";

    /// <summary>The inverted-stencil material of the focus area's frame: it draws only outside the area.</summary>
    public const string ReverseMaterialName = "Default/Materials/Tutorial/TutorialGuideReverse";

    private static readonly Color Transparent = new(0f, 0f, 0f, 0f);
    private static readonly Color FrameInk = new(1f, 0.85f, 0.3f, 1f);
    private static readonly Color PointerInk = new(0.98f, 0.45f, 0.65f, 1f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddMaterial(ReverseMaterialName, ShaderPrograms.DefaultName, Color.White, floats: new Dictionary<string, float>
        {
            [Material.StencilComparisonProperty] = (float)CompareFunction.NotEqual,
            [Material.StencilOperationProperty] = (float)StencilOp.Keep,
        })
            .AddTemplate(BarrierPath, Barrier)
            .AddTemplate(CursorPath, Cursor);
    }

    private static void Barrier(TemplateObject root)
    {
        Stretch(root);
        var full = Image(root.AddChild("FullBarrier"));
        Stretch(full.Owner);
        // The hole takes the dim colour with the bands but draws none of it (filled to nothing), so the button shows
        // through; it still catches input while the screen is locked.
        var focus = Image(root.AddChild("FocusBarrier"))
            .Set(nameof(Engine.UI.Image.Type), TemplateValue.Of(ImageType.Filled))
            .Set(nameof(Engine.UI.Image.FillAmount), TemplateValue.Of(0f));
        Place(focus.Owner, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var left = Band(root, "Left", Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f));
        var right = Band(root, "Right", new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f));
        var top = Band(root, "Top", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        var bottom = Band(root, "Bottom", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));

        // The area's own graphic only shapes the mask; its frame shows around it, outside the shape.
        var area = root.AddChild("FocusArea");
        Place(area, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        area.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Color.White)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        area.AddComponent<ReverseMask>().Set(nameof(Mask.ShowMaskGraphic), TemplateValue.Of(false));
        var frame = area.AddChild("Frame");
        frame.UseTransform(typeof(RectTransform))
            .Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(Vector2.Zero))
            .Set(nameof(RectTransform.AnchorMax), TemplateValue.Of(Vector2.One))
            .Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(new Vector2(8f, 8f)));
        frame.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(FrameInk)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

        var canvas = root.AddChild("Canvas");
        Stretch(canvas);
        root.AddComponent<TutorialBarrier>()
            .Set("_cursorPrefab", TemplateValue.Asset(CursorPath))
            .Set("_focusBarrier", TemplateValue.Reference(focus))
            .Set("_surroundBarrier", TemplateValue.Array(TemplateValue.Reference(left), TemplateValue.Reference(right), TemplateValue.Reference(top), TemplateValue.Reference(bottom)))
            .Set("_fullBarrier", TemplateValue.Reference(full))
            .Set("_focusArea", TemplateValue.Reference(area.UseTransform(typeof(RectTransform))))
            .Set("_canvas", TemplateValue.Reference(canvas.UseTransform(typeof(RectTransform))))
            .Set("_reverseMaterial", TemplateValue.Asset(ReverseMaterialName));
    }

    /// <summary>The pointer: a downward arrow, a shaft over a stepped head whose lowest step is its pivot, so it points at the spot it is placed on.</summary>
    /// <remarks>Drawn from plain images, as the engine's font has no arrow glyph.</remarks>
    private static void Cursor(TemplateObject root)
    {
        Place(root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64f, 64f))
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0.5f, 0f)));
        float[] steps = [8f, 20f, 32f, 44f];
        for (var i = 0; i < steps.Length; i++)
        {
            PointerPart(root, $"Head{i}", i * 7f, new Vector2(steps[i], 7f));
        }

        PointerPart(root, "Shaft", steps.Length * 7f, new Vector2(16f, 30f));
    }

    private static void PointerPart(TemplateObject root, string name, float bottom, Vector2 size)
    {
        var node = root.AddChild(name);
        Place(node, new Vector2(0.5f, 0f), new Vector2(0f, bottom), size)
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0.5f, 0f)));
        node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(PointerInk)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
    }

    private static TemplateComponent Band(TemplateObject root, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        var band = Image(root.AddChild(name));
        band.Owner.UseTransform(typeof(RectTransform))
            .Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(anchorMin))
            .Set(nameof(RectTransform.AnchorMax), TemplateValue.Of(anchorMax))
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(pivot))
            .Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(Vector2.Zero));
        return band;
    }

    private static TemplateComponent Image(TemplateObject node) =>
        node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Transparent));
}
