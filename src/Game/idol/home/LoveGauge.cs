using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Particles;
using Sulvex.Components;
using Sulvex.Tween;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;

namespace Tolvane.View.Common;

/// <summary>The love gained by touching the idol: the icon with the level before, "+N", and the idol's gauge filling level segment by level segment.</summary>
/// <remarks>
/// <para>Main thread only. Each segment that fills the gauge is a level-up: the icon counts up, a sound plays and the
/// two level-up effects restart with the idol's name. After the last segment the idol's particle band spans the filled
/// part, and two seconds later the gauge fades out. A new play restarts from the current alpha.</para>
/// <para>The band's width is the band's authored width times the fill, so repeated plays keep the same band for the
/// same fill. A missing gauge image or band for an idol is logged, and that idol's gauge, or band, is skipped.</para>
/// </remarks>
public sealed class LoveGauge : ViewBase
{
    public const string EffectTriggerOn = "on";
    public const string EffectTriggerOff = "off";

    /// <summary>Frames between a level-up and the next segment.</summary>
    public const int GaugeMaxInNextGaugeupFrame = 15;

    /// <summary>Seconds between the end of the fill and the fade-out.</summary>
    public const float FinishGaugeUpFadeOutDelay = 2.0f;

    /// <summary>Seconds a segment takes to fill.</summary>
    public const float SegmentSeconds = 0.8f;

    /// <summary>Seconds of a whole fade, in or out.</summary>
    public const float FadeSeconds = 0.5f;

#pragma warning disable CS0649 // Set by the template.
    private LoveIcon? _loveIcon;
    private Transform? _gaugeParent;
    private LocalizedText? _value;
    private Transform? _effectContainer;
    private GraphicGroup? _graphicGroup;
    private ParticleSystem? _expGaugeEffectParticle;
    private Animator? _levelUpGaugeEffect;
    private Animator? _loveUpEffect;
    private Animator? _expGaugeEffect;
#pragma warning restore CS0649

    private readonly Dictionary<ParticleSystem, float> _authoredBandWidths = [];
    private List<GaugeImage> _gaugeImages = [];
    private GaugeImage? _gauge;
    private HomeDM.LoveInfo? _loveInfo;
    private TweenSingle? _gaugeTween;
    private TweenSingle? _fadeTween;
    private float _currentAlpha;
    private IScheduleWorker? _scheduler;
    private Animator? _effectAnimator;

    /// <summary>The alpha of the whole gauge, 0 to 1.</summary>
    public float CurrentAlpha => _currentAlpha;

    /// <summary>The gauge of the current idol.</summary>
    public GaugeImage? Gauge => _gauge;

    /// <summary>The band over the filled part: the idol's own once a fill ended below full.</summary>
    public ParticleSystem? ExpGaugeEffectParticle => _expGaugeEffectParticle;

    /// <summary>The love data being shown; none once the fade-out is scheduled.</summary>
    public HomeDM.LoveInfo? LoveInfo => _loveInfo;

    /// <summary>Loads the gauge's effect; the home waits for it while loading.</summary>
    public IAsyncOperation LoadAsset() =>
        AssetLoader.LoadAsync<SceneObjectTemplate>(HomeLive2DDM.LoveGaugeEffectPath, OnEffectLoaded, null, Scheduler.WorkerLifeTime.Default);

    /// <summary>Shows the gauge of idol <paramref name="idolId"/> and fills it with the love info's segments; nothing without love data.</summary>
    public void Play(int idolId, HomeDM.LoveInfo? loveInfo, bool isVirticalMode)
    {
        if (loveInfo is not { LevelGuageList.Count: > 0 } info)
        {
            return;
        }

        _gaugeImages = _gaugeParent?.SceneObject.GetComponentsInChildren<GaugeImage>(includeInactive: true) ?? [];
        if (idolId < 1 || idolId > _gaugeImages.Count)
        {
            TnLogger.Error("The love gauge has no gauge image for idol {0}; it shows nothing.", idolId);
            return;
        }

        _loveInfo = info;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, isVirticalMode ? 90f : 0f);
        _loveIcon?.Setup(info.BeforeLoveLevel.ToString(CultureInfo.InvariantCulture), info.IdolColor);
        _value?.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", info.GainLove);
        for (var i = 0; i < _gaugeImages.Count; i++)
        {
            _gaugeImages[i].Enabled = i == idolId - 1;
        }

