using System.Numerics;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>A pad view that shows itself under the finger at the press point and hides on release.</summary>
public class VirtualPadDynamicView : VirtualPadView
{
    private RectTransform? _validRect;

    /// <summary>Where a press activates the pad; the view's own rectangle when unset.</summary>
    public override RectTransform ValidRect => _validRect ?? RectTransform;

    public void SetValidRect(RectTransform? validRect) => _validRect = validRect;

    /// <inheritdoc/>
    public override void Activate(Vector2 position)
    {
        SceneObject.SetActive(true);
        RectTransform.LocalPosition = new Vector3(position, 0f);
    }

    /// <inheritdoc/>
    public override void Diactivate()
    {
        base.Diactivate();
        SceneObject.SetActive(false);
    }

    /// <summary>Hidden until a press.</summary>
    protected override void Awake() => SceneObject.SetActive(false);
}
