using Engine;
using Engine.Rendering;
using Tolvane.View.LivePerformance;

namespace Tolvane.Sandbox;

/// <summary>The monitor test of a sandbox scene: puts the live's idol monitor picture on a mesh.</summary>
/// <remarks>Not reached from the game's scenes. The scene builder sets both fields before the first frame.</remarks>
public sealed class MonitorTextureController : Component
{
    /// <summary>The screen surface that shows the picture.</summary>
    public MeshRenderer MonitorScreenMesh { get; set; } = null!;

    /// <summary>The monitor whose render texture is shown.</summary>
    public MonitorIdolImage MonitorIdolImage { get; set; } = null!;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (MonitorIdolImage.MonitorImage is { } image)
        {
            MonitorScreenMesh.Material.MainTexture = image.Texture;
        }
    }
}
