namespace Sulvex.Components;

/// <summary>What a gauge fills: a rectangle that is resized, or an image whose fill amount is set.</summary>
public enum FillTargetComponent
{
    RectTransform = 0,
    Image = 1,
}
