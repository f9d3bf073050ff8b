namespace Engine.UI;

/// <summary>How a filled image cuts its sprite.</summary>
/// <remarks>
/// The fill origin is an index whose meaning depends on the method: <see cref="Horizontal"/> 0 left, 1 right;
/// <see cref="Vertical"/> 0 bottom, 1 top; <see cref="Radial90"/> the pivot corner 0 bottom left, 1 top left,
/// 2 top right, 3 bottom right; <see cref="Radial180"/> the pivot edge 0 bottom, 1 left, 2 top, 3 right;
/// <see cref="Radial360"/> the starting direction 0 bottom, 1 right, 2 top, 3 left.
/// </remarks>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}
