namespace Sulvex.Components;

/// <summary>The input events of a button, each with its own binding list.</summary>
public enum InputEventType
{
    OnPress = 0,
    OnRelease = 1,
    OnClick = 2,
    OnLongPress = 3,
    OnKeyRepeat = 4,
    OnInitDrag = 5,
    OnBeginDrag = 6,
    OnDrag = 7,
    OnEndDrag = 8,
    OnDrop = 9,
    OnSelect = 10,
    OnDeselect = 11,
    OnUpdateSelected = 12,
}
