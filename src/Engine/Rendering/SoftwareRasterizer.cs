/*
 * Replays a draw list's commands in order, each one on the screen's surface or on that of its
 * render texture. A command either clears its surface or sends its index triples through Moved,
 * which places the vertices, and Triangle, which tests coverage and stencil, shades and blends.
 * Surfaces hold float colours with row 0 at the bottom, while the byte arrays that ToBytes writes
 * and Surface.Of reads have row 0 at the top. Surfaces live for one Render call; what outlasts it
 * are the returned bytes and the pixels written to the render textures.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws a draw list into RGBA pixels on the CPU: nearest texel sampling, clip rectangles, the blend modes, stencils and the programs' C# stand-ins.</summary>
/// <remarks>
/// Slow and exact enough for captures without a window and for pixel checks in tests. Commands aimed at a render
/// texture are drawn into the pixels of its <see cref="RenderTexture.Texture"/>, starting from what they hold, so later
/// draws that show it see them. Each target's stencil starts at zero.
/// </remarks>
public static class SoftwareRasterizer
{
    /// <summary>The frame as RGBA pixels, rows from the top.</summary>
    public static byte[] Render(DrawList drawList, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(drawList);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var screen = new Surface(width, height);
        Array.Fill(screen.Color, ToVector(drawList.ClearColor));
        // One surface per render texture for the whole call, so a later command on the same target
        // meets the stencil and unrounded colours that earlier ones left.
        var targets = new Dictionary<RenderTexture, Surface>();
        var vertices = drawList.VertexSpan;
        var indices = drawList.IndexSpan;
        foreach (var command in drawList.CommandSpan)
        {
            var target = command.State.Target;
            // Commands for a disposed target are dropped whole, before its pixels are read or
            // written.
            if (target is { IsDisposed: true })
            {
                continue;
            }

            var surface = screen;
            // A null target keeps the screen. Otherwise the lookup itself sets the surface, and
            // only a target's first command loads one from its texture.
            if (target is not null && !targets.TryGetValue(target, out surface))
            {
                surface = Surface.Of(target);
                targets[target] = surface;
            }

            if (command.Clear is { } clear)
            {
                surface.Clear(command.State.Clip, clear.Color);
            }
            else
            {
                var pass = ShaderPrograms.PassOf(ShaderPrograms.Resolve(command.State.Material), command.State.Pass);
                for (var i = command.FirstIndex; i < command.FirstIndex + command.IndexCount; i += 3)
                {
                    Triangle(
                        surface,
                        command.State,
                        pass.Fallback,
                        Moved(pass, command.State, surface, vertices[indices[i]]),
                        Moved(pass, command.State, surface, vertices[indices[i + 1]]),
                        Moved(pass, command.State, surface, vertices[indices[i + 2]]));
                }
            }

            // Written back after each command, not once at the end, because the next command may
            // sample this texture.
            if (target is not null)
            {
                target.Texture.SetPixels(ToBytes(surface.Color, target.Width, target.Height));
            }
        }

        return ToBytes(screen.Color, width, height);
    }

    private static Vertex Moved(ShaderPass pass, DrawState state, Surface surface, Vertex vertex) =>
        pass.VertexFallback is { } move ? move(vertex, state.Material, state.Properties, new Vector2(surface.Width, surface.Height)) : vertex;

    private static byte[] ToBytes(Vector4[] target, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Blending can leave a channel outside 0 to 1; clamping first keeps the cast to
                // byte in range.
                var color = Vector4.Clamp(target[(y * width) + x], Vector4.Zero, Vector4.One) * 255f;
                // Flips the rows: in a 2x4 image, x 1 of the bottom row (y 0) lands at ((4 - 1 -
                // 0) * 2 + 1) * 4 = 28, the last pixel of the array.
                var offset = (((height - 1 - y) * width) + x) * 4;
                pixels[offset] = (byte)MathF.Round(color.X);
                pixels[offset + 1] = (byte)MathF.Round(color.Y);
                pixels[offset + 2] = (byte)MathF.Round(color.Z);
                pixels[offset + 3] = (byte)MathF.Round(color.W);
            }
        }

        return pixels;
    }

    private static void Triangle(Surface surface, DrawState state, FragmentFallback? fallback, Vertex a, Vertex b, Vertex c)
    {
        var (width, height) = (surface.Width, surface.Height);
        var p0 = new Vector2(a.Position.X, a.Position.Y);
        var p1 = new Vector2(b.Position.X, b.Position.Y);
        var p2 = new Vector2(c.Position.X, c.Position.Y);
        // Twice the signed area, negative for clockwise corners. Near zero the triangle covers
        // nothing, and the weights below divide by it.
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

        // Limiting the box to the surface keeps the pixel index within the arrays. The clip can
        // only shrink it further; with no overlap, max falls below min and the loops do not run.
        var min = Vector2.Max(Vector2.Min(Vector2.Min(p0, p1), p2), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(Vector2.Max(p0, p1), p2), new Vector2(width, height));
        if (state.Clip is { } clip)
        {
            min = Vector2.Max(min, clip.Min);
            max = Vector2.Min(max, clip.Max);
        }

        var texture = state.Texture is { IsDisposed: false } usable ? usable : null;
        var blend = BlendFactors.Of(state.Blend);
        for (var y = (int)MathF.Floor(min.Y); y < (int)MathF.Ceiling(max.Y); y++)
        {
            for (var x = (int)MathF.Floor(min.X); x < (int)MathF.Ceiling(max.X); x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                // Floor and ceiling also visit partly covered pixels; the centre decides. With a
                // clip from 2.6 to 5, column 2 (centre 2.5) is left out and column 4 (4.5) is
                // drawn.
                if (point.X < min.X || point.Y < min.Y || point.X >= max.X || point.Y >= max.Y)
                {
                    continue;
                }

                // Each value belongs to the corner opposite its edge, and the three add up to the
                // area. For corners (0,0), (4,0), (0,4) and the centre (0.5,0.5) they are 12, 2
                // and 2 of 16, giving weights 0.75, 0.125 and 0.125.
                var e0 = Cross(p2 - p1, point - p1);
                var e1 = Cross(p0 - p2, point - p2);
                var e2 = Cross(p1 - p0, point - p0);
                // Neighbours run along a shared edge in opposite directions, so just one of them
                // accepts a centre lying on it; otherwise a translucent quad would blend twice
                // along its diagonal.
                if (!Inside(e0, p2 - p1) || !Inside(e1, p0 - p2) || !Inside(e2, p1 - p0))
                {
                    continue;
                }

                var pixel = (y * width) + x;
                if (state.Stencil is { } stencil)
                {
                    ref var stored = ref surface.Stencil[pixel];
                    if (!stencil.Passes(stored))
                    {
                        continue;
                    }

                    // The stencil changes before shading, so even a fully transparent pixel marks
                    // it; a failed test leaves both stencil and colour alone.
                    stored = (byte)stencil.Apply(stored);
                }

                var w0 = e0 / area;
                var w1 = e1 / area;
                var w2 = e2 / area;
                var vertexColor = (ToVector(a.Color) * w0) + (ToVector(b.Color) * w1) + (ToVector(c.Color) * w2);
                var uv = (a.Uv * w0) + (b.Uv * w1) + (c.Uv * w2);
                var color = fallback is not null
                    ? fallback(new ShaderFragment(uv, vertexColor, texture, state.Material, state.Properties, (a.Local * w0) + (b.Local * w1) + (c.Local * w2)))
                    : texture is null ? vertexColor : vertexColor * TextureSampler.Sample(texture, uv);

                ref var destination = ref surface.Color[pixel];
                destination = blend.Apply(Vector4.Clamp(color, Vector4.Zero, Vector4.One), destination);
            }
        }
    }

    // Pixel centres on an edge belong to the triangle when the edge is a left or top edge (y up, counter-clockwise).
    private static bool Inside(float edgeValue, Vector2 edge) => edgeValue > 0 || (edgeValue == 0 && (edge.Y < 0 || (edge.Y == 0 && edge.X < 0)));

    private static Vector4 ToVector(Color32 color) => new Vector4(color.R, color.G, color.B, color.A) / 255f;

    private static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>Colour and stencil of one target, rows from the bottom.</summary>
    private sealed class Surface(int width, int height)
    {
        public int Width { get; } = width;

        public int Height { get; } = height;

        public Vector4[] Color { get; } = new Vector4[width * height];

        public byte[] Stencil { get; } = new byte[width * height];

        /// <summary>A surface holding the render texture's current pixels.</summary>
        public static Surface Of(RenderTexture target)
        {
            var surface = new Surface(target.Width, target.Height);
            var pixels = target.Texture.Pixels;
            for (var y = 0; y < target.Height; y++)
            {
                for (var x = 0; x < target.Width; x++)
                {
                    var offset = (((target.Height - 1 - y) * target.Width) + x) * 4;
                    // Same row flip as ToBytes, so bytes that nothing draws over come back
                    // unchanged.
                    surface.Color[(y * target.Width) + x] = new Vector4(pixels[offset], pixels[offset + 1], pixels[offset + 2], pixels[offset + 3]) / 255f;
                }
            }

            return surface;
        }

        /// <summary>
        /// Resets the stencil in the area even when no colour is given, in which case the colours
        /// stay.
        /// </summary>
        public void Clear(Rect? area, Engine.Color? color)
        {
            var min = area is { } a ? Vector2.Max(a.Min, Vector2.Zero) : Vector2.Zero;
            var max = area is { } b ? Vector2.Min(b.Max, new Vector2(Width, Height)) : new Vector2(Width, Height);
            // Edges round to whole pixels: an area from 1.4 to 3.6 clears rows 1 to 3.
            for (var y = (int)MathF.Round(min.Y); y < (int)MathF.Round(max.Y); y++)
            {
                for (var x = (int)MathF.Round(min.X); x < (int)MathF.Round(max.X); x++)
                {
                    Stencil[(y * Width) + x] = 0;
                    if (color is { } fill)
                    {
                        Color[(y * Width) + x] = ToVector(fill);
                    }
                }
            }
        }
    }
}
