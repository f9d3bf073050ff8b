using System.Numerics;
using Engine.Rendering;

namespace Engine.CharacterModels;

/// <summary>The programs that draw character models: the drawables, clipped by a mask when they have one, and the mask writer.</summary>
/// <remarks>
/// <para>A mask texture holds, in each colour channel, square tiles of coverage. A drawable is clipped when its block
/// sets <see cref="MaskTextureProperty"/> and <see cref="MaskTileProperty"/> (channel, column, row and size, the size
/// above 0): its point in model space, moved by <see cref="MaskTransformProperty"/> (offset x, offset y, scale), falls
/// in the tile at (point − offset) · scale + ½ and keeps the tile channel's coverage there, none outside the tile.</para>
/// <para>The mask writer draws a drawable's coverage (its texture's alpha) into the same place of its tile's channel,
/// adding to what the channel holds and leaving the other channels alone; the mask texture starts clear (all channels
/// 0). Both read the model-space point from the vertices' mesh positions, so a mask mesh is the drawable's own.</para>
/// </remarks>
public static class CharacterModelShaders
{
    public const string DrawingName = "CharacterModels/Unlit";

    public const string MaskWriterName = "CharacterModels/Mask";

    /// <summary>The render texture of mask tiles a clipped drawable samples.</summary>
    public const string MaskTextureProperty = "_MaskTex";

    /// <summary>The tile as a vector: channel, column, row, size.</summary>
    public const string MaskTileProperty = "_MaskTile";

    /// <summary>From model space into the tile: offset x, offset y, scale; the fourth component is the caller's.</summary>
    public const string MaskTransformProperty = "_MaskTransform";

    /// <summary>Above 0.5, the drawing program's colour leaves premultiplied by its alpha.</summary>
    public const string PremultiplyProperty = "_Premultiply";

    private const string DrawingVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec2 fragLocal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragLocal = vertexNormal.xy / vertexNormal.z;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string DrawingFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec2 fragLocal;
        uniform sampler2D _MainTex;
        uniform sampler2D _MaskTex;
        uniform vec4 _MaskTile;
        uniform vec4 _MaskTransform;
        uniform float _Premultiply;
        out vec4 finalColor;
        void main()
        {
            vec4 color = texture(_MainTex, fragTexCoord) * fragColor;
            if (_MaskTile.w > 0.0)
            {
                vec2 t = ((fragLocal - _MaskTransform.xy) * _MaskTransform.z) + 0.5;
                bool inside = t.x >= 0.0 && t.x <= 1.0 && t.y >= 0.0 && t.y <= 1.0;
                vec4 mask = texture(_MaskTex, (_MaskTile.yz + t) * _MaskTile.w);
                color.a *= inside ? mask[int(_MaskTile.x)] : 0.0;
            }

            finalColor = _Premultiply > 0.5 ? vec4(color.rgb * color.a, color.a) : color;
        }
        """;

    // The target's size comes from the projection, which maps the target's pixels (rows downward) to clip space.
    private const string MaskVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform vec4 _MaskTile;
        uniform vec4 _MaskTransform;
        out vec2 fragTexCoord;
        void main()
        {
            vec2 size = vec2(2.0 / abs(mvp[0][0]), 2.0 / abs(mvp[1][1]));
            vec2 t = ((vertexNormal.xy / vertexNormal.z) - _MaskTransform.xy) * _MaskTransform.z + 0.5;
            vec2 pixels = (_MaskTile.yz + t) * _MaskTile.w * size;
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(pixels.x, size.y - pixels.y, vertexPosition.z, 1.0);
        }
        """;

    private const string MaskFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D _MainTex;
        uniform vec4 _MaskTile;
        out vec4 finalColor;
        void main()
        {
            vec4 coverage = vec4(0.0);
            coverage[int(_MaskTile.x)] = texture(_MainTex, fragTexCoord).a;
            finalColor = coverage;
        }
        """;

    /// <summary>Textured by the drawable's texture and tinted by its vertex colour (opacity in alpha), clipped by its mask.</summary>
    public static ShaderProgram Drawing { get; } = new(DrawingName, new ShaderPass(DrawingVertex, DrawingFragment, DrawFragment));

    /// <summary>Writes coverage into a tile's channel; its materials blend by <see cref="BlendMode.Accumulate"/>.</summary>
    public static ShaderProgram MaskWriter { get; } = new(MaskWriterName, new ShaderPass(MaskVertex, MaskFragment, MaskCoverage, PlaceInTile));

    /// <summary>Where a model-space point falls in the mask texture (0 to 1, origin bottom left) for a tile and transform.</summary>
    public static Vector2 MaskTexturePoint(Vector2 local, Vector4 tile, Vector4 transform) =>
        (new Vector2(tile.Y, tile.Z) + TilePoint(local, transform)) * tile.W;

    private static Vector2 TilePoint(Vector2 local, Vector4 transform) => ((local - new Vector2(transform.X, transform.Y)) * transform.Z) + new Vector2(0.5f);

    private static Vector4 DrawFragment(in ShaderFragment fragment)
    {
        var color = fragment.SampleMain(fragment.Uv) * fragment.Color;
        var tile = fragment.GetVector(MaskTileProperty);
        if (tile.W > 0f && fragment.GetTexture(MaskTextureProperty) is { } mask)
        {
            var transform = fragment.GetVector(MaskTransformProperty);
            var t = TilePoint(fragment.Local, transform);
            var inside = t.X is >= 0f and <= 1f && t.Y is >= 0f and <= 1f;
            color.W *= inside ? Channel(ShaderFragment.Sample(mask, MaskTexturePoint(fragment.Local, tile, transform)), tile.X) : 0f;
        }

        return fragment.GetFloat(PremultiplyProperty) > 0.5f ? new Vector4(color.X * color.W, color.Y * color.W, color.Z * color.W, color.W) : color;
    }

    private static Vector4 MaskCoverage(in ShaderFragment fragment)
    {
        var coverage = Vector4.Zero;
        coverage[Math.Clamp((int)fragment.GetVector(MaskTileProperty).X, 0, 3)] = fragment.SampleMain(fragment.Uv).W;
        return coverage;
    }

    private static Vertex PlaceInTile(in Vertex vertex, Material? material, MaterialPropertyBlock? properties, Vector2 targetSize)
    {
        var point = MaskTexturePoint(vertex.Local, VectorOf(MaskTileProperty, material, properties), VectorOf(MaskTransformProperty, material, properties));
        return vertex with { Position = new Vector3(point * targetSize, vertex.Position.Z) };
    }

    private static float Channel(Vector4 texel, float channel) => texel[Math.Clamp((int)channel, 0, 3)];

    private static Vector4 VectorOf(string name, Material? material, MaterialPropertyBlock? properties) =>
        properties is { } block && block.TryGetVector(name, out var value) ? value : material?.GetVector(name) ?? default;
}
