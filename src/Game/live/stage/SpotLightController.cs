using Engine;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>One spot-light rig: its authored animation or a computed sweep on generated beams, cross-faded on each start, with a flash and a glow per beam.</summary>
/// <remarks>
/// Main thread only; <see cref="Setup"/> is called once by the manager. Beams of equal colour share one flash and one
/// glow material, re-assigned at the first frame after each start. A rig that drops its animation (a stop at once, the
/// end of a stop fade) draws its beams dark once, so a stopped rig leaves nothing lit.
/// </remarks>
public class SpotLightController : SweepingLightRigController<ISpotLightAnimation, ProperSpotLightEffect, RandomizedSpotLightEffect, RoundTripSpotLightEffect>
{
    private ProperSpotLightEffect? _properEffect;
    private SpotLightInterpolation? _interpolation;
    private SceneObject[] _emitters = [];
    private SpriteRenderer[] _beamSprites = [];
    private int[] _flashMaterialMap = [];
    private Material[]? _flashMaterialPool;
    private Material[]? _glowMaterialPool;
    private SpriteRenderer[][] _flashSprites = [];
    private SpriteRenderer[][] _glowSprites = [];
    private Color[] _slotColors = [];
    private bool _flashColorAssignDirty;

    /// <summary>The authored beams: each a child of its pivot, with a sprite in itself or its children.</summary>
    public SceneObject[] Beams { get; set; } = [];

    /// <summary>The generated beam objects whose rotation the rig sets, once set up.</summary>
    public IReadOnlyList<SceneObject> Emitters => _emitters;

    /// <summary>The sprite of each generated beam, whose colour and visibility the rig sets.</summary>
    public IReadOnlyList<SpriteRenderer> BeamSprites => _beamSprites;

    /// <summary>The material slot of each beam's flash and glow.</summary>
    public IReadOnlyList<int> FlashMaterialMap => _flashMaterialMap;

    /// <inheritdoc/>
    public override void Setup()
    {
        if (IsInitialized)
        {
            return;
        }

        var animator = FindProperAnimator();
        _properEffect = new ProperSpotLightEffect(animator, Beams);
        var count = Beams.Length;
        CreateSweeps(count, () => new RandomizedSpotLightEffect(count, ZeroAngle, IncreaseAngleClockwise), () => new RoundTripSpotLightEffect(count, ZeroAngle, IncreaseAngleClockwise));
        _interpolation = new SpotLightInterpolation(count);
        _emitters = CreateEmitters(animator, "SpotLightImage", count, _properEffect.GetEmitterPosition);
        _beamSprites = new SpriteRenderer[count];
        for (var i = 0; i < count; i++)
        {
            _beamSprites[i] = CreateSpriteObject(_properEffect.GetOriginToCloneBeam(i), _emitters[i]).Sprite;
        }

        Beams = _emitters;
        _properEffect.HideOriginSprites();
        var flashes = GenerateFlashAndGlow(_emitters);
        _flashSprites = [.. Enumerable.Range(0, count).Select(i => flashes.GetAllSprites(i).Flash)];
        _glowSprites = [.. Enumerable.Range(0, count).Select(i => flashes.GetAllSprites(i).Glow)];
        _flashMaterialMap = new int[count];
        _slotColors = new Color[count];
        SetupFlashColorMapAsSeparate(flashes);
        MarkInitialized();
    }

    /// <summary>Starts the next random sweep instance with the record, cross-fading from what was shown.</summary>
    public void PlayRandom(SpotLightRandomParameter param)
    {
        ArgumentNullException.ThrowIfNull(param);
        if (!IsInitialized)
        {
            return;
        }

        var effect = TakeRandom();
        effect.Play(param);
        StartSweep(effect, param, param.SeparateParameters);
    }

    /// <summary>Starts the next round-trip sweep instance with the record, cross-fading from what was shown.</summary>
    public void PlayRoundTrip(SpotLightRoundTripParameter param)
    {
        ArgumentNullException.ThrowIfNull(param);
        if (!IsInitialized)
        {
            return;
        }

        var effect = TakeRoundTrip();
        effect.Play(param);
        StartSweep(effect, param, param.SeparateParameters);
    }

    /// <inheritdoc/>
    public override void Stop(int fadeOutTime)
    {
        if (!IsInitialized || !Fade.Start(fadeOutTime) || fadeOutTime != 0)
        {
            return;
        }

        DropAnimation();
    }

    /// <inheritdoc/>
    protected override ProperSpotLightEffect? ProperAnimation => _properEffect;

    /// <inheritdoc/>
    protected override void RunCrossFade(ISpotLightAnimation from, ISpotLightAnimation to) => _interpolation!.Run(from, to);

    /// <inheritdoc/>
    protected override void PauseCrossFade() => _interpolation!.Pause();

    /// <inheritdoc/>
    protected override void ResumeCrossFade() => _interpolation!.Resume();

