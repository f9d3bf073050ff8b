using Sulvex.NovelKit;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Story;

/// <summary>The story's sounds for the novel engine: story cues and the voices of voice-motions, the end callbacks of the idols' voices, and the sound changes that story commands may make while a scenario plays.</summary>
/// <remarks>
/// One instance for the whole run. A voice's end callback runs once: when its playback ends, or at once when
/// nothing plays (while sound is off no playback starts and no end comes, and the scenario would wait for the
/// voice for ever). Voice markers are never reported.
/// </remarks>
public sealed class AdvTolvaneSoundManager : SingletonComponent<AdvTolvaneSoundManager>, IAdvSoundManager
{
    /// <summary>A sound name that begins with it names voice-motions, separated by ",", instead of a cue.</summary>
    public static readonly string VoiceMotionPrefix = "VM:";

    /// <summary>The value that the story's category parameters go back to.</summary>
    public static readonly float DefaultCategoryAisacValue = 0.0f;

    private readonly Dictionary<string, Action?> _voiceEndCallbacks = new(StringComparer.Ordinal);
    private readonly List<(SoundCategory Category, string AisacId)> _aisacCategoryChanges = [];

    /// <summary>Whether a line's voice may be replayed from the backlog.</summary>
    public bool EnableRepeatVoice { get; set; }

    /// <summary>Whether commands may change volumes and category parameters: while a scenario plays.</summary>
    public bool IsCommandControllable { get; set; }

    public void Post(string sound)
    {
        if (GetVoiceMotionIds(sound) is not { } ids)
        {
            Sound.Instance.Play(SoundDM.GetSoundCueInfoFromStory(sound));
            return;
        }

        foreach (var id in ids)
        {
            Sound.Instance.Play(SoundDM.GetSoundCueInfoFromVoiceMotionId(id));
        }
    }

    public void Post(string sound, Action endCallbak, Action markerCallback)
    {
        ArgumentNullException.ThrowIfNull(endCallbak);
        var ended = false;
        void End(SoundCueInfo? _)
        {
            if (!ended)
            {
                ended = true;
                endCallbak();
            }
        }

        if (Sound.Instance.Play(SoundDM.GetSoundCueInfoFromStory(sound), End) == Constant.NullOrErrorSoundPlaybackId)
        {
            End(null);
        }
    }

    /// <summary>Stops the voices and runs the end callbacks of the idols' voices.</summary>
    public void StopVoice()
    {
        Sound.Instance.Stop(SoundCategory.Vox, false);
        var callbacks = _voiceEndCallbacks.Values.ToArray();
        _voiceEndCallbacks.Clear();
        foreach (var callback in callbacks)
        {
            callback?.Invoke();
        }
    }

    /// <summary>Keeps the end callback of an idol's voice under its cue name.</summary>
    /// <exception cref="InvalidOperationException">A callback is already kept under the name.</exception>
    public void AddEndCallback(string key, Action? endCallback)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_voiceEndCallbacks.TryAdd(key, endCallback))
        {
            throw new InvalidOperationException($"The voice '{key}' already has an end callback.");
        }
    }

    /// <summary>An idol's voice has ended: runs and forgets its kept callback.</summary>
    public void EndLive2dVoice(string cueName)
    {
        if (_voiceEndCallbacks.Remove(cueName, out var callback))
        {
            callback?.Invoke();
        }
    }

    public static bool IsVoiceMotion(string? sound) => sound is not null && sound.StartsWith(VoiceMotionPrefix, StringComparison.Ordinal);

    /// <summary>The voice-motion ids of the name; null when it names a cue.</summary>
    public static string[]? GetVoiceMotionIds(string? sound) => IsVoiceMotion(sound) ? sound![VoiceMotionPrefix.Length..].Split(',') : null;

    /// <summary>Whether a line with the sound has a voice to replay: a cue name always has, a voice-motion list when one of them has.</summary>
    public static bool HasVoice(string? sound)
    {
        if (string.IsNullOrEmpty(sound))
        {
            return false;
        }

        return GetVoiceMotionIds(sound) is not { } ids || ids.Any(SoundDM.HasVoice);
    }

    /// <summary>Notes a category parameter a command changed, to be reset at the end.</summary>
    public void AddCategoryAisac(SoundCategory category, string aisacId) => _aisacCategoryChanges.Add((category, aisacId));

    public void SafetySetVolume(SoundCategory category, float volume)
    {
        if (IsCommandControllable)
        {
            Sound.Instance.SetVolume(category, volume);
        }
    }

    public void SafetySetAisac(SoundCategory category, string name, float value)
    {
        if (IsCommandControllable)
        {
            Sound.Instance.SetAisac(category, name, value);
        }
    }

    public void SafetySetAisacForCategory(SoundCategory category, string name, float value)
    {
        if (IsCommandControllable)
        {
            Sound.Instance.SetAisacForMainGroupCategory(category, name, value);
        }
    }

    public static void SetGameVariable(string name, float value) => Sound.Instance.SetGameVariable(name, value);

    public static float GetGameVariable(string name) => Sound.Instance.GetGameVariable(name);

    /// <summary>Puts every noted category parameter back, in order, and forgets the kept voice callbacks without running them.</summary>
    public void ResetCategoryAisac()
    {
        foreach (var (category, aisacId) in _aisacCategoryChanges)
        {
            Sound.Instance.SetAisacForMainGroupCategory(category, aisacId, DefaultCategoryAisacValue);
        }

        _voiceEndCallbacks.Clear();
        _aisacCategoryChanges.Clear();
    }

    protected override void OnAwake()
    {
        Sound.Instance.SetCrossFadeOn(SoundCategory.Music);
        EnableRepeatVoice = true;
    }
}
