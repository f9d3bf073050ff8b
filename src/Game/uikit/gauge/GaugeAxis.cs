using System.Numerics;
using Engine.UI;
using Sulvex.UIControl;

namespace Sulvex.Components;

/// <summary>The axis a bar grows along: what horizontal and vertical views differ in.</summary>
internal sealed class GaugeAxis
{
    public static readonly GaugeAxis Horizontal = new(0);
    public static readonly GaugeAxis Vertical = new(1);

    private readonly int _index;

    private GaugeAxis(int index) => _index = index;

    /// <summary>The pivot on the origin side of the axis (its middle for any other origin), centred across it.</summary>
    public Vector2 GetPivot(int fillOrigin)
    {
        var along = fillOrigin switch
        {
            0 => 0f,
            1 => 1f,
            _ => 0.5f,
        };
        return _index == 0 ? new Vector2(along, 0.5f) : new Vector2(0.5f, along);
    }

    /// <summary>The travel along the axis measured on the rectangle's world bounds; other origins keep the old travel.</summary>
    public Vector3 Distance(RectTransform rect, int fillOrigin, Vector3 distance)
    {
        var bounds = RectTransformUtils.GetBounds(rect);
        var length = Along(bounds.Max) - Along(bounds.Min);
        return fillOrigin switch
        {
            0 => With(distance, length),
            1 => With(distance, -length),
            _ => distance,
        };
    }

    public Vector3 Point(Vector3 origin, Vector3 distance, float value) => With(origin, Along(origin) + (Along(distance) * value));

    /// <summary>The size of a bar filled to <paramref name="value"/> of the full size.</summary>
    public Vector2 Size(Vector2 full, float value) => _index == 0 ? full with { X = full.X * value } : full with { Y = full.Y * value };

    private float Along(Vector3 vector) => _index == 0 ? vector.X : vector.Y;

    private Vector3 With(Vector3 vector, float value) => _index == 0 ? vector with { X = value } : vector with { Y = value };
}
