using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Live2D;

/// <summary>An idol model's voice: plays the voice line of a voice-motion, tells its start and end, and drives the mouth by the motion's curve or by the loudness of the line.</summary>
/// <remarks>
/// Main thread only. Each line ends once: by its sound's end (after the voice-motion's end delay), by a stop, or at
/// once when it cannot play, also when the sound service could not start its cue.
/// </remarks>
public sealed class Voice
{
    public const string MouthParameter = "Parameter/PARAM_MOUTH_OPEN_Y";

    private readonly string? _idolName;
    private readonly IdolModel _idolModel;
    private readonly LipSyncConfig _lipSyncConfig;
    private readonly LipSyncStateMachine _lipSyncMachine;
    private readonly Action<SoundCueInfo?> _onSoundEnd;
    private LipSyncParam? _overrideParam;
    private bool _mouthMotionEnabled;
    private float _animationValue;
    private bool _lipSyncEnabled;
    private float _mouthSizeRatio;
    private float _lipFullSize;
    private float _lipHalfSize;
    private float _spectrumSample01;
    private float _spectrumSample02;
    private IScheduleWorker? _scheduler;
    private SoundCueInfo? _soundCueInfo;
    private int _voiceEndDelay;

    public Voice(IdolModel idolModel, LipSyncConfig config)
    {
        _idolModel = idolModel ?? throw new ArgumentNullException(nameof(idolModel));
        _lipSyncConfig = config ?? throw new ArgumentNullException(nameof(config));
        _idolName = Live2DDM.GetIdolResourceIdName(idolModel.IdolId);
        _lipSyncMachine = new LipSyncStateMachine(this);
        _onSoundEnd = cue => SoundPlayCallback(cue, _voiceEndDelay);
    }

    /// <summary>Raised with the cue of a line as it starts; the cue is none for a line without voice.</summary>
    public event Action<SoundCueInfo?>? OnVoiceStart;

    /// <summary>Raised with the cue of a line once it ended, was stopped or could not play.</summary>
    public event Action<SoundCueInfo?>? OnVoiceEnd;

    /// <summary>Whether lines may sound.</summary>
    public bool EnableVoice { get; set; } = true;

    public float LipFullSize => _lipFullSize;

    public float LipHalfSize => _lipHalfSize;

    public float SilenceThreshold => (_overrideParam ?? _lipSyncConfig.Parameter).SilenceThreshold;

    public float SamplingThreshold => (_overrideParam ?? _lipSyncConfig.Parameter).SamplingThreshold;

    public float FullOpenAmplitudeLine => (_overrideParam ?? _lipSyncConfig.Parameter).FullOpenAmplitudeLine;

    /// <summary>The overall mouth scale; face motions change it.</summary>
    public float MouthSizeRatio => _mouthSizeRatio;

    /// <summary>The cue playing, or none.</summary>
    public SoundCueInfo? SoundCueInfo => _soundCueInfo;

    public LipSyncStateMachine LipSyncMachine => _lipSyncMachine;

    /// <summary>The loudness sample before the last one and the last one.</summary>
    public (float Before, float Last) SpectrumSamples => (_spectrumSample01, _spectrumSample02);

    /// <summary>The voice player's idol channels; the sound service's voice player unless a test scripts them.</summary>
    internal IIdolVoiceOutput Player { get; set; } = (IdolVoicePlayer)Sound.Instance.GetPlayer(SoundCategory.Vox);

    /// <summary>Plays the line of the event's voice-motion, first stopping the line before.</summary>
    public void Play(VoiceEvent voiceEvent)
    {
        ArgumentNullException.ThrowIfNull(voiceEvent);
        StopCurrentVoice();
        var voiceMotion = voiceEvent.VoiceMotion;
        var cue = _soundCueInfo = SoundDM.GetSoundCueInfoFromLive2D(voiceMotion);
        OnVoiceStart?.Invoke(cue);
        if (!EnableVoice || cue is null)
        {
            EndLine(cue);
            return;
        }

        _lipFullSize = voiceMotion.LipSizeRatio * _lipSyncConfig.LipFullOpenBaseSize;
        _lipHalfSize = voiceMotion.LipSizeRatio * _lipSyncConfig.LipHalfOpenBaseSize;
        _overrideParam = voiceMotion.OverrideParam;
        ResetSpectrumSamples();
        _voiceEndDelay = voiceMotion.VoiceEndDelay;
        // A cue the service cannot start is reported without a cue (or not at all): the line ends here instead.
        if (Sound.Instance.Play(cue, _onSoundEnd) == Constant.NullOrErrorSoundPlaybackId && ReferenceEquals(_soundCueInfo, cue))
        {
            EndLine(cue);
        }
    }

