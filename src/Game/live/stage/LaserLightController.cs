using Engine;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>One laser rig: its authored animation or a computed sweep on generated lasers, cross-faded on each start, with a flash and a glow per emitter.</summary>
/// <remarks>
/// Main thread only; <see cref="Setup"/> is called once by the manager. Each emitter gets <see cref="LaserCountMax"/>
/// copies of its first authored laser; lasers of a dark colour are switched off rather than drawn transparent. A rig
/// that drops its animation (a stop at once, the end of a stop fade) draws its lasers dark once, so a stopped rig
/// leaves nothing lit.
/// </remarks>
public class LaserLightController : SweepingLightRigController<ILaserLightAnimation, ProperLaserLightEffect, RandomizedLaserLightEffect, RoundTripLaserLightEffect>
{
    private ProperLaserLightEffect? _properEffect;
    private LaserLightInterpolation? _interpolation;
    private SceneObject[][] _emitterIndexToLasers = [];
    private SpriteRenderer[][] _emitterIndexToLaserSprites = [];
    private Material[] _flashMaterials = [];
    private Material[] _glowMaterials = [];

    /// <summary>The lasers of each emitter: the copies made at set-up and the most a sweep runs.</summary>
    public int LaserCountMax { get; set; }

    /// <summary>The authored emitters, whose direct children are their lasers; after set-up the generated emitters.</summary>
    public SceneObject[] Emitters { get; set; } = [];

    /// <summary>The generated laser copies of an emitter, in child order.</summary>
    public IReadOnlyList<SceneObject> GetLasers(int emitterIndex) => _emitterIndexToLasers[emitterIndex];

    /// <summary>The sprite of each generated laser of an emitter, whose colour and visibility the rig sets.</summary>
    public IReadOnlyList<SpriteRenderer> GetLaserSprites(int emitterIndex) => _emitterIndexToLaserSprites[emitterIndex];

    /// <inheritdoc/>
    public override void Setup()
    {
        if (IsInitialized)
        {
            return;
        }

        var animator = FindProperAnimator();
        _properEffect = new ProperLaserLightEffect(animator, Emitters);
        var count = Emitters.Length;
        var lasers = Math.Max(0, LaserCountMax);
        CreateSweeps(
            count,
            () => new RandomizedLaserLightEffect(count, lasers, ZeroAngle, IncreaseAngleClockwise),
            () => new RoundTripLaserLightEffect(count, lasers, ZeroAngle, IncreaseAngleClockwise));
        _interpolation = new LaserLightInterpolation(count, lasers);
        var emitters = CreateEmitters(animator, "LaserLightImage", count, _properEffect.GetEmitterPosition);
        _emitterIndexToLasers = new SceneObject[count][];
        _emitterIndexToLaserSprites = new SpriteRenderer[count][];
        for (var i = 0; i < count; i++)
        {
            _emitterIndexToLasers[i] = new SceneObject[lasers];
            _emitterIndexToLaserSprites[i] = new SpriteRenderer[lasers];
            for (var j = 0; j < lasers; j++)
            {
                (_emitterIndexToLasers[i][j], _emitterIndexToLaserSprites[i][j]) = CreateSpriteObject(_properEffect.GetOriginToCloneLaser(i), emitters[i]);
            }
        }

        Emitters = emitters;
        _properEffect.HideOriginSprites();
        var flashes = GenerateFlashAndGlow(emitters);
        _flashMaterials = [.. Enumerable.Range(0, count).Select(i => flashes.GetSprites(i).Flash.Material)];
        _glowMaterials = [.. Enumerable.Range(0, count).Select(i => flashes.GetSprites(i).Glow.Material)];
        MarkInitialized();
    }

    /// <summary>Starts the next random sweep instance with the record of the command at <paramref name="time"/>, cross-fading from what was shown.</summary>
    public void PlayRandom(LaserLightRandomParameter param, int time)
    {
        ArgumentNullException.ThrowIfNull(param);
        if (!IsInitialized)
        {
            return;
        }

        var effect = TakeRandom();
        effect.Play(param, time);
        StartSweep(effect, param, param.SeparateParameters);
    }

    /// <summary>Starts the next round-trip sweep instance with the record of the command at <paramref name="time"/>, cross-fading from what was shown.</summary>
    public void PlayRoundTrip(LaserLightRoundTripParameter param, int time)
    {
        ArgumentNullException.ThrowIfNull(param);
        if (!IsInitialized)
        {
            return;
        }

        var effect = TakeRoundTrip();
        effect.Play(param, time);
        StartSweep(effect, param, param.SeparateParameters);
    }

