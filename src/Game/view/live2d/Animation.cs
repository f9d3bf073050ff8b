using System.Collections.Frozen;
using System.Collections.Immutable;
using Engine;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Live2D;

/// <summary>An idol model's motion mixer: five motion layers by priority, a blink layer that multiplies, an effect layer that overrides, and its own blinking.</summary>
/// <remarks>
/// Main thread only. The blink, default eye and default cheek clips and whether blinking starts on come from the
/// model's template. The mouth curve goes to the voice, never to the mouth parameter.
/// </remarks>
public sealed class Animation : Component
{
    public const string BreathParameter = "Parameter/PARAM_BREATH";
    public const string ScaleParameter = "Parameter/PARAM_ALL_SCALE";
    public const string MoveParameter = "Parameter/PARAM_ALL_SCALE_B";
    public const string MouthParameter = "Parameter/PARAM_MOUTH_OPEN_Y";
    public const int EffectLayer = int.MaxValue - 1;
    public const int BlinkLayer = int.MaxValue;

    /// <summary>Seconds over which a default eye or cheek clip fades back in.</summary>
    public const float DefaultMotionFadeTime = 0.2f;

    private const int MinBlinkSeconds = 2;
    private const int MaxBlinkSeconds = 6;

    /// <summary>The motion layers, lowest priority first.</summary>
    public static readonly ImmutableArray<int> LayerProirity = [(int)MotionType.Body, (int)MotionType.Face, (int)MotionType.Eye, (int)MotionType.Cheek, (int)MotionType.Mouth];

    private static readonly FrozenDictionary<string, FrozenSet<string>>.AlternateLookup<ReadOnlySpan<char>> AdditiveByFile =
        AdditiveMotionDictionary.Dict.GetAlternateLookup<ReadOnlySpan<char>>();

    private readonly MotionController _motionController = new();
    private readonly List<MotionType> _monitoringMotionType = [];

#pragma warning disable CS0649 // Set by the template.
    private MotionClip? _blinkClip;
    private MotionClip? _defaultCheekClip;
    private MotionClip? _defaultEyeClip;
    private bool _blinkEnabled;
#pragma warning restore CS0649

    private float _blinkTime;
    private float _lastLoopBreathValue;
    private IdolModel? _idolModel;
    private Voice? _voice;

    public Animation()
    {
        _motionController.CustomMotionBlendRule = MotionBlendRule;
        _motionController.ApplyValue = ApplyValue;
    }

    public MotionController MotionController => _motionController;

    /// <summary>The move parameter's value of the frame: how far the idol stands towards the near position.</summary>
    public float MoveValue { get; set; }

    /// <summary>The scale parameter's value of the frame.</summary>
    public float ScaleValue { get; set; }

    public bool BlinkEnabled => _blinkEnabled;

    /// <summary>Seconds until the next automatic blink.</summary>
    public float BlinkTime => _blinkTime;

    public MotionClip? BlinkClip => _blinkClip;

    public MotionClip? DefaultEyeClip => _defaultEyeClip;

    public MotionClip? DefaultCheekClip => _defaultCheekClip;

    public void Setup(IdolModel idolModel, Voice voice)
    {
        _idolModel = idolModel ?? throw new ArgumentNullException(nameof(idolModel));
        _voice = voice ?? throw new ArgumentNullException(nameof(voice));
        _blinkTime = NextBlinkTime();
    }

    /// <summary>The frame: the blink timer, the layers into the values, then the move and scale values read back.</summary>
    public void OnUpdate()
    {
        if (_blinkEnabled)
        {
            _blinkTime -= Time.DeltaTime;
            if (_blinkTime <= 0f)
            {
                if (_blinkClip is { } blink)
                {
                    _motionController.Play(blink, BlinkLayer, 0f);
                }

                _blinkTime = NextBlinkTime();
            }
        }

        _motionController.Update();
        if (_idolModel is not { } model)
        {
            return;
        }

        if (model.ParametersDict.TryGetValue(MoveParameter, out var move))
        {
            MoveValue = move.Value;
        }

        if (model.ParametersDict.TryGetValue(ScaleParameter, out var scale))
        {
            ScaleValue = scale.Value;
        }
    }

