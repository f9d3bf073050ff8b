using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>The monitor's reflection on the stage floor: the lower band of the monitor picture, shown mirrored below it.</summary>
public class MonitorReflection : Component
{
    private Mesh? _mesh;

    /// <summary>The scene object of the monitor picture, whose local scale is the monitor's size.</summary>
    public SceneObject? BgImage { get; set; }

    /// <summary>The part of the monitor's height that is reflected.</summary>
    public float HeightRatio { get; set; }

    /// <summary>The gap between the monitor's lower edge and the reflection.</summary>
    public float ReflectionOffset { get; set; }

    /// <summary>The mesh built on creation; none before.</summary>
    public Mesh? Mesh => _mesh;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (GetComponent<MeshFilter>() is not { } meshFilter || BgImage is null)
        {
            return;
        }

        var size = BgImage.Transform.LocalScale;
        var (w, h) = (size.X, size.Y);
        var top = (-h / 2f) - ReflectionOffset;
        var bottom = top - (h * HeightRatio);
        _mesh = new Mesh("MonitorReflection")
        {
            Vertices = [new Vector3(-w / 2f, top, 0f), new Vector3(w / 2f, top, 0f), new Vector3(-w / 2f, bottom, 0f), new Vector3(w / 2f, bottom, 0f)],
            Uv = [new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, HeightRatio), new Vector2(1f, HeightRatio)],
            Triangles = [0, 1, 2, 3, 2, 1],
        };
        meshFilter.SharedMesh = _mesh;
    }
}
