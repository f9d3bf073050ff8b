using System.Numerics;

namespace Engine.UI;

/// <summary>Draws an input field's caret, or the highlight of its selection, over its label.</summary>
internal sealed class TextSelectionGraphic : Graphic
{
    private readonly List<Rect> _rects = [];

    public void SetRects(IEnumerable<Rect> rects)
    {
        _rects.Clear();
        _rects.AddRange(rects);
        SetVerticesDirty();
    }

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        var color = Color.ToColor32();
        foreach (var rect in _rects)
        {
            mesh.AddRect(rect, new Rect(0, 0, 1, 1), color);
        }
    }

    /// <summary>Fills the label's rectangle so the highlight shares its local space.</summary>
    public static TextSelectionGraphic Create(Label label)
    {
        var node = new SceneObject("Caret", label.SceneObject);
        var rect = node.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.Pivot = label.RectTransform.Pivot;
        rect.AnchoredPosition = Vector2.Zero;
        var graphic = node.AddComponent<TextSelectionGraphic>();
        graphic.RaycastTarget = false;
        return graphic;
    }
}
