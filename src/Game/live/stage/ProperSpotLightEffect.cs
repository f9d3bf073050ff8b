using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>A spot rig's authored animation as its rig reads it: each authored beam's world rotation and sprite colour.</summary>
public sealed class ProperSpotLightEffect : ProperLightEffect, ISpotLightAnimation
{
    private readonly SceneObject[] _beams;

    public ProperSpotLightEffect(AnimatorController animator, IReadOnlyList<SceneObject> emitters)
        : base(animator)
    {
        ArgumentNullException.ThrowIfNull(emitters);
        _beams = [.. emitters];
    }

    /// <summary>The same for every beam: the animation shows all of them.</summary>
    public bool IsPlaying(int emitterIndex) => IsAnimationPlaying;

    public int GetEmitterCount() => _beams.Length;

    public Quaternion GetSpotRotation(int emitterIndex) => _beams[emitterIndex].Transform.Rotation;

    /// <summary>The colour of the beam's first sprite while the animation runs and shows the beam; unlit otherwise.</summary>
    public Color GetSpotColor(int emitterIndex)
    {
        var beam = _beams[emitterIndex];
        if (!IsAnimationPlaying || !beam.ActiveInHierarchy || beam.GetComponentInChildren<SpriteRenderer>() is not { } sprite)
        {
            return EffectUtil.ClearWhite;
        }

        return sprite.Color;
    }

    /// <summary>The world position of the beam's pivot, its parent.</summary>
    public Vector3 GetEmitterPosition(int emitterIndex) => (_beams[emitterIndex].Parent ?? _beams[emitterIndex]).Transform.Position;

    public SceneObject GetOriginToCloneBeam(int emitterIndex) => _beams[emitterIndex];

    /// <inheritdoc/>
    public override void HideOriginSprites()
    {
        foreach (var beam in _beams)
        {
            HideSprites(beam);
        }
    }
}
