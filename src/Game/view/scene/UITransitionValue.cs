using System.Numerics;
using Engine.UI;

namespace Tolvane.View.Common;

/// <summary>Turns the offset an interface transition animates into the anchored position of its rectangle.</summary>
public sealed class UITransitionValue : ViewBase
{
    private Vector2 _defaultPosition;
    private RectTransform? _rectTransform;

    /// <summary>Written by the animation; only x and y are used.</summary>
    public Vector3 AnimationPosition { get; set; }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        _rectTransform = GetComponent<RectTransform>();
        _defaultPosition = _rectTransform?.AnchoredPosition ?? Vector2.Zero;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_rectTransform is not null)
        {
            _rectTransform.AnchoredPosition = _defaultPosition + new Vector2(AnimationPosition.X, AnimationPosition.Y);
        }
    }
}