    /// <inheritdoc/>
    public override void Stop(int fadeOutTime)
    {
        if (!IsInitialized || !Fade.Start(fadeOutTime))
        {
            return;
        }

        if (fadeOutTime == 0)
        {
            // Dropped, not stopped: the same animation may be started again.
            DropAnimation();
        }

        Flashes!.StopGlows();
    }

    /// <inheritdoc/>
    protected override ProperLaserLightEffect? ProperAnimation => _properEffect;

    /// <inheritdoc/>
    protected override void RunCrossFade(ILaserLightAnimation from, ILaserLightAnimation to) => _interpolation!.Run(from, to);

    /// <summary>The glows light on every start.</summary>
    protected override void OnProperStarting() => Flashes!.PlayGlows();

    /// <inheritdoc/>
    protected override void PauseCrossFade() => _interpolation!.Pause();

    /// <inheritdoc/>
    protected override void ResumeCrossFade() => _interpolation!.Resume();

    /// <inheritdoc/>
    protected override void Step(ILaserLightAnimation current, float deltaTime)
    {
        var factor = Fade.Factor;
        for (var i = 0; i < _emitterIndexToLasers.Length; i++)
        {
            DrawEmitter(current, i, factor);
        }

        // After the lasers: the frame a cross-fade starts shows what it held before.
        _interpolation!.Update(deltaTime);
        if (Fade.Advance(FrameAdvance()))
        {
            current.Stop();
            DropAnimation();
        }

        UpdateFlashColor();
    }

    private void StartSweep(ILaserLightAnimation effect, LaserLightParameter param, IReadOnlyList<SeparateLaserLightParameter> separates)
    {
        var previous = CurrentAnimation;
        var raise = RaiseTable;
        if (previous is not null)
        {
            RunCrossFade(previous, effect);
        }

        // Only emitters that run lasers now and ran none before flash; the glows light on every start.
        for (var i = 0; i < raise.Length; i++)
        {
            raise[i] = separates[EntryIndex(i, raise.Length, param.PerfectMirror)].MaxNumber > 0 && !(previous?.IsPlaying(i) ?? false);
        }

        ClearCentre(raise, param.PerfectMirror);
        Flashes!.PlayFlashes(raise, withGlow: false);
        SetMirrorState(param.PerfectMirror);
        Flashes.PlayGlows();
        Started(effect);
    }

    private void DrawEmitter(ILaserLightAnimation current, int i, float factor)
    {
        var lasers = _emitterIndexToLasers[i];
        var sprites = _emitterIndexToLaserSprites[i];
        if (!IsDrawn(i, _emitterIndexToLasers.Length))
        {
            foreach (var sprite in sprites)
            {
                sprite.Enabled = false;
            }

            return;
        }

        var interpolating = _interpolation!.IsRunning();
        var count = Math.Min(interpolating ? _interpolation.GetRunningLaserCount(i) : current.GetLaserCount(i), sprites.Length);
        for (var j = 0; j < count; j++)
        {
            var color = interpolating ? _interpolation.GetColor(i, j) : current.GetLaserColor(i, j);
            var lit = color.A > 0f;
            sprites[j].Enabled = lit;
            if (lit)
            {
                lasers[j].Transform.Rotation = interpolating ? _interpolation.GetRotation(i, j) : current.GetLaserRotation(i, j);
                sprites[j].Color = Dim(color, factor);
            }
        }

        for (var j = count; !interpolating && j < sprites.Length; j++)
        {
            sprites[j].Enabled = false;
        }
    }

    /// <summary>Drops the animation and leaves every laser dark.</summary>
    private void DropAnimation()
    {
        // A cross-fade under way would otherwise go on drawing into the next start.
        if (_interpolation!.IsRunning())
        {
            _interpolation.OnFinished();
        }

        ClearCurrentAnimation();
        foreach (var sprites in _emitterIndexToLaserSprites)
        {
            foreach (var sprite in sprites)
            {
                sprite.Color = EffectUtil.ClearWhite;
                sprite.Enabled = false;
            }
        }
    }

    private void UpdateFlashColor()
    {
        if (CurrentAnimation is not { } current)
        {
            return;
        }

        var interpolating = _interpolation!.IsRunning();
        for (var i = 0; i < _emitterIndexToLaserSprites.Length; i++)
        {
            var sprites = _emitterIndexToLaserSprites[i];
            if (!IsDrawn(i, _emitterIndexToLaserSprites.Length) || sprites.Length == 0 || !sprites[0].Enabled)
            {
                continue;
            }

            var color = (interpolating ? _interpolation.GetColor(i, 0) : current.GetLaserColor(i, 0)) with { A = 1f };
            _flashMaterials[i].SetColor(LightTintShader.TintColorProperty, color);
            _glowMaterials[i].SetColor(LightTintShader.TintColorProperty, color);
        }
    }
}
