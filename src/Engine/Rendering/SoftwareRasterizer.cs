using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws a draw list's screen commands into RGBA pixels on the CPU: nearest texel sampling, clip rectangles and the blend modes.</summary>
/// <remarks>
/// Slow and exact enough for captures without a window and for pixel checks in tests. Commands aimed at a render
/// texture are drawn into the pixels of its <see cref="RenderTexture.Texture"/>, so later draws that show it see them.
/// </remarks>
public static class SoftwareRasterizer
{
    /// <summary>The frame as RGBA pixels, rows from the top.</summary>
    public static byte[] Render(DrawList drawList, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(drawList);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var screen = Cleared(width, height, drawList.ClearColor);
        var targets = new Dictionary<RenderTexture, Vector4[]>();
        var vertices = drawList.VertexSpan;
        var indices = drawList.IndexSpan;
        foreach (var command in drawList.CommandSpan)
        {
            var target = command.State.Target;
            var buffer = screen;
            var (bufferWidth, bufferHeight) = (width, height);
            if (target is not null)
            {
                if (!targets.TryGetValue(target, out var existing))
                {
                    existing = Cleared(target.Width, target.Height, target.ClearColor);
                    targets[target] = existing;
                }

                buffer = existing;
                (bufferWidth, bufferHeight) = (target.Width, target.Height);
            }

            for (var i = command.FirstIndex; i < command.FirstIndex + command.IndexCount; i += 3)
            {
                Triangle(buffer, bufferWidth, bufferHeight, command.State, vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            }

            if (target is not null)
            {
                target.Texture.SetPixels(ToBytes(buffer, target.Width, target.Height));
            }
        }

        return ToBytes(screen, width, height);
    }

    private static Vector4[] Cleared(int width, int height, Color color)
    {
        var buffer = new Vector4[width * height];
        Array.Fill(buffer, new Vector4(color.R, color.G, color.B, color.A));
        return buffer;
    }

    private static byte[] ToBytes(Vector4[] target, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var color = Vector4.Clamp(target[(y * width) + x], Vector4.Zero, Vector4.One) * 255f;
                var offset = ((((height - 1 - y) * width) + x) * 4);
                pixels[offset] = (byte)MathF.Round(color.X);
                pixels[offset + 1] = (byte)MathF.Round(color.Y);
                pixels[offset + 2] = (byte)MathF.Round(color.Z);
                pixels[offset + 3] = (byte)MathF.Round(color.W);
            }
        }

        return pixels;
    }

    private static void Triangle(Vector4[] target, int width, int height, DrawState state, Vertex a, Vertex b, Vertex c)
    {
        var p0 = new Vector2(a.Position.X, a.Position.Y);
        var p1 = new Vector2(b.Position.X, b.Position.Y);
        var p2 = new Vector2(c.Position.X, c.Position.Y);
        var area = Cross(p1 - p0, p2 - p0);
        if (MathF.Abs(area) < 1e-8f)
        {
            return;
        }

        // Counter-clockwise order lets one fill rule decide pixels on shared edges, so they are drawn once.
        if (area < 0)
        {
            (b, c) = (c, b);
            (p1, p2) = (p2, p1);
            area = -area;
        }

        var min = Vector2.Max(Vector2.Min(Vector2.Min(p0, p1), p2), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(Vector2.Max(p0, p1), p2), new Vector2(width, height));
        if (state.Clip is { } clip)
        {
            min = Vector2.Max(min, clip.Min);
            max = Vector2.Min(max, clip.Max);
        }

        for (var y = (int)MathF.Floor(min.Y); y < (int)MathF.Ceiling(max.Y); y++)
        {
            for (var x = (int)MathF.Floor(min.X); x < (int)MathF.Ceiling(max.X); x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                if (point.X < min.X || point.Y < min.Y || point.X >= max.X || point.Y >= max.Y)
                {
                    continue;
                }

                var e0 = Cross(p2 - p1, point - p1);
                var e1 = Cross(p0 - p2, point - p2);
                var e2 = Cross(p1 - p0, point - p0);
                if (!Inside(e0, p2 - p1) || !Inside(e1, p0 - p2) || !Inside(e2, p1 - p0))
                {
                    continue;
                }

                var w0 = e0 / area;
                var w1 = e1 / area;
                var w2 = e2 / area;

                var color = (ToVector(a.Color) * w0) + (ToVector(b.Color) * w1) + (ToVector(c.Color) * w2);
                if (state.Texture is { } texture)
                {
                    color *= Sample(texture, (a.Uv * w0) + (b.Uv * w1) + (c.Uv * w2));
                }

                ref var destination = ref target[(y * width) + x];
                destination = Blend(destination, color, state.Blend);
            }
        }
    }

    // Pixel centres on an edge belong to the triangle when the edge is a left or top edge (y up, counter-clockwise).
    private static bool Inside(float edgeValue, Vector2 edge) => edgeValue > 0 || (edgeValue == 0 && (edge.Y < 0 || (edge.Y == 0 && edge.X < 0)));

    private static Vector4 Blend(Vector4 destination, Vector4 source, BlendMode mode) => mode switch
    {
        BlendMode.Additive => destination + (new Vector4(source.X, source.Y, source.Z, 0f) * source.W),
        BlendMode.Multiply => destination * source,
        _ => new Vector4(
            (source.X * source.W) + (destination.X * (1f - source.W)),
            (source.Y * source.W) + (destination.Y * (1f - source.W)),
            (source.Z * source.W) + (destination.Z * (1f - source.W)),
            source.W + (destination.W * (1f - source.W))),
    };

    private static Vector4 Sample(Texture2D texture, Vector2 uv)
    {
        var x = Math.Clamp((int)(uv.X * texture.Width), 0, texture.Width - 1);
        var row = Math.Clamp((int)((1f - uv.Y) * texture.Height), 0, texture.Height - 1);
        var offset = ((row * texture.Width) + x) * 4;
        var pixels = texture.Pixels;
        return new Vector4(pixels[offset], pixels[offset + 1], pixels[offset + 2], pixels[offset + 3]) / 255f;
    }

    private static Vector4 ToVector(Color32 color) => new Vector4(color.R, color.G, color.B, color.A) / 255f;

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
