namespace Engine.Rendering;

/// <summary>One pass of a shader program: GLSL 330 vertex and fragment source, and C# stand-ins of both stages for the software rasteriser.</summary>
/// <remarks>
/// <para>The vertex stage gets the attributes <c>vertexPosition</c> (vec3, pixels of the target), <c>vertexTexCoord</c>
/// (vec2), <c>vertexColor</c> (vec4) and <c>vertexNormal</c> (vec3: the vertex's <see cref="Vertex.Local"/> position
/// as <c>vertexNormal.xy / vertexNormal.z</c>), and the uniform <c>mvp</c> (mat4) that maps pixels to clip space. The fragment
/// stage samples the draw's texture as <c>_MainTex</c>; every other uniform takes the material property of its name
/// (float, vec4 for colours and vectors, float and vec4 arrays, sampler2D for textures).</para>
/// <para>Without a <see cref="Fallback"/> the software rasteriser draws the pass as the default program does; without a
/// <see cref="VertexFallback"/> it draws the vertices where they are.</para>
/// </remarks>
public sealed class ShaderPass
{
    public ShaderPass(string vertexSource, string fragmentSource, FragmentFallback? fallback = null, VertexFallback? vertexFallback = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(vertexSource);
        ArgumentException.ThrowIfNullOrWhiteSpace(fragmentSource);
        VertexSource = vertexSource;
        FragmentSource = fragmentSource;
        Fallback = fallback;
        VertexFallback = vertexFallback;
    }

    public string VertexSource { get; }

    public string FragmentSource { get; }

    /// <summary>What the software rasteriser runs for each pixel in place of the fragment source.</summary>
    public FragmentFallback? Fallback { get; }

    /// <summary>What the software rasteriser runs for each vertex in place of the vertex source.</summary>
    public VertexFallback? VertexFallback { get; }
}