    /// <summary>The sound service's end of a line; ends it now or after <paramref name="delay"/> milliseconds.</summary>
    public void SoundPlayCallback(SoundCueInfo? cueInfo, int delay)
    {
        if (_soundCueInfo is null || !ReferenceEquals(_soundCueInfo, cueInfo))
        {
            return;
        }

        _soundCueInfo = null;
        if (delay < 1)
        {
            OnVoiceEnd?.Invoke(cueInfo);
            return;
        }

        _scheduler = Scheduler.DelayMilliSeconds(delay, () =>
        {
            _scheduler = null;
            OnVoiceEnd?.Invoke(cueInfo);
        });
    }

    /// <summary>Stops the line playing and ends a line whose end is being delayed, each with its end event now.</summary>
    public void StopCurrentVoice()
    {
        if (_soundCueInfo is { } cue && Sound.Instance.IsPlaying(cue))
        {
            Sound.Instance.Stop(cue, false);
            EndLine(cue);
        }

        if (_scheduler is { } pending)
        {
            _scheduler = null;
            Scheduler.StopWithAction(pending);
        }
    }

    public void Reset() => EnableVoice = true;

    /// <summary>Cancels a delayed end without raising it.</summary>
    public void Dispose()
    {
        Scheduler.Stop(_scheduler);
        _scheduler = null;
    }

    public void SetMouthSizeRatio(float ratio) => _mouthSizeRatio = ratio;

    /// <summary>The motion's mouth curve value of the frame.</summary>
    public void ApplyAnimationValue(float value) => _animationValue = value;

    public void SetMouthAnimationEnabled(bool lipSync, bool motion)
    {
        if (_lipSyncEnabled && !lipSync)
        {
            _lipSyncMachine.StopLipSync();
        }

        (_lipSyncEnabled, _mouthMotionEnabled) = (lipSync, motion);
    }

    public void ResetSpectrumSamples() => (_spectrumSample01, _spectrumSample02) = (0f, SilenceThreshold);

    /// <summary>The frame's lip sync: the loudness against the two samples before decides the mouth's next command.</summary>
    /// <remarks>Runs after the animation's update and before the model goes to the runtime.</remarks>
    public void UpdateLipSync()
    {
        if (!_lipSyncEnabled)
        {
            SetLipSyncParameter(_mouthMotionEnabled ? 1f : 0f);
            return;
        }

        if (_soundCueInfo is null || _idolName is null || !Player.IsPlaying(_idolName))
        {
            Silence();
            return;
        }

        var level = Player.GetSpectureLevel0(_idolName) * _lipSyncConfig.AmplitudeScale;
        if (level < SilenceThreshold)
        {
            Silence();
            return;
        }

        var (before, last, fullLine) = (_spectrumSample01, _spectrumSample02, FullOpenAmplitudeLine);
        if (before < last && level > last)
        {
            _lipSyncMachine.MoveNext(level < fullLine ? LipCommand.ToHalf : LipCommand.ToFull, forced: false);
        }
        else if (before > last && level < last)
        {
            if (level < fullLine)
            {
                _lipSyncMachine.MoveNext(LipCommand.ToHalf, forced: false);
            }
        }
        else if (before > last && level > last)
        {
            // A small rise after a fall is noise: the samples stay, so the next frame compares with the same two.
            if (Math.Abs(last - level) <= SamplingThreshold)
            {
                return;
            }

            _lipSyncMachine.MoveNext(level < fullLine ? LipCommand.ToHalf : LipCommand.ToFull, forced: true);
        }

        (_spectrumSample01, _spectrumSample02) = (last, level);
    }

    /// <summary>Writes the mouth parameter: the ratio times the value, times the motion's curve when it takes part.</summary>
    public void SetLipSyncParameter(float value)
    {
        if (!_idolModel.ParametersDict.TryGetValue(MouthParameter, out var mouth))
        {
            return;
        }

        var result = _mouthSizeRatio * value;
        if (_mouthMotionEnabled)
        {
            result *= _animationValue;
        }

        mouth.Value = result;
        if (!_lipSyncEnabled)
        {
            _lipSyncMachine.SyncLipSize(Math.Clamp(_animationValue, 0f, 1f));
        }
    }

    private void Silence()
    {
        _lipSyncMachine.Exit();
        (_spectrumSample01, _spectrumSample02) = (0f, SilenceThreshold);
    }

    private void EndLine(SoundCueInfo? cue)
    {
        _soundCueInfo = null;
        OnVoiceEnd?.Invoke(cue);
    }
}