    /// <summary>Cross-fades the event's clip on its layer, seeked by how late it starts.</summary>
    public void Play(MotionEvent motionEvent, float excuteTime)
    {
        ArgumentNullException.ThrowIfNull(motionEvent);
        _monitoringMotionType.Add(motionEvent.Motion.Type);
        _motionController.CrossFade(motionEvent.Clip, (int)motionEvent.Motion.Type, motionEvent.FadeTime, excuteTime - motionEvent.Time);
    }

    /// <summary>Plays the suit's effect clip over every layer; nothing without one.</summary>
    public void PlayEffectMotion(MotionClip? motionClip)
    {
        if (motionClip is not null)
        {
            _motionController.Play(motionClip, EffectLayer, 0f);
        }
    }

    public void SetBlinkEnabled(bool enabled) => _blinkEnabled = enabled;

    /// <summary>Forgets the layers started so far; a new voice-motion begins.</summary>
    public void MonitoringInitializeMotion() => _monitoringMotionType.Clear();

    /// <summary>After a voice-motion's first frame: the eye and cheek layers it did not take fade back to their defaults.</summary>
    public void OnChangeInitializeMotion()
    {
        if (!_monitoringMotionType.Contains(MotionType.Cheek) && _defaultCheekClip is { } cheek)
        {
            _motionController.CrossFade(cheek, (int)MotionType.Cheek, DefaultMotionFadeTime, 0f);
        }

        if (!_monitoringMotionType.Contains(MotionType.Eye) && _defaultEyeClip is { } eye)
        {
            _motionController.CrossFade(eye, (int)MotionType.Eye, DefaultMotionFadeTime, 0f);
        }
    }

    /// <summary>Clears every layer and puts every parameter at its default; part opacities stay.</summary>
    public void Reset()
    {
        _motionController.Reset();
        if (_idolModel is { } model)
        {
            foreach (var parameter in model.Parameters)
            {
                parameter.Value = parameter.DefaultValue;
            }
        }
    }

    public void ResetScaling() => ResetToDefault(ScaleParameter);

    public void ResetStandingPosition() => ResetToDefault(MoveParameter);

    /// <summary>One name's value of the frame from the layers that drive it.</summary>
    public float MotionBlendRule(string parameterName, Dictionary<int, List<MotionController.MotionClipInfo>> layers, float time)
    {
        ArgumentNullException.ThrowIfNull(layers);
        var model = _idolModel;
        var isPart = model?.PartsDict.ContainsKey(parameterName) == true;
        var isParameter = model?.ParametersDict.TryGetValue(parameterName, out var parameter) == true;
        var result = 0f;
        var used = 0;
        var driven = false;
        foreach (var layer in LayerProirity)
        {
            if (!layers.TryGetValue(layer, out var instances) || instances.Count == 0)
            {
                continue;
            }

            driven = true;
            float value;
            if (isPart || (model is not null && NoFadeParameterDictionary.IsNoFade(model.IdolId, parameterName)))
            {
                value = NoFadeValue(parameterName, instances, time);
            }
            else if (layer == (int)MotionType.Body && parameterName == BreathParameter)
            {
                value = BreathClossFadeValue(parameterName, instances, time);
            }
            else
            {
                var from = used == 0 && isParameter ? model!.ParametersDict[parameterName].DefaultValue : result;
                value = MotionController.ClossFadeValue(parameterName, instances, time, from);
            }

            result = BlendValue(result, value, parameterName, instances, time);
            used++;
        }

        if (layers.TryGetValue(BlinkLayer, out var blink) && blink.Count > 0)
        {
            var under = driven ? result : GetDefaultValue(parameterName);
            return under * MotionController.ClossFadeValue(parameterName, blink, time, 0f);
        }

        return layers.TryGetValue(EffectLayer, out var effect) && effect.Count > 0
            ? MotionController.ClossFadeValue(parameterName, effect, time, 0f)
            : result;
    }

