using System.Numerics;

namespace Sulvex.Components;

/// <summary>An outline whose copies lie on the ellipse of the effect distance, starting to the right.</summary>
public class RoundOutline : Outline
{
    /// <inheritdoc/>
    protected override Vector2[] CreateOutlineVertices()
    {
        var distance = EffectDistance;
        var shifts = new Vector2[Math.Max(0, DrawCount)];
        for (var i = 0; i < shifts.Length; i++)
        {
            var theta = MathF.PI * 2f / DrawCount * i;
            shifts[i] = new Vector2(distance.X * MathF.Cos(theta), distance.Y * MathF.Sin(theta));
        }

        return shifts;
    }
}