    /// <inheritdoc/>
    protected override void Step(ISpotLightAnimation current, float deltaTime)
    {
        _interpolation!.Update(deltaTime);
        UpdateTransformAndColor(current);
        UpdateFadeOutState();
        UpdateFlashColor();
    }

    private void StartSweep(ISpotLightAnimation effect, SpotLightParameter param, IReadOnlyList<SeparateSpotLightParameter> separates)
    {
        var previous = CurrentAnimation;
        var raise = RaiseTable;
        if (previous is not null)
        {
            RunCrossFade(previous, effect);
        }

        // Only beams that light up now and were dark before flash.
        for (var i = 0; i < raise.Length; i++)
        {
            raise[i] = separates[EntryIndex(i, raise.Length, param.PerfectMirror)].On && !(previous?.IsPlaying(i) ?? false);
        }

        ClearCentre(raise, param.PerfectMirror);
        Flashes!.PlayFlashes(raise, withGlow: true);
        SetMirrorState(param.PerfectMirror);
        Started(effect);
    }

    /// <inheritdoc/>
    protected override void Started(ISpotLightAnimation animation)
    {
        base.Started(animation);
        _flashColorAssignDirty = true;
    }

    private void UpdateTransformAndColor(ISpotLightAnimation current)
    {
        var interpolating = _interpolation!.IsRunning();
        var factor = Fade.Factor;
        for (var i = 0; i < _emitters.Length; i++)
        {
            var rotation = interpolating ? _interpolation.GetRotation(i) : current.GetSpotRotation(i);
            var color = interpolating ? _interpolation.GetColor(i) : current.GetSpotColor(i);
            _emitters[i].Transform.Rotation = rotation;
            var sprite = _beamSprites[i];
            sprite.Color = Dim(color, factor);
            sprite.Enabled = color.A > 0f && IsDrawn(i, _emitters.Length);
        }
    }

    private void UpdateFadeOutState()
    {
        if (Fade.Advance(FrameAdvance()))
        {
            DropAnimation();
        }
    }

    /// <summary>Stops and drops the animation, lowers the glows and leaves the beams dark.</summary>
    private void DropAnimation()
    {
        // A cross-fade under way would otherwise go on drawing into the next start.
        if (_interpolation!.IsRunning())
        {
            _interpolation.OnFinished();
        }

        CurrentAnimation?.Stop();
        Flashes!.StopGlows();
        ClearCurrentAnimation();
        foreach (var sprite in _beamSprites)
        {
            sprite.Color = EffectUtil.ClearWhite;
            sprite.Enabled = false;
        }
    }

    private void UpdateFlashColor()
    {
        if (CurrentAnimation is not { } current)
        {
            return;
        }

        if (_flashColorAssignDirty)
        {
            UpdateFlashColorMap(current);
            _flashColorAssignDirty = false;
        }

        var interpolating = _interpolation!.IsRunning();
        for (var i = 0; i < _emitters.Length; i++)
        {
            var color = interpolating ? _interpolation.GetColor(i) : current.GetSpotColor(i);
            var slot = _flashMaterialMap[i];
            _flashMaterialPool![slot].SetColor(LightTintShader.TintColorProperty, color);
            _glowMaterialPool![slot].SetColor(LightTintShader.TintColorProperty, color);
        }
    }

    /// <summary>Gives each distinct colour of the beams the next free slot, in beam order, and its materials to the beams' flashes and glows.</summary>
    private void UpdateFlashColorMap(ISpotLightAnimation current)
    {
        var slots = 0;
        for (var i = 0; i < _emitters.Length; i++)
        {
            var color = current.GetSpotColor(i);
            var slot = Array.IndexOf(_slotColors, color, 0, slots);
            if (slot < 0)
            {
                slot = slots++;
                _slotColors[slot] = color;
            }

            _flashMaterialMap[i] = slot;
            UseSlot(i, slot);
        }
    }

    private void SetupFlashColorMapAsSeparate(LightRigFlashes flashes)
    {
        if (_flashMaterialPool is null || _glowMaterialPool is null)
        {
            _flashMaterialPool = new Material[_emitters.Length];
            _glowMaterialPool = new Material[_emitters.Length];
            for (var i = 0; i < _emitters.Length; i++)
            {
                var (flash, glow) = flashes.GetSprites(i);
                _flashMaterialPool[i] = new Material(flash.SharedMaterial ?? Renderer.DefaultMaterial);
                _glowMaterialPool[i] = new Material(glow.SharedMaterial ?? Renderer.DefaultMaterial);
            }
        }

        for (var i = 0; i < _emitters.Length; i++)
        {
            _flashMaterialMap[i] = i;
            UseSlot(i, i);
        }
    }

    private void UseSlot(int emitterIndex, int slot)
    {
        foreach (var sprite in _flashSprites[emitterIndex])
        {
            sprite.SharedMaterial = _flashMaterialPool![slot];
        }

        foreach (var sprite in _glowSprites[emitterIndex])
        {
            sprite.SharedMaterial = _glowMaterialPool![slot];
        }
    }
}
