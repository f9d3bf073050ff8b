using System.Numerics;
using Engine.UI;
using Sulvex.Components;

namespace Tolvane.Extends;

/// <summary>Shrinks a held button by five canvas units of its width and springs it back when released.</summary>
public class SimpleButtonTransition : BasicButtonTransition
{
    private const float Shrink = 5f;

    private bool _isTransitionEnabled = true;

    /// <summary>Turning it off or on first finishes a running transition at once.</summary>
    public bool IsTransitionEnabled
    {
        get => _isTransitionEnabled;
        set
        {
            if (_isTransitionEnabled == value)
            {
                return;
            }

            StopTransition();
            _isTransitionEnabled = value;
        }
    }

    /// <summary>Five units narrower than the button's own rectangle.</summary>
    protected override Vector3 PressedScale
    {
        get
        {
            var width = (Transform as RectTransform)?.Rect.Width ?? 0f;
            return Vector3.One * ((width - Shrink) / width);
        }
    }

    protected override bool IsTransitionAllowed => _isTransitionEnabled;
}
