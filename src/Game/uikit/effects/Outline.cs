using System.Numerics;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>A thick outline: the graphic drawn several more times behind itself, shifted around the rectangle of its effect distance.</summary>
public class Outline : Shadow
{
    public static readonly int DrawCountLow = 4;
    public static readonly int DrawCountMiddle = 8;
    public static readonly int DrawCountHigh = 16;
    public static readonly int DrawCountExcellent = 32;
    public static readonly float DrawStartAngle = 0.7853982f;
    public static readonly float DotAngle45 = 0.70710677f;

    public enum QualityLevel
    {
        Low = 0,
        Middle = 1,
        High = 2,
        Excellent = 3,
        Custom = 4,
    }

    /// <summary>The preset the draw count was chosen from; drawing reads only <see cref="DrawCount"/>.</summary>
    public QualityLevel Quality { get; set; } = QualityLevel.Low;

    /// <summary>How many shifted copies are drawn.</summary>
    public int DrawCount { get; set; } = DrawCountLow;

    /// <inheritdoc/>
    public override void ModifyMesh(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (IsActiveAndEnabled)
        {
            AddCopies(mesh, CreateOutlineVertices());
        }
    }

    /// <summary>The shift of every copy, in drawing order.</summary>
    protected virtual Vector2[] CreateOutlineVertices()
    {
        var distance = EffectDistance;
        var shifts = new Vector2[Math.Max(0, DrawCount)];
        for (var i = 0; i < shifts.Length; i++)
        {
            var theta = (MathF.PI * 2f / DrawCount * i) + DrawStartAngle;
            shifts[i] = new Vector2(
                Math.Clamp(MathF.Cos(theta) / DotAngle45, -1f, 1f) * distance.X,
                Math.Clamp(MathF.Sin(theta) / DotAngle45, -1f, 1f) * distance.Y);
        }

        return shifts;
    }
}
