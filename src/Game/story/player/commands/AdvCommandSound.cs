using System.Collections;
using System.Globalization;
using Engine;
using Engine.Routines;
using Sulvex.NovelKit;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Story;

/// <summary>The story's sound line: plays and stops cues under an id of the script, fades category volumes and AISAC controls, changes a playing cue's block and sets audio game variables.</summary>
/// <remarks>
/// Ids, cues, AISAC values and running fades are shared by the scenario's sound lines, per engine loop, until
/// <see cref="FinishedScenario"/>. An id counts as known once a "play" line for it was parsed, so a "stop" of an
/// id whose play never ran stops playback 0, which the sound service never hands out. The player never waits for a sound line.
/// </remarks>
public class AdvCommandSound : AdvCommandBase, IAdvCommandSoundResource, IAdvCommandControlComplement
{
    public const string Play = "play";
    public const string Stop = "stop";
    public const string Volume = "volume";
    public const string Block = "block";
    public const string Aisac = "aisac";
    public const string Switch = "switch";
    public const string Music = "music";
    public const string Se = "se";
    public const string Vox = "vox";

    /// <summary>The prefix of the cues that still play when the player catches up with the script.</summary>
    public const string Bgm = "bgm";

    private const string AisacKeyFormat = "{0}:{1}";

    private static readonly LoopValue<Tables?> Held = new(LoopScope.Application, null);

    // Off an engine loop's main thread (the content builder's script checks) each thread parses with its own tables.
    [ThreadStatic]
    private static Tables? _offLoop;

    private readonly Action<AdvMainEngine>? _executeAction;
    private readonly string _soundResource = string.Empty;

    public AdvCommandSound(AdvCommandBase command)
        : base(command)
    {
        var words = Param;
        if (words.Length >= 4 && words[2] == Play)
        {
            Register(words[1], words[3]);
        }

        if (!Become(CommandType.Command))
        {
            return;
        }

        _executeAction = ParseAction(out var failure);
        if (_executeAction is null)
        {
            Fail(failure);
        }
        else if (words[2] == Play)
        {
            _soundResource = words[3];
        }
    }

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 6;

    /// <summary>The cue of a "play" line, else empty.</summary>
    public string SoundResource => _soundResource;

    private static Tables Shared => EngineLoop.Ambient is { IsMainThread: true } ? Held.Value ??= new Tables() : _offLoop ??= new Tables();

    private string Id => Param[1];

    /// <summary>The category the line addresses: a category word, else the cue registered under the id, else music.</summary>
    private SoundCategory Category => Id switch
    {
        Music => SoundCategory.Music,
        Se => SoundCategory.Se,
        Vox => SoundCategory.Vox,
        _ => Shared.CueInfos.TryGetValue(Id, out var cue) ? cue.Category : SoundCategory.Music,
    };

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (_executeAction is null)
        {
            TnLogger.Error("Bgmコマンドにエラーが発生しているため実行できませんでした。");
        }
        else
        {
            _executeAction(engine);
        }

