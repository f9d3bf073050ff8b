using Engine.UI;
using Sulvex.Components;
using Tolvane.View;
using Tolvane.View.Common;

namespace Tolvane.Extends;

/// <summary>Sizes the touch area on its object like a target rectangle, or like the outermost canvas without one.</summary>
public class TouchAreaScaler : ViewBase
{
    public RectTransform? TargetRectTransform { get; set; }

    protected override void OnStart()
    {
        if (GetComponent<RaycastArea>() is not { } area)
        {
            return;
        }

        if (TargetRectTransform is { } target)
        {
            area.Size = target.SizeDelta;
        }
        else if (ViewUtility.GetParentCanvas(Transform)?.Transform is RectTransform canvas)
        {
            area.Size = canvas.Rect.Size;
        }
    }
}
