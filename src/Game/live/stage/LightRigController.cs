using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>What the spot and laser rigs share: their authored angles and effect templates, the generated emitters, the flashes and glows and the stop fade.</summary>
/// <remarks>Main thread only. Every operation but the set-up does nothing before the set-up.</remarks>
public abstract class LightRigController : Component
{
    public const string TriggerNameOn = "on";

    public const string TriggerNameOff = "off";

    /// <summary>The instances kept of each computed sweep, used in turn so a new start can cross-fade from the last.</summary>
    public const int SwappingLength = 2;

    private readonly LightRigFade _fade = new();
    private LightRigFlashes? _flashes;
    private Renderer[][] _emitterRenderers = [];

    /// <summary>The rest angle of the beams, handed to the sweeps.</summary>
    public float ZeroAngle { get; set; }

    /// <summary>Negates every angle of the sweeps.</summary>
    public bool IncreaseAngleClockwise { get; set; }

    /// <summary>The flash template: an animation handle reacting to "on" and "off" over a sprite with a tint material.</summary>
    public SceneObjectTemplate? FlashPrefab { get; set; }

    /// <summary>The glow template, built like the flash.</summary>
    public SceneObjectTemplate? GlowPrefab { get; set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The last sweep start asked for perfect mirroring: the second half shows nothing of its own.</summary>
    public bool PerfectMirror { get; private set; }

    public LightRigFade Fade => _fade;

    /// <summary>The flash and glow of every emitter, once set up.</summary>
    public LightRigFlashes? Flashes => _flashes;

    /// <summary>Builds the rig from its template's parts; once, before any other operation does something.</summary>
    /// <exception cref="InvalidOperationException">The rig's template lacks a part the rig needs.</exception>
    public abstract void Setup();

    /// <summary>Fades the rig out over <paramref name="fadeOutTime"/> ms, or at once for 0; ignored while a fade runs.</summary>
    public abstract void Stop(int fadeOutTime);

    /// <summary>Holds every animation and the cross-fade; flashes, glows and the stop fade run on.</summary>
    public abstract void Pause();

    public abstract void Resume();

    /// <summary>The rig's own animation handle, on its top object.</summary>
    /// <exception cref="InvalidOperationException">The rig's template has none.</exception>
    protected AnimatorController FindProperAnimator() =>
        GetComponent<AnimatorController>() ?? throw new InvalidOperationException($"The light rig '{Name}' has no {nameof(AnimatorController)} on its top object.");

    /// <summary>One new emitter object per authored emitter under the animation's first child, at the authored emitter's world position.</summary>
    /// <exception cref="InvalidOperationException">The animation's object has no child to hold the emitters.</exception>
    protected SceneObject[] CreateEmitters(AnimatorController animator, string name, int count, Func<int, Vector3> position)
    {
        var holder = animator.SceneObject.Children.Count > 0
            ? animator.SceneObject.GetChild(0)
            : throw new InvalidOperationException($"The light rig '{Name}' needs a child under its animation to hold the emitters.");
        var emitters = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            emitters[i] = new SceneObject(name, holder);
            emitters[i].Transform.Position = position(i);
        }

        return emitters;
    }

    /// <summary>A copy of an authored light under its new emitter, in the authored local placement, unlit.</summary>
    /// <returns>The copy's first sprite.</returns>
    /// <exception cref="InvalidOperationException">The authored light draws no sprite.</exception>
    protected static (SceneObject Copy, SpriteRenderer Sprite) CreateSpriteObject(SceneObject originToClone, SceneObject parent)
    {
        var copy = SceneObject.Instantiate(originToClone, parent);
        var sprite = copy.GetComponentInChildren<SpriteRenderer>(includeInactive: true)
            ?? throw new InvalidOperationException($"The light '{originToClone.Name}' draws no sprite.");
        sprite.Color = EffectUtil.ClearWhite;
        return (copy, sprite);
    }

    /// <summary>Makes the flashes and glows at the emitters and keeps the emitters' renderers for mirroring.</summary>
    /// <exception cref="InvalidOperationException">A template is missing or malformed.</exception>
    protected LightRigFlashes GenerateFlashAndGlow(SceneObject[] emitters)
    {
        LightTintShader.Register();
        _flashes = new LightRigFlashes(
            FlashPrefab ?? throw new InvalidOperationException($"The light rig '{Name}' has no flash template."),
            GlowPrefab ?? throw new InvalidOperationException($"The light rig '{Name}' has no glow template."),
            emitters);
        _emitterRenderers = [.. emitters.Select(emitter => emitter.GetComponentsInChildren<Renderer>(includeInactive: true).ToArray())];
        return _flashes;
    }

    protected void MarkInitialized() => IsInitialized = true;

    /// <summary>Takes the mirroring of a sweep start: effects and emitter renderers change layers, the mirrored half's emitters stop drawing.</summary>
    protected void SetMirrorState(bool mirror)
    {
        PerfectMirror = mirror;
        _flashes?.SetMirrorState(mirror);
        var half = _emitterRenderers.Length / 2;
        var layer = mirror ? LightRigLayers.MirroringEffect : LayerMask.NameToLayer(LightRigLayers.DefaultLayerName);
        for (var i = 0; i < _emitterRenderers.Length; i++)
        {
            LightRigLayers.Assign(_emitterRenderers[i], layer);
            if (mirror)
            {
                foreach (var renderer in _emitterRenderers[i])
                {
                    renderer.Enabled = i < half;
                }
            }
        }
    }

    /// <summary>The emitter whose entry of a sweep's list emitter <paramref name="index"/> takes: its first-half twin when mirroring.</summary>
    protected static int EntryIndex(int index, int count, bool mirror) => mirror ? LightMotion.GetMirroringReferenceIndex(index, count) : index;

    /// <summary>With mirroring the centre emitter of an odd rig never flashes.</summary>
    protected static void ClearCentre(bool[] raise, bool mirror)
    {
        for (var i = 0; mirror && i < raise.Length; i++)
        {
            raise[i] &= !LightMotion.IsCenter(i, raise.Length);
        }
    }

    /// <summary>Whether emitter <paramref name="index"/> is drawn this frame: a mirrored rig draws only its first half.</summary>
    protected bool IsDrawn(int index, int count) => !PerfectMirror || index < count / 2;

    /// <summary>The frame's whole ms, without the pause factor: the stop fade runs on while the effects are paused.</summary>
    protected static int FrameAdvance() => LightMotion.Advance(Time.DeltaTime, 1f);

    /// <summary>The colour scaled in every channel.</summary>
    protected static Color Dim(Color color, float factor) => color * new Color(factor, factor, factor, factor);

    /// <inheritdoc/>
    protected override void OnDestroy() => _flashes?.Destroy();
}