    /// <summary>Where a value of the frame goes: the mouth curve to the voice, else a parameter, else a part's opacity.</summary>
    public void ApplyValue(string name, float value)
    {
        if (name == MouthParameter)
        {
            _voice?.ApplyAnimationValue(value);
            return;
        }

        if (_idolModel is not { } model)
        {
            return;
        }

        if (model.ParametersDict.TryGetValue(name, out var parameter))
        {
            parameter.Value = value;
        }
        else if (model.PartsDict.TryGetValue(name, out var part))
        {
            part.Value = value;
        }
    }

    public float GetDefaultValue(string name) =>
        _idolModel is not { } model ? 0f
        : model.ParametersDict.TryGetValue(name, out var parameter) ? parameter.DefaultValue
        : model.PartsDict.TryGetValue(name, out var part) ? part.DefaultValue
        : 0f;

    /// <summary>The newest instance that has started gives the value outright, whatever its fade.</summary>
    public static float NoFadeValue(string name, List<MotionController.MotionClipInfo> instances, float time)
    {
        ArgumentNullException.ThrowIfNull(instances);
        var result = 0f;
        foreach (var instance in instances)
        {
            var local = time - instance.StartTime;
            if (local >= 0f)
            {
                result = instance.Clip.GetValue(name, local);
            }
        }

        return result;
    }

    /// <summary>The body layer's breathing: a one-shot clip fades over its whole length from the value before, a looping one over its fade.</summary>
    public float BreathClossFadeValue(string name, List<MotionController.MotionClipInfo> instances, float time)
    {
        ArgumentNullException.ThrowIfNull(instances);
        var result = 0f;
        for (var i = 0; i < instances.Count; i++)
        {
            var instance = instances[i];
            var local = time - instance.StartTime;
            var value = instance.Clip.GetValue(name, local);
            if (!instance.Clip.IsLoop)
            {
                var stop = instance.Clip.StopTime;
                var weight = stop > 0f ? Math.Clamp(local / stop, 0f, 1f) : 0f;
                var from = i == 0 ? _lastLoopBreathValue : result;
                value = from + ((value - from) * weight);
            }
            else if (i > 0)
            {
                var weight = FadeWeight(instance, time);
                value = weight == 0f ? result : result + ((value - result) * weight);
            }

            result = value;
        }

        _lastLoopBreathValue = result;
        return result;
    }

    /// <summary>A layer's value over the layers below: a non-additive clip replaces them, an additive one adds to them once faded in.</summary>
    public static float BlendValue(float under, float value, string name, List<MotionController.MotionClipInfo> instances, float time)
    {
        ArgumentNullException.ThrowIfNull(instances);
        var result = value;
        foreach (var instance in instances)
        {
            var weight = FadeWeight(instance, time);
            var target = IsAdditive(instance.Clip, name) ? under + value : value;
            result += (target - result) * weight;
        }

        return result;
    }

    // The additive table names clips by file name; a loaded clip is named by its path.
    private static bool IsAdditive(MotionClip clip, string name)
    {
        var path = clip.Name.AsSpan();
        var file = path[(path.LastIndexOf('/') + 1)..];
        return AdditiveByFile.TryGetValue(file, out var names) && names.Contains(name);
    }

    private static float FadeWeight(MotionController.MotionClipInfo instance, float time)
    {
        var fade = instance.FadeEndTime - instance.StartTime;
        return fade > 0f ? Math.Clamp((time - instance.StartTime) / fade, 0f, 1f) : 0f;
    }

    private static float NextBlinkTime() => MinBlinkSeconds + (Wendrel.UIRandom.Range(0, 1001) * ((MaxBlinkSeconds - MinBlinkSeconds) / 1000f));

    private void ResetToDefault(string name)
    {
        if (_idolModel?.ParametersDict.TryGetValue(name, out var parameter) == true)
        {
            parameter.Value = parameter.DefaultValue;
        }
    }
}