        var gauge = _gauge = _gaugeImages[idolId - 1];
        gauge.Value = Math.Clamp(info.LevelGuageList[0].From, 0f, 1f);
        _graphicGroup ??= SceneObject.GetComponent<GraphicGroup>() ?? SceneObject.AddComponent<GraphicGroup>();
        SceneObject.SetActive(true);
        FadeIn();
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.HomeIdolLoveGauge));
        PlayGaugeAnimation(0, FadeOut);
    }

    /// <summary>Stops everything and hides the gauge at once.</summary>
    public void Hide()
    {
        StopAll();
        SceneObject.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        var ui = LayerMask.NameToLayer("UI");
        foreach (var effect in (ReadOnlySpan<Animator?>)[_loveUpEffect, _expGaugeEffect, _levelUpGaugeEffect])
        {
            effect?.SceneObject.Layer = ui;
        }
    }

    /// <inheritdoc/>
    protected override void OnFinish() => StopAll();

    private void OnEffectLoaded(SceneObjectTemplate template)
    {
        var effect = template.Instantiate(_effectContainer);
        _effectAnimator = effect.GetComponent<Animator>();
        ViewUtility.SetLayerRecursively(effect, LayerMask.NameToLayer("UI"));

        // The gauge never keeps a touch from reaching the idol.
        ViewUtility.SetRaycastEnabledRecursively(SceneObject, false);
    }

    private void StopAll()
    {
        _gaugeTween?.Kill();
        _gaugeTween = null;
        _fadeTween?.Kill();
        _fadeTween = null;
        Scheduler.Stop(_scheduler);
        _scheduler = null;
    }

    private void FadeIn()
    {
        FadeTo(1f, (1f - _currentAlpha) * FadeSeconds, null);
        Scheduler.Stop(_scheduler);
        _scheduler = null;
        _effectAnimator?.SetTrigger(EffectTriggerOn);
    }

    private void FadeOut()
    {
        _loveInfo = null;
        Scheduler.Stop(_scheduler);
        _scheduler = Scheduler.DelaySeconds(FinishGaugeUpFadeOutDelay, () =>
        {
            _scheduler = null;
            FadeTo(0f, _currentAlpha * FadeSeconds, () => SceneObject.SetActive(false));
        }, Scheduler.WorkerLifeTime.Default);
    }

    private void FadeTo(float alpha, float seconds, Action? onComplete)
    {
        _fadeTween?.Kill();
        var tween = new TweenSingle { Begin = _currentAlpha, Final = alpha, Duration = seconds };
        tween.OnUpdate(step => ApplyAlpha(step.Value));
        tween.OnComplete(step =>
        {
            ApplyAlpha(alpha);
            onComplete?.Invoke();
        });
        _fadeTween = tween;
        tween.Start();
    }

    private void ApplyAlpha(float alpha)
    {
        _currentAlpha = alpha;
        _graphicGroup?.SetColorMultiply(Color.White, alpha);
    }

    private void PlayGaugeAnimation(int index, Action callback)
    {
        if (_loveInfo is not { } info || index >= info.LevelGuageList.Count || _gauge is not { } gauge)
        {
            callback();
            return;
        }

        var (from, to) = info.LevelGuageList[index];
        _gaugeTween?.Kill();
        var tween = new TweenSingle { Begin = from, Final = to, Duration = SegmentSeconds };
        tween.OnUpdate(step => gauge.Value = step.Value);
        tween.OnComplete(_ => OnSegmentFilled(info, index, from, to, callback));
        _gaugeTween = tween;
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.LiveResultIdolLoveIncrement));
        tween.Start();
    }

    private void OnSegmentFilled(HomeDM.LoveInfo info, int index, float from, float to, Action callback)
    {
        _gauge?.Value = to;
        if (MathF.Abs(to - 1f) < float.Epsilon && MathF.Abs(to - from) > float.Epsilon)
        {
            LevelUp(info, index);
            var next = index + 1;
            if (next < info.LevelGuageList.Count)
            {
                Scheduler.DelayFrame(GaugeMaxInNextGaugeupFrame, () => PlayGaugeAnimation(next, callback), Scheduler.WorkerLifeTime.Default);
            }
            else
            {
                callback();
            }

            return;
        }

        ShowBand(info, to);
        callback();
    }

    private void LevelUp(HomeDM.LoveInfo info, int index)
    {
        var level = Math.Min(index + info.BeforeLoveLevel + 1, info.AfterLoveLevel);
        _loveIcon?.Setup(level.ToString(CultureInfo.InvariantCulture), info.IdolColor);
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.LiveResultIdolLoveLevelUp));
        _levelUpGaugeEffect?.SetTrigger(EffectTriggerOff);
        _loveUpEffect?.SetTrigger(EffectTriggerOff);

        // A frame apart, so that both animations start again from their beginning.
        Scheduler.DelayFrame(() =>
        {
            _levelUpGaugeEffect?.SetTrigger(info.IdolName);
            _loveUpEffect?.SetTrigger(info.IdolName);
        }, Scheduler.WorkerLifeTime.Default);
    }

    private void ShowBand(HomeDM.LoveInfo info, float value)
    {
        var band = _expGaugeEffectParticle?.SceneObject.Parent?.Children
            .FirstOrDefault(sibling => sibling.Name == info.LoveGaugeParticleName)?.GetComponent<ParticleSystem>();
        if (band is null)
        {
            TnLogger.Error("target particle object is not found" + info.LoveGaugeParticleName);
            return;
        }

        _expGaugeEffectParticle = band;
        if (!_authoredBandWidths.TryGetValue(band, out var authored))
        {
            authored = band.ShapeScale.X;
            _authoredBandWidths.Add(band, authored);
        }

        var width = _gauge?.RectTransform.Rect.Width ?? 0f;
        band.Transform.LocalPosition = new Vector3((value - 1f) * width / 2f, 0f, 0f);
        band.ShapeScale = band.ShapeScale with { X = authored * value };
        _expGaugeEffect?.SetTrigger(info.IdolName);
    }
}
