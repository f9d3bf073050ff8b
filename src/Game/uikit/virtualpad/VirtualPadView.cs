using System.Numerics;
using Engine;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>Draws the pad: its own rectangle is the area of motion and the handle is the knob.</summary>
public class VirtualPadView : Component
{
    private RectTransform? _rectTransform;

    public RectTransform RectTransform => _rectTransform ??= SceneObject.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"{nameof(VirtualPadView)} on '{SceneObject.Name}' needs a {nameof(Engine.UI.RectTransform)}.");

    /// <summary>The knob.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>Where a press activates the pad.</summary>
    public virtual RectTransform ValidRect => RectTransform;

    /// <summary>How far the handle moves from the centre: half the view's width.</summary>
    public virtual float RangeOfMotion => RectTransform.Rect.Width * 0.5f;

    public virtual void Activate(Vector2 position)
    {
    }

    /// <summary>Puts the handle back in the centre.</summary>
    public virtual void Diactivate() => UpdateHandle(Vector2.Zero);

    public virtual void UpdateHandle(Vector2 position)
    {
        if (Handle is not null)
        {
            Handle.LocalPosition = new Vector3(position, 0f);
        }
    }
}
