using Engine;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>The render layers a perfectly mirrored light rig moves its renderers to.</summary>
/// <remarks>The stage's cameras decide how each layer is drawn; the rigs only pick the layer.</remarks>
public static class LightRigLayers
{
    /// <summary>The layer of the half of a mirrored rig that is drawn and mirrored onto the other half.</summary>
    public const string MirroringEffectLayerName = "LiveMirroringEffect";

    public const string InterfaceLayerName = "UI";

    public const string DefaultLayerName = "Default";

    private const int MirroringEffectLayerIndex = 28;

    /// <summary>The mirroring layer's index, naming the layer when no one has yet.</summary>
    public static int MirroringEffect
    {
        get
        {
            var layer = LayerMask.NameToLayer(MirroringEffectLayerName);
            if (layer >= 0)
            {
                return layer;
            }

            LayerMask.SetLayerName(MirroringEffectLayerIndex, MirroringEffectLayerName);
            return MirroringEffectLayerIndex;
        }
    }

    /// <summary>The layer of a flash or glow: the mirroring layer for the first half of a mirrored rig, the interface layer for its second half.</summary>
    public static int ForFlash(bool mirror, bool firstHalf) => !mirror
        ? LayerMask.NameToLayer(DefaultLayerName)
        : firstHalf ? MirroringEffect : LayerMask.NameToLayer(InterfaceLayerName);

    /// <summary>Puts every renderer on the layer.</summary>
    /// <remarks>An array, so that a sweep start walks it without an enumerator.</remarks>
    public static void Assign(Renderer[] renderers, int layer)
    {
        ArgumentNullException.ThrowIfNull(renderers);
        foreach (var renderer in renderers)
        {
            renderer.SceneObject.Layer = Math.Max(0, layer);
        }
    }
}
