using System.Collections.Immutable;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Rendering;

/// <summary>Draws a sprite in the world: one world unit is <see cref="Sprite.PixelsPerUnit"/> of its pixels, placed by its pivot.</summary>
public sealed class SpriteRenderer : Renderer
{
    private static readonly ImmutableArray<int> QuadIndices = [0, 1, 2, 2, 3, 0];

    // The quad in the object's own space, the same for every camera of every frame until what shapes it changes;
    // a copy of the component makes its own.
    [NonSerialized]
    private Quad _quad;
    [NonSerialized]
    private Sprite? _quadSprite;
    [NonSerialized]
    private Color _quadColor;
    [NonSerialized]
    private bool _quadFlipX;
    [NonSerialized]
    private bool _quadFlipY;

    public Sprite? Sprite { get; set; }

    /// <summary>The tint of the sprite, multiplied with the material's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the sprite left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the sprite top to bottom.</summary>
    public bool FlipY { get; set; }

    /// <inheritdoc/>
    public override Bounds Bounds
    {
        get
        {
            if (Sprite is null)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            var (min, max) = Corners(Sprite);
            return WorldBounds([new Vector3(min, 0f), new Vector3(max.X, min.Y, 0f), new Vector3(max, 0f), new Vector3(min.X, max.Y, 0f)]);
        }
    }

    /// <inheritdoc/>
    private protected override float LocalReach
    {
        get
        {
            if (Sprite is not { } sprite)
            {
                return 0f;
            }

            var (min, max) = Corners(sprite);
            return Vector2.Max(Vector2.Abs(min), Vector2.Abs(max)).Length();
        }
    }

    private protected override void Draw(CameraDrawContext context)
    {
        if (Sprite is not { } sprite)
        {
            return;
        }

        if (!ReferenceEquals(_quadSprite, sprite) || _quadColor != Color || _quadFlipX != FlipX || _quadFlipY != FlipY)
        {
            MakeQuad(sprite);
        }

        var material = DrawingMaterial;
        var state = context.StateFor(UsableTextures.Of(sprite.Texture, this), material, DefaultMaterial, DrawingProperties);
        context.DrawLocal(state, DrawingMatrix, _quad, QuadIndices.AsSpan(), material.Color);
    }

    private void MakeQuad(Sprite sprite)
    {
        var (min, max) = Corners(sprite);
        var uv = sprite.UvRect;
        var (u0, u1) = FlipX ? (uv.XMax, uv.X) : (uv.X, uv.XMax);
        var (v0, v1) = FlipY ? (uv.YMax, uv.Y) : (uv.Y, uv.YMax);
        var color = Color.ToColor32();
        _quad[0] = new(new Vector3(min.X, min.Y, 0f), color, new Vector2(u0, v0));
        _quad[1] = new(new Vector3(min.X, max.Y, 0f), color, new Vector2(u0, v1));
        _quad[2] = new(new Vector3(max.X, max.Y, 0f), color, new Vector2(u1, v1));
        _quad[3] = new(new Vector3(max.X, min.Y, 0f), color, new Vector2(u1, v0));
        (_quadSprite, _quadColor, _quadFlipX, _quadFlipY) = (sprite, Color, FlipX, FlipY);
    }

    private static (Vector2 Min, Vector2 Max) Corners(Sprite sprite)
    {
        var size = sprite.Rect.Size / sprite.PixelsPerUnit;
        var min = -sprite.Pivot * size;
        return (min, min + size);
    }

    [InlineArray(4)]
    private struct Quad
    {
        private Vertex _corner;
    }
}
