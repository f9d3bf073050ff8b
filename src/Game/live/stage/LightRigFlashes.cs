using Engine;
using Engine.Bundles;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>The flash and the glow of every emitter of a light rig, made from the rig's templates under one "FlashParent" root.</summary>
/// <remarks>Main thread only. A flash marks an emitter lighting up; a glow stays lit while the rig plays.</remarks>
public sealed class LightRigFlashes
{
    public const string ParentName = "FlashParent";

    private readonly AnimatorController[] _flashes;
    private readonly AnimatorController[] _glows;
    private readonly Renderer[][] _flashRenderers;
    private readonly Renderer[][] _glowRenderers;

    /// <summary>Places a flash and a glow at the world position of each emitter.</summary>
    /// <exception cref="InvalidOperationException">A template has no animation handle on its top object.</exception>
    public LightRigFlashes(SceneObjectTemplate flashPrefab, SceneObjectTemplate glowPrefab, IReadOnlyList<SceneObject> emitters)
    {
        ArgumentNullException.ThrowIfNull(flashPrefab);
        ArgumentNullException.ThrowIfNull(glowPrefab);
        ArgumentNullException.ThrowIfNull(emitters);
        FlashParent = new SceneObject(ParentName);
        _flashes = new AnimatorController[emitters.Count];
        _glows = new AnimatorController[emitters.Count];
        _flashRenderers = new Renderer[emitters.Count][];
        _glowRenderers = new Renderer[emitters.Count][];
        for (var i = 0; i < emitters.Count; i++)
        {
            var position = emitters[i].Transform.Position;
            _flashes[i] = Create(flashPrefab, position);
            _glows[i] = Create(glowPrefab, position);
            _flashRenderers[i] = [.. _flashes[i].SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true)];
            _glowRenderers[i] = [.. _glows[i].SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true)];
        }
    }

    /// <summary>The root holding every flash and glow; it goes with the rig.</summary>
    public SceneObject FlashParent { get; }

    public int Count => _flashes.Length;

    public AnimatorController GetFlash(int emitterIndex) => _flashes[emitterIndex];

    public AnimatorController GetGlow(int emitterIndex) => _glows[emitterIndex];

    /// <summary>The first sprite of each effect of the emitter, inactive ones included.</summary>
    /// <exception cref="InvalidOperationException">The flash or glow template draws no sprite.</exception>
    public (SpriteRenderer Flash, SpriteRenderer Glow) GetSprites(int emitterIndex) => (FirstSprite(_flashes[emitterIndex]), FirstSprite(_glows[emitterIndex]));

    /// <summary>Every sprite of each effect of the emitter, inactive ones included.</summary>
    public (SpriteRenderer[] Flash, SpriteRenderer[] Glow) GetAllSprites(int emitterIndex) =>
        ([.. _flashRenderers[emitterIndex].OfType<SpriteRenderer>()], [.. _glowRenderers[emitterIndex].OfType<SpriteRenderer>()]);

    /// <summary>Lights every flash and every glow.</summary>
    public void PlayAll()
    {
        Trigger(_flashes, LightRigController.TriggerNameOn);
        Trigger(_glows, LightRigController.TriggerNameOn);
    }

    public void PlayGlows() => Trigger(_glows, LightRigController.TriggerNameOn);

    public void StopGlows() => Trigger(_glows, LightRigController.TriggerNameOff);

    /// <summary>Lights the flash (and with <paramref name="withGlow"/> the glow) of every raised emitter; a table of another length lights nothing.</summary>
    public void PlayFlashes(ReadOnlySpan<bool> raise, bool withGlow)
    {
        if (raise.Length != _flashes.Length)
        {
            return;
        }

        for (var i = 0; i < raise.Length; i++)
        {
            if (!raise[i])
            {
                continue;
            }

            _flashes[i].SetTrigger(LightRigController.TriggerNameOn);
            if (withGlow)
            {
                _glows[i].SetTrigger(LightRigController.TriggerNameOn);
            }
        }
    }

    /// <summary>Moves the effects of a mirrored rig's first half to the mirroring layer and those of its second half to the interface layer, or all back.</summary>
    public void SetMirrorState(bool mirror)
    {
        var half = _flashes.Length / 2;
        for (var i = 0; i < _flashes.Length; i++)
        {
            var layer = LightRigLayers.ForFlash(mirror, i < half);
            LightRigLayers.Assign(_flashRenderers[i], layer);
            LightRigLayers.Assign(_glowRenderers[i], layer);
        }
    }

    /// <summary>Destroys every flash and glow with their root.</summary>
    public void Destroy()
    {
        if (SceneObject.IsAlive(FlashParent))
        {
            FlashParent.Destroy();
        }
    }

    private static void Trigger(AnimatorController[] effects, string trigger)
    {
        foreach (var effect in effects)
        {
            effect.SetTrigger(trigger);
        }
    }

    private static SpriteRenderer FirstSprite(AnimatorController effect) =>
        effect.SceneObject.GetComponentInChildren<SpriteRenderer>(includeInactive: true)
        ?? throw new InvalidOperationException($"The light effect '{effect.Name}' draws no sprite; its template needs one with a \"{LightTintShader.TintColorProperty}\" material.");

    private AnimatorController Create(SceneObjectTemplate template, System.Numerics.Vector3 position)
    {
        var effect = template.Instantiate(FlashParent.Transform);
        effect.Transform.Position = position;
        return effect.GetComponent<AnimatorController>()
            ?? throw new InvalidOperationException($"The light effect template '{template.Name}' has no {nameof(AnimatorController)} on its top object.");
    }
}