        return true;
    }

    /// <summary>While catching up, a "play" of a cue that is not music ("bgm…") is skipped; the rest runs.</summary>
    public bool ExecuteByComplement(AdvMainEngine engine)
    {
        var isSkipped = _soundResource.Length > 0 && !_soundResource.StartsWith(Bgm, StringComparison.Ordinal);
        return isSkipped || Execute(engine);
    }

    /// <summary>Forgets the scenario's ids, cues, AISAC values and running fades (the fades run on with their engine) and sets every switched game variable back to 0.</summary>
    public static void FinishedScenario()
    {
        var tables = Shared;
        tables.PlaybackIds.Clear();
        tables.CueInfos.Clear();
        tables.CurrentAisacValues.Clear();
        tables.VolumeFades.Clear();
        tables.AisacFades.Clear();
        foreach (var name in tables.Switchs)
        {
            AdvTolvaneSoundManager.SetGameVariable(name, 0f);
        }
    }

    /// <summary>Whether a "play" line for the id was parsed in this scenario.</summary>
    public static bool IsRegistered(string id) => Shared.PlaybackIds.ContainsKey(id);

    /// <summary>The playback of the id: 0 before its play ran, none for an id never registered.</summary>
    public static uint? PlaybackId(string id) => Shared.PlaybackIds.TryGetValue(id, out var playback) ? playback : null;

    private static void Register(string id, string cue)
    {
        var tables = Shared;
        tables.PlaybackIds[id] = 0;
        tables.CueInfos[id] = SoundDM.GetSoundCueInfoFromStory(cue);
    }

    private static bool TryFloat(string word, out float value) => float.TryParse(word, NumberStyles.Float, CultureInfo.CurrentCulture, out value);

    private static float Blend(float start, float target, double elapsed, float seconds) =>
        seconds <= 0f ? target : start + ((target - start) * (float)Math.Clamp(elapsed / seconds, 0d, 1d));

    private static void SetVolume(SoundCategory category, float volume)
    {
        var sounds = AdvTolvaneSoundManager.Instance;
        sounds.SafetySetVolume(category, volume);
        if (category == SoundCategory.Se)
        {
            sounds.SafetySetVolume(SoundCategory.StorySe, volume);
        }
    }

    private Action<AdvMainEngine>? ParseAction(out string failure)
    {
        failure = "サウンドのパラメータ形式が不正です。";
        var words = Param;
        if (Id == Switch)
        {
            return words.Length == 4 && TryFloat(words[3], out var value) ? _ => RunSwitch(words[2], value) : null;
        }

        if (words.Length < 3)
        {
            return null;
        }

        switch (words[2])
        {
            case Play:
                return words.Length == 4 ? _ => RunPlay() : null;
            case Stop:
                var ignoreRelease = false;
                return words.Length <= 4 && (words.Length == 3 || bool.TryParse(words[3], out ignoreRelease)) && IsRegistered(Id) ? _ => RunStop(ignoreRelease) : null;
            case Volume:
                var volumeSeconds = 0f;
                return words.Length <= 5 && words.Length >= 4 && TryFloat(words[3], out var volume) && (words.Length == 4 || TryFloat(words[4], out volumeSeconds)) && IsRegistered(Id)
                    ? engine => RunVolume(engine, volume, volumeSeconds)
                    : null;
            case Block:
                return words.Length == 4 && int.TryParse(words[3], NumberStyles.Integer, CultureInfo.CurrentCulture, out var index) ? _ => RunBlock(index) : null;
            case Aisac:
                var aisacSeconds = 0f;
                if (words.Length < 5 || !TryFloat(words[4], out var target) || (words.Length == 6 && !TryFloat(words[5], out aisacSeconds)))
                {
                    return null;
                }

                Shared.CurrentAisacValues[string.Format(CultureInfo.InvariantCulture, AisacKeyFormat, Id, words[3])] = 1f;
                return engine => RunAisac(engine, words[3], target, aisacSeconds);
            default:
                TnLogger.Error("AdvCommandBgm:BGMのコマンドが無効です " + Id);
                failure = "サウンドのコマンドが無効です。";
                return null;
        }
    }

    private void RunPlay()
    {
        var tables = Shared;
        if (tables.CueInfos.TryGetValue(Id, out var cue))
        {
            tables.PlaybackIds[Id] = Sound.Instance.Play(cue);
        }
    }

    private void RunStop(bool ignoreRelease) => Sound.Instance.Stop(Shared.PlaybackIds.GetValueOrDefault(Id), ignoreRelease);

    private void RunBlock(int index)
    {
        var sound = Sound.Instance;
        if (!Shared.PlaybackIds.TryGetValue(Id, out var playback) || playback == 0 || sound.GetCurrentBlock(playback) == -1)
        {
            TnLogger.Error("指定されたサウンドが存在しないか、指定された再生中のサウンドにブロックが存在しません : id " + Id);
            return;
        }

        sound.SetNextBlock(playback, index);
    }

    private static void RunSwitch(string name, float value)
    {
        AdvTolvaneSoundManager.SetGameVariable(name, Math.Clamp(value, 0f, 1f));
        var switchs = Shared.Switchs;
        if (!switchs.Contains(name))
        {
            switchs.Add(name);
        }
    }

    private void RunVolume(AdvMainEngine engine, float value, float seconds)
    {
        var category = Category;
        var fades = Shared.VolumeFades;
        StopFade(engine, fades, category);
        var sound = Sound.Instance;
        var fade = engine.StartRoutine(FadeVolume(category, sound.GetVolume(category), sound.GetDefaultVolume(category) * value, seconds));
        fades[category] = fade;
    }

    private void RunAisac(AdvMainEngine engine, string control, float value, float seconds)
    {
        var category = Category;
        var fades = Shared.AisacFades;
        StopFade(engine, fades, category);
        var key = string.Format(CultureInfo.InvariantCulture, AisacKeyFormat, Id, control);
        var start = Shared.CurrentAisacValues.GetValueOrDefault(key, 1f);
        fades[category] = engine.StartRoutine(FadeAisac(category, control, key, start, Math.Clamp(value, 0f, 1f), seconds));
    }

    private static void StopFade(AdvMainEngine engine, Dictionary<SoundCategory, Routine> fades, SoundCategory category)
    {
        if (fades.Remove(category, out var running))
        {
            engine.StopRoutine(running);
        }
    }

    private static IEnumerator FadeVolume(SoundCategory category, float start, float target, float seconds)
    {
        var begin = Time.TimeSinceSceneLoad;
        var endOfFrame = new WaitForEndOfFrame();
        while (Time.TimeSinceSceneLoad - begin < seconds)
        {
            yield return endOfFrame;
            SetVolume(category, Blend(start, target, Time.TimeSinceSceneLoad - begin, seconds));
        }

        SetVolume(category, target);
        yield return null;
        Shared.VolumeFades.Remove(category);
    }

    private IEnumerator FadeAisac(SoundCategory category, string control, string key, float start, float target, float seconds)
    {
        var isCategory = Id is Music or Se or Vox;
        if (isCategory)
        {
            AdvTolvaneSoundManager.Instance.AddCategoryAisac(category, control);
        }

        var begin = Time.TimeSinceSceneLoad;
        var endOfFrame = new WaitForEndOfFrame();
        while (Time.TimeSinceSceneLoad - begin < seconds)
        {
            yield return endOfFrame;
            SetAisac(category, control, key, Blend(start, target, Time.TimeSinceSceneLoad - begin, seconds), isCategory);
        }

        SetAisac(category, control, key, target, isCategory);
        yield return null;
        Shared.AisacFades.Remove(category);
    }

    private static void SetAisac(SoundCategory category, string control, string key, float value, bool isCategory)
    {
        Shared.CurrentAisacValues[key] = value;
        SetAisac(category, control, value, isCategory);
        if (category == SoundCategory.Se)
        {
            SetAisac(SoundCategory.StorySe, control, value, isCategory);
        }
    }

    private static void SetAisac(SoundCategory category, string control, float value, bool isCategory)
    {
        var sounds = AdvTolvaneSoundManager.Instance;
        if (isCategory)
        {
            sounds.SafetySetAisacForCategory(category, control, value);
        }
        else
        {
            sounds.SafetySetAisac(category, control, value);
        }
    }

    /// <summary>The tables the sound lines of a scenario share.</summary>
    private sealed class Tables
    {
        public Dictionary<string, uint> PlaybackIds { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, SoundCueInfo> CueInfos { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, float> CurrentAisacValues { get; } = new(StringComparer.Ordinal);

        public Dictionary<SoundCategory, Routine> VolumeFades { get; } = [];

        public Dictionary<SoundCategory, Routine> AisacFades { get; } = [];

        /// <summary>The game variables "switch" lines set, each once; kept over scenarios.</summary>
        public List<string> Switchs { get; } = [];
    }
}
