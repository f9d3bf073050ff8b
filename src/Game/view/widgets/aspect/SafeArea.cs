using System.Numerics;
using Engine.UI;

namespace Tolvane.Extends;

/// <summary>Insets a panel to the device safe area, again whenever the game area changes.</summary>
public sealed class SafeArea : ScreenAspectSubject
{
    private RectTransform _current = null!;

    /// <summary>Stretches the rectangle over its parent, less the safe area's insets.</summary>
    public void Apply()
    {
        var insets = SafeAreaInsets.Current;
        _current.AnchorMin = Vector2.Zero;
        _current.AnchorMax = Vector2.One;
        _current.OffsetMin = new Vector2(insets.Left, insets.Bottom);
        _current.OffsetMax = new Vector2(-insets.Right, -insets.Top);
    }

    /// <summary>The re-apply operation of the screen-aspect notice; the flag is ignored.</summary>
    public void UpdateSafeArea(bool? flag) => Apply();

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        _current = OwnRect;
        Follow(UpdateSafeArea);
    }
}
