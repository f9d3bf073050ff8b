/*
 * Turns a rectangle, a texture part and one colour into quads or triangle fans added to an image's
 * mesh. Image.OnPopulateMesh picks the shape by image type, while Image.RefillMesh takes just the
 * rectangles of a linear fill to move a quad it already has. No state is kept between calls. Tiles
 * and fills cut position and texture by the same share, so a partial shape crops the sprite
 * instead of squeezing it.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The mesh shapes of images: nine slices, tiles and fills.</summary>
internal static class ImageMeshes
{
    /// <summary>
    /// Cuts both axes at four positions and pairs each of the nine cells with the texture cell
    /// between the same borders. The border's X, Y, Z and W are left, bottom, right and top.
    /// </summary>
    public static void Sliced(MeshBuilder mesh, Rect rect, Sprite sprite, float pixelsPerUnit, Color32 color, bool fillCenter)
    {
        var border = sprite.Border / pixelsPerUnit;
        // Borders wider than the rectangle shrink together so the corners meet without overlapping.
        var scaleX = border.X + border.Z > rect.Width && border.X + border.Z > 0 ? rect.Width / (border.X + border.Z) : 1f;
        var scaleY = border.Y + border.W > rect.Height && border.Y + border.W > 0 ? rect.Height / (border.Y + border.W) : 1f;
        // With borders of 20 and 40 in a width of 30 from x 0, the scale is 0.5 and the cuts are
        // 0, 10, 10, 30; the middle column has no width and is skipped below.
        ReadOnlySpan<float> xs = [rect.X, rect.X + (border.X * scaleX), rect.XMax - (border.Z * scaleX), rect.XMax];
        ReadOnlySpan<float> ys = [rect.Y, rect.Y + (border.Y * scaleY), rect.YMax - (border.W * scaleY), rect.YMax];
        var uv = sprite.UvRect;
        var texture = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        // Texture cuts use the unshrunk border in sprite pixels, so a shrunken corner still shows
        // its whole texture part.
        var pixelBorder = sprite.Border;
        ReadOnlySpan<float> us = [uv.X, uv.X + (pixelBorder.X / texture.X), uv.XMax - (pixelBorder.Z / texture.X), uv.XMax];
        ReadOnlySpan<float> vs = [uv.Y, uv.Y + (pixelBorder.Y / texture.Y), uv.YMax - (pixelBorder.W / texture.Y), uv.YMax];
        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                if ((x == 1 && y == 1 && !fillCenter) || xs[x + 1] <= xs[x] || ys[y + 1] <= ys[y])
                {
                    continue;
                }

                mesh.AddRect(
                    Rect.FromMinMax(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1])),
                    Rect.FromMinMax(new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1])),
                    color);
            }
        }
    }

    /// <summary>Repeats the sprite from the bottom left; the last row and column are cut, texture included.</summary>
    public static void Tiled(MeshBuilder mesh, Rect rect, Vector2 tile, Rect uv, Color32 color)
    {
        // Both tile sides must be above zero or the loops would not advance. A width of 25 with
        // tiles of 10 gives columns of 10, 10 and 5, the last with half the texture width.
        for (var y = rect.Y; y < rect.YMax; y += tile.Y)
        {
            var height = Math.Min(tile.Y, rect.YMax - y);
            for (var x = rect.X; x < rect.XMax; x += tile.X)
            {
                var width = Math.Min(tile.X, rect.XMax - x);
                mesh.AddRect(
                    new Rect(x, y, width, height),
                    uv with { Width = uv.Width * width / tile.X, Height = uv.Height * height / tile.Y },
                    color);
            }
        }
    }

    public static void Filled(MeshBuilder mesh, Rect rect, Rect uv, Color32 color, FillMethod method, float amount, int origin, bool clockwise)
    {
        // An empty fill adds no vertices; Image.RefillMesh relies on the vertex count to see that
        // there is no quad to move.
        if (amount <= 0f)
        {
            return;
        }

        if (method is FillMethod.Horizontal or FillMethod.Vertical)
        {
            var (position, cut) = LinearFill(rect, uv, method, amount, origin);
            mesh.AddRect(position, cut, color);
        }
        else
        {
            // The mask brings the origin into 0..3, the cases Radial tells apart; 5 acts as 1.
            Radial(mesh, rect, uv, color, method, amount, origin & 3, clockwise);
        }
    }

    /// <summary>The rectangle and texture part a horizontal or vertical fill of <paramref name="amount"/> draws.</summary>
    public static (Rect Position, Rect Uv) LinearFill(Rect rect, Rect uv, FillMethod method, float amount, int origin)
    {
        var axis = method == FillMethod.Horizontal ? 0 : 1;
        return (Cut(rect, axis, amount, origin == 1), Cut(uv, axis, amount, origin == 1));
    }

    private static Rect Cut(Rect rect, int axis, float amount, bool fromEnd)
    {
        if (axis == 0)
        {
            // For x 10, width 100 and amount 0.25, a cut from the end gives x 85 and width 25.
            var width = rect.Width * amount;
            return rect with { X = fromEnd ? rect.XMax - width : rect.X, Width = width };
        }

        var height = rect.Height * amount;
        return rect with { Y = fromEnd ? rect.YMax - height : rect.Y, Height = height };
    }

    // A fan from the pivot over the wedge of the sweep, cut by the rectangle's edges.
    private static void Radial(MeshBuilder mesh, Rect rect, Rect uv, Color32 color, FillMethod method, float amount, int origin, bool clockwise)
    {
        // Angles are in degrees, counter-clockwise from the positive X axis. The base angle is the
        // low end of the range, which covers the directions from the pivot into the rectangle.
        var (pivot, baseAngle, range) = method switch
        {
            FillMethod.Radial90 => (origin switch
            {
                0 => rect.Min,
                1 => new Vector2(rect.X, rect.YMax),
                2 => rect.Max,
                _ => new Vector2(rect.XMax, rect.Y),
            }, origin switch { 0 => 0f, 1 => -90f, 2 => 180f, _ => 90f }, 90f),
            FillMethod.Radial180 => (origin switch
            {
                0 => new Vector2(rect.Center.X, rect.Y),
                1 => new Vector2(rect.X, rect.Center.Y),
                2 => new Vector2(rect.Center.X, rect.YMax),
                _ => new Vector2(rect.XMax, rect.Center.Y),
            }, origin switch { 0 => 0f, 1 => -90f, 2 => 180f, _ => 90f }, 180f),
            _ => (rect.Center, origin switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f }, 360f),
        };
        var sweep = range * amount;
        // A clockwise fill grows down from the high end of the range. Radial360 with origin 0 and
        // amount 0.25 covers 180 to 270 clockwise, and -90 to 0 otherwise; both start straight
        // down.
        var from = clockwise ? baseAngle + range - sweep : baseAngle;
        var to = from + sweep;

        // The ends and the corners strictly between them: a sweep of at most a full turn holds each corner once.
        Span<float> angles = stackalloc float[6];
        angles[0] = from;
        angles[1] = to;
        var count = 2;
        foreach (var corner in (ReadOnlySpan<Vector2>)[rect.Min, new Vector2(rect.X, rect.YMax), rect.Max, new Vector2(rect.XMax, rect.Y)])
        {
            var offset = corner - pivot;
            // A corner that coincides with the pivot, as in Radial90, has no direction to measure.
            if (offset.LengthSquared() < 1e-6f)
            {
                continue;
            }

            var angle = MathF.Atan2(offset.Y, offset.X) * 180f / MathF.PI;
            // Atan2 answers within -180..180, but a sweep can reach 540, so whole turns are tried:
            // a corner at -135 is found at 225 in a sweep from 180 to 270.
            for (var shift = -720f; shift <= 720f; shift += 360f)
            {
                if (angle + shift > from && angle + shift < to)
                {
                    angles[count++] = angle + shift;
                }
            }
        }

        angles = angles[..count];
        // The fan joins neighbouring points, so corners must lie between the ends in angular
        // order.
        angles.Sort();
        // The mesh may already hold vertices, so indices count from here: the pivot first, then
        // the edge points.
        var start = mesh.VertexCount;
        mesh.AddVertex(Vertex(pivot, rect, uv, color));
        foreach (var angle in angles)
        {
            mesh.AddVertex(Vertex(EdgePoint(rect, pivot, angle), rect, uv, color));
        }

        // Angles rise counter-clockwise; the corners are taken in reverse so triangles wind as quads do.
        for (var i = 1; i < angles.Length; i++)
        {
            mesh.AddTriangle(start, start + i + 1, start + i);
        }
    }

    /// <summary>
    /// Follows the ray from the pivot to the nearest side it meets.
    /// </summary>
    private static Vector2 EdgePoint(Rect rect, Vector2 pivot, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var t = float.MaxValue;
        // Nearly zero components are ignored: rounding can make the cosine of 90 degrees slightly
        // negative, and a pivot on the left edge would then get distance 0.
        if (direction.X > 1e-6f)
        {
            t = Math.Min(t, (rect.XMax - pivot.X) / direction.X);
        }
        else if (direction.X < -1e-6f)
        {
            t = Math.Min(t, (rect.X - pivot.X) / direction.X);
        }

        if (direction.Y > 1e-6f)
        {
            t = Math.Min(t, (rect.YMax - pivot.Y) / direction.Y);
        }
        else if (direction.Y < -1e-6f)
        {
            t = Math.Min(t, (rect.Y - pivot.Y) / direction.Y);
        }

        var point = pivot + (direction * t);
        // Clamping removes rounding overshoot, which would also push the texture coordinate
        // outside its part.
        return Vector2.Clamp(point, rect.Min, rect.Max);
    }

    private static UIVertex Vertex(Vector2 position, Rect rect, Rect uv, Color32 color)
    {
        // Maps the point's relative place in the rectangle to the same place in the texture part;
        // a side without length uses 0 to avoid dividing by zero.
        var t = new Vector2(rect.Width > 0 ? (position.X - rect.X) / rect.Width : 0f, rect.Height > 0 ? (position.Y - rect.Y) / rect.Height : 0f);
        return new UIVertex(new Vector3(position, 0f), color, uv.Min + (uv.Size * t));
    }
}
