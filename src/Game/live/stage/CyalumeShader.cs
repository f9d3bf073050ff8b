using System.Numerics;
using Engine.Rendering;
using RenderVertex = Engine.Rendering.Vertex;

namespace Tolvane.View.LivePerformance;

/// <summary>The glow-stick crowd's program: it swings every stick of the crowd mesh and lights the crowd up, from a handful of material values.</summary>
/// <remarks>
/// <para>Each quad of the mesh is one stick, its texture coordinates running 0 to 1 across it. A stick's phase in the
/// motion cycle is "_AnimationTime" less its own random value (the vertex colour's alpha) times "_Delay"; the phase
/// picks, between neighbouring entries, an angle triple of the 32 of "_AnimationAngles" (degrees): z swings the stick
/// in the screen's plane about the pivot "_Center" (x and y in stick sizes from the stick's middle), x tips it towards
/// the viewer (shortening it) and y turns it (narrowing it). "_ActiveLight" is the crowd's light level.</para>
/// <para>The vertex stage works in target pixels, so a stick's size is taken as <see cref="StickScreenWidth"/> by
/// <see cref="StickScreenHeight"/> of the target's height, the size the crowd's layout gives its sticks on the stage
/// camera. GL's y runs down with the texture's v flipped, which the vertex stage undoes by the sign of the projection.</para>
/// </remarks>
public static class CyalumeShader
{
    public const string Name = "Tolvane/LiveCyalume";

    public const string AnimationAnglesProperty = "_AnimationAngles";

    public const string DelayProperty = "_Delay";

    public const string CenterProperty = "_Center";

    public const string AnimationTimeProperty = "_AnimationTime";

    public const string ActiveLightProperty = "_ActiveLight";

    /// <summary>A stick's width as a fraction of the target's height.</summary>
    public const float StickScreenWidth = 0.012f;

    /// <summary>A stick's height as a fraction of the target's height.</summary>
    public const float StickScreenHeight = 0.06f;

    private const int Samples = 32;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 _AnimationAngles[32];
        uniform float _Delay;
        uniform vec4 _Center;
        uniform float _AnimationTime;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            float down = mvp[1][1] < 0.0 ? -1.0 : 1.0;
            float phase = fract(_AnimationTime - (vertexColor.a * _Delay));
            float f = phase * 31.0;
            int i = min(int(floor(f)), 31);
            int j = min(i + 1, 31);
            vec3 angles = radians(mix(_AnimationAngles[i].xyz, _AnimationAngles[j].xyz, f - float(i)));
            vec2 local = vec2(vertexTexCoord.x - 0.5, down * (vertexTexCoord.y - 0.5));
            vec2 rel = (local - _Center.xy) * vec2(cos(angles.y), cos(angles.x));
            float c = cos(angles.z);
            float s = sin(angles.z);
            vec2 moved = _Center.xy + vec2((c * rel.x) - (s * rel.y), (s * rel.x) + (c * rel.y)) - local;
            float height = 2.0 / abs(mvp[1][1]);
            vec2 offset = moved * vec2(0.012, 0.06) * height;
            fragTexCoord = vertexTexCoord;
            fragColor = vec4(vertexColor.rgb, 1.0);
            gl_Position = mvp * vec4(vertexPosition.x + offset.x, vertexPosition.y + (down * offset.y), vertexPosition.z, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform float _ActiveLight;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(_MainTex, fragTexCoord);
            finalColor = vec4(texel.rgb * fragColor.rgb, texel.a * clamp(_ActiveLight, 0.0, 1.0));
        }
        """;

    public static ShaderProgram Program { get; } = new(Name, new ShaderPass(Vertex, Fragment, FragmentFallback, VertexFallback));

    /// <summary>Registers the program unless it is.</summary>
    public static void Register() => ShaderPrograms.EnsureRegistered(Program);

    /// <summary>How far one corner of a stick moves, in stick sizes (y up), for the phase, angle table and pivot given.</summary>
    public static Vector2 Offset(Vector2 uv, float stickRandom, float animationTime, float delay, ReadOnlySpan<Vector4> angles, Vector4 center)
    {
        if (angles.IsEmpty)
        {
            return Vector2.Zero;
        }

        var phase = animationTime - (stickRandom * delay);
        phase -= MathF.Floor(phase);
        var f = phase * (Samples - 1);
        var i = Math.Min((int)MathF.Floor(f), angles.Length - 1);
        var j = Math.Min(i + 1, angles.Length - 1);
        var triple = Vector4.Lerp(angles[i], angles[j], f - i) * (MathF.PI / 180f);
        var local = new Vector2(uv.X - 0.5f, uv.Y - 0.5f);
        var pivot = new Vector2(center.X, center.Y);
        var rel = (local - pivot) * new Vector2(MathF.Cos(triple.Y), MathF.Cos(triple.X));
        var (sin, cos) = MathF.SinCos(triple.Z);
        return pivot + new Vector2((cos * rel.X) - (sin * rel.Y), (sin * rel.X) + (cos * rel.Y)) - local;
    }

    private static RenderVertex VertexFallback(in RenderVertex vertex, Material? material, MaterialPropertyBlock? properties, Vector2 targetSize)
    {
        if (material is null)
        {
            return vertex;
        }

        var offset = Offset(
            vertex.Uv,
            vertex.Color.A / 255f,
            material.GetFloat(AnimationTimeProperty),
            material.GetFloat(DelayProperty),
            material.GetVectorArraySpan(AnimationAnglesProperty),
            material.GetVector(CenterProperty));
        var pixels = offset * new Vector2(StickScreenWidth, StickScreenHeight) * targetSize.Y;
        return vertex with { Position = vertex.Position + new Vector3(pixels, 0f) };
    }

    private static Vector4 FragmentFallback(in ShaderFragment fragment)
    {
        var texel = fragment.SampleMain(fragment.Uv);
        var light = Math.Clamp(fragment.Material?.GetFloat(ActiveLightProperty) ?? 1f, 0f, 1f);
        return new Vector4(texel.X * fragment.Color.X, texel.Y * fragment.Color.Y, texel.Z * fragment.Color.Z, texel.W * light);
    }
}
