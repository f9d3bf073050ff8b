using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>A laser rig's authored animation as its rig reads it: the lasers are the direct children of each authored emitter.</summary>
public sealed class ProperLaserLightEffect : ProperLightEffect, ILaserLightAnimation
{
    private readonly SceneObject[] _emitters;
    private readonly SceneObject[][] _emitterIndexToLasers;
    private readonly SpriteRenderer?[][] _emitterIndexToLaserSprites;

    public ProperLaserLightEffect(AnimatorController animator, IReadOnlyList<SceneObject> emitters)
        : base(animator)
    {
        ArgumentNullException.ThrowIfNull(emitters);
        _emitters = [.. emitters];
        _emitterIndexToLasers = [.. _emitters.Select(emitter => emitter.Children.ToArray())];
        _emitterIndexToLaserSprites = [.. _emitterIndexToLasers.Select(lasers => lasers.Select(laser => laser.GetComponentInChildren<SpriteRenderer>(includeInactive: true)).ToArray())];
    }

    /// <summary>Always true: the animation decides what each emitter shows.</summary>
    public bool IsPlaying(int emitterIndex) => true;

    public int GetEmitterCount() => _emitters.Length;

    public int GetLaserCount(int emitterIndex) => _emitterIndexToLasers[emitterIndex].Length;

    public Quaternion GetLaserRotation(int emitterIndex, int laserIndex) => _emitterIndexToLasers[emitterIndex][laserIndex].Transform.Rotation;

    /// <summary>While the animation runs and shows the laser: its sprite's colour, or clear when the animation switched the sprite off; unlit otherwise.</summary>
    public Color GetLaserColor(int emitterIndex, int laserIndex)
    {
        var lasers = _emitterIndexToLasers[emitterIndex];
        if (!IsAnimationPlaying || !_emitters[emitterIndex].ActiveInHierarchy || laserIndex >= lasers.Length || !lasers[laserIndex].ActiveInHierarchy)
        {
            return EffectUtil.ClearWhite;
        }

        return _emitterIndexToLaserSprites[emitterIndex][laserIndex] is { Enabled: true } sprite ? sprite.Color : Color.Clear;
    }

    /// <summary>The world position of the authored emitter itself.</summary>
    public Vector3 GetEmitterPosition(int emitterIndex) => _emitters[emitterIndex].Transform.Position;

    /// <summary>The emitter's first laser, the one its copies are made from.</summary>
    /// <exception cref="InvalidOperationException">The authored emitter has no laser.</exception>
    public SceneObject GetOriginToCloneLaser(int emitterIndex) => _emitters[emitterIndex].Children.Count > 0
        ? _emitters[emitterIndex].GetChild(0)
        : throw new InvalidOperationException($"The laser emitter '{_emitters[emitterIndex].Name}' has no laser to copy.");

    /// <inheritdoc/>
    public override void HideOriginSprites()
    {
        foreach (var emitter in _emitters)
        {
            HideSprites(emitter);
        }
    }
}
