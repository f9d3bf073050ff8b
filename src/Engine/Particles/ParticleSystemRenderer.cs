using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>Draws the particles of the <see cref="ParticleSystem"/> on its object as quads facing the camera, sorted like every world renderer.</summary>
/// <remarks>
/// Each quad takes its particle's size, rotation and colour, tinted by the material, textured by the material's
/// main texture. It needs a material of its own: without one it logs an error naming the object, once, and draws nothing.
/// </remarks>
public sealed class ParticleSystemRenderer : Renderer
{
    [NonSerialized]
    private Vertex[] _vertices = [];
    [NonSerialized]
    private int[] _indices = [];
    [NonSerialized]
    private bool _reportedNoMaterial;

    /// <inheritdoc/>
    public override Bounds Bounds
    {
        get
        {
            if (System is not { ParticleCount: > 0 } system)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            var particles = system.LiveParticles;
            var toWorld = system.SimulationSpace == ParticleSystemSimulationSpace.Local ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (ref readonly var particle in particles)
            {
                var centre = Vector3.Transform(particle.Position, toWorld);
                var half = new Vector3(particle.Size * 0.5f);
                min = Vector3.Min(min, centre - half);
                max = Vector3.Max(max, centre + half);
            }

            return Bounds.FromMinMax(min, max);
        }
    }

    private ParticleSystem? System => GetComponent<ParticleSystem>();

    private protected override void Draw(CameraDrawContext context)
    {
        if (SharedMaterial is not { } material)
        {
            if (!_reportedNoMaterial)
            {
                _reportedNoMaterial = true;
                EngineLog.Error($"Particle renderer of '{SceneObject.Name}' has no material; it draws nothing until it gets one.");
            }

            return;
        }

        if (System is not { ParticleCount: > 0 } system)
        {
            return;
        }

        var particles = system.LiveParticles;
        var count = particles.Length;
        Fit(count);
        // The drawing matrix is the world matrix measured for this camera's sort; no second walk up the parents.
        var toCamera = (system.SimulationSpace == ParticleSystemSimulationSpace.Local ? DrawingMatrix : Matrix4x4.Identity) * context.WorldToCamera;
        var tint = material.Color;
        for (var i = 0; i < count; i++)
        {
            ref readonly var particle = ref particles[i];
            var centre = Vector3.Transform(particle.Position, toCamera);
            var half = particle.Size * 0.5f;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(particle.Rotation));
            var across = new Vector3(cos * half, sin * half, 0f);
            var up = new Vector3(-sin * half, cos * half, 0f);
            var color = (particle.Color * tint).ToColor32();
            var v = i * 4;
            _vertices[v] = new Vertex(centre - across - up, color, new Vector2(0f, 0f));
            _vertices[v + 1] = new Vertex(centre - across + up, color, new Vector2(0f, 1f));
            _vertices[v + 2] = new Vertex(centre + across + up, color, new Vector2(1f, 1f));
            _vertices[v + 3] = new Vertex(centre + across - up, color, new Vector2(1f, 0f));
        }

        var state = context.StateFor(UsableTextures.Of(material.MainTexture, this), material, DefaultMaterial);
        context.DrawCameraSpace(state, _vertices.AsSpan(0, count * 4), _indices.AsSpan(0, count * 6));
    }

    protected override void OnEnable()
    {
        _reportedNoMaterial = false;
        base.OnEnable();
    }

    // The index pattern is the same for every quad, so it is written once per growth.
    private void Fit(int count)
    {
        if (_vertices.Length >= count * 4)
        {
            return;
        }

        _vertices = new Vertex[count * 4];
        _indices = new int[count * 6];
        for (var i = 0; i < count; i++)
        {
            var v = i * 4;
            _indices[i * 6] = v;
            _indices[(i * 6) + 1] = v + 1;
            _indices[(i * 6) + 2] = v + 2;
            _indices[(i * 6) + 3] = v + 2;
            _indices[(i * 6) + 4] = v + 3;
            _indices[(i * 6) + 5] = v;
        }
    }
}
